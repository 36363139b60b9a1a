using System.Numerics;

namespace Klondike.Presentation.SideScreens;

/// <summary>Sizes (in canvas units) and colours shared by the side screens.</summary>
public static class SideScreenStyle
{
    /// <summary>The canvas is this tall whatever the window, so type reads the same at every size...</summary>
    public const float REFERENCE_HEIGHT = 1100f;

    /// <summary>...unless the window is so narrow that the column would be squeezed below this width.</summary>
    public const float MIN_CANVAS_WIDTH = 680f;

    public const float COLUMN_MAX_WIDTH = 780f;
    public const float COLUMN_MARGIN = 18f;
    public const float PANEL_PADDING = 40f;
    public const float HEADER_HEIGHT = 120f;
    public const float FOOTER_HEIGHT = 122f;

    public const float TITLE_FONT = 46f;
    public const float HEADING_FONT = 33f;
    public const float BODY_FONT = 27f;
    public const float BUTTON_FONT = 30f;
    public const float ROW_FONT = 30f;
    public const float SECTION_FONT = 26f;

    public const float ROW_HEIGHT = 84f;
    public const float SECTION_HEIGHT = 70f;
    public const float LINK_LABEL_LEFT = 20f;
    public const float SWITCH_WIDTH = 104f;
    public const float SWITCH_HEIGHT = 56f;
    public const float DROPDOWN_WIDTH = 340f;
    public const float DROPDOWN_HEIGHT = 64f;

    public const float BUTTON_HEIGHT = 78f;

    public const float BUTTON_CAPTION_MARGIN = 16f;
    public const float FOOTER_BUTTON_WIDTH = 330f;
    public const float BUSY_ICON_SIDE = 120f;

    public static readonly Vector4 TextColour = new(0.17f, 0.16f, 0.14f, 1f);
    public static readonly Vector4 QuietTextColour = new(0.38f, 0.35f, 0.3f, 1f);
    public static readonly Vector4 TitleColour = new(0.1f, 0.37f, 0.17f, 1f);
    public static readonly Vector4 RuleColour = new(0.45f, 0.38f, 0.24f, 0.25f);
    public static readonly Vector4 BandColour = new(0.1f, 0.37f, 0.17f, 0.07f);
    public static readonly Vector4 PrimaryCaption = Vector4.One;
    public static readonly Vector4 SecondaryCaption = new(0.23f, 0.22f, 0.2f, 1f);
    public static readonly Vector4 BusyBackdropColour = new(0f, 0f, 0f, 0.45f);
}
