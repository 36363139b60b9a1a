using System.Numerics;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Dialogs;

namespace Klondike.Screens;

/// <summary>
/// The rows of the side screens' lists, each with the children the screens fill by name: a section
/// caption ("Label"), a link ("Label", "Icon"; the row is a button), an on/off row ("Label", "Toggle Switch"),
/// a choice row ("Label", "Dropdown") and a read-only row ("Label", "Value").
/// </summary>
public static class RowTemplates
{
    public const string LABEL = "Label";
    public const string ICON = "Icon";
    public const string TOGGLE = "Toggle Switch";
    public const string DROPDOWN = "Dropdown";
    public const string VALUE = "Value";

    private const float CONTROL_SIDE_ROOM = 16f;

    private static readonly DropdownStyle listStyle = new()
    {
        ItemHeight = 68f,
        FontSize = 30f,
        TextPadding = 22f,
        MaxVisibleItems = 8,
        ListColor = new Vector4(1f, 0.99f, 0.96f, 1f),
        SelectedItemColor = new Vector4(0.8f, 0.9f, 0.8f, 1f),
        TextColor = ScreenStyle.TextColour,
    };

    public static GameObject SectionHeader()
    {
        var row = Row("Section Header", ScreenStyle.SECTION_HEIGHT);
        var band = new GameObject("Band", row);
        ScreenWidgets.Inset(band, 0, 0, 14, 0);
        ScreenWidgets.Fill(band, ScreenStyle.SectionBandColour);
        var label = ScreenWidgets.Text(row, LABEL, string.Empty, ScreenStyle.SECTION_FONT, bold: true, ScreenStyle.TitleColour, HorizontalAlignment.Left);
        ScreenWidgets.Inset(label.GameObject, 12, 12, 14, 0);
        return row;
    }

    /// <summary>The whole row is the button; a chevron on the right says it leads somewhere.</summary>
    public static GameObject Link()
    {
        var row = Row("Link", ScreenStyle.ROW_HEIGHT);
        // Transparent, but it catches the pointer so the whole row can be pressed.
        ScreenWidgets.Fill(row, Vector4.Zero, catchesPointer: true);
        row.AddComponent<Button>();
        var icon = new GameObject(ICON, row);
        ScreenWidgets.Place(icon, new Vector2(0, 0.5f), new Vector2(48, 48), Vector2.Zero);
        ScreenWidgets.Text(row, LABEL, string.Empty, ScreenStyle.ROW_FONT, bold: false, ScreenStyle.TextColour, HorizontalAlignment.Left);
        var chevron = ScreenWidgets.Text(row, "Chevron", "›", ScreenStyle.TITLE_FONT, bold: true, ScreenStyle.QuietTextColour, HorizontalAlignment.Right);
        ScreenWidgets.Inset(chevron.GameObject, 0, 8, 0, 6);
        return row;
    }

    public static GameObject Toggle()
    {
        var row = Row("Toggle", ScreenStyle.ROW_HEIGHT);
        RowLabel(row, ScreenStyle.SWITCH_WIDTH);
        var holder = new GameObject(TOGGLE, row);
        ScreenWidgets.Place(holder, new Vector2(1, 0.5f), new Vector2(ScreenStyle.SWITCH_WIDTH, ScreenStyle.SWITCH_HEIGHT), new Vector2(-4, 0));
        var toggle = holder.AddComponent<Toggle>();
        SwitchFace(holder, "Off", on: false);
        toggle.Checkmark = SwitchFace(holder, "On", on: true);
        return row;
    }

    public static GameObject Dropdown()
    {
        var row = Row("Dropdown", ScreenStyle.ROW_HEIGHT);
        RowLabel(row, ScreenStyle.DROPDOWN_WIDTH);
        var holder = new GameObject(DROPDOWN, row);
        ScreenWidgets.Place(holder, new Vector2(1, 0.5f), new Vector2(ScreenStyle.DROPDOWN_WIDTH, ScreenStyle.DROPDOWN_HEIGHT), Vector2.Zero);
        holder.AddComponent<PaintedSurface>().PaintWith("screen-button-" + ButtonStyle.Secondary, (w, h) => DialogPainter.Button(w, h, ButtonStyle.Secondary));
        var dropdown = holder.AddComponent(new Dropdown { Style = listStyle });
        var caption = ScreenWidgets.Text(holder, "Caption", string.Empty, ScreenStyle.ROW_FONT - 2, bold: false, ScreenStyle.TextColour, HorizontalAlignment.Left);
        ScreenWidgets.Inset(caption.GameObject, 20, 52, 0, 4);
        dropdown.CaptionLabel = caption;
        var arrow = ScreenWidgets.Text(holder, "Arrow", "▾", ScreenStyle.ROW_FONT, bold: true, ScreenStyle.QuietTextColour, HorizontalAlignment.Right);
        ScreenWidgets.Inset(arrow.GameObject, 0, 20, 0, 4);
        return row;
    }

    public static GameObject Info()
    {
        var row = Row("Info", ScreenStyle.ROW_HEIGHT);
        var label = ScreenWidgets.Text(row, LABEL, string.Empty, ScreenStyle.ROW_FONT, bold: false, ScreenStyle.TextColour, HorizontalAlignment.Left);
        ScreenWidgets.Inset(label.GameObject, ScreenStyle.LINK_LABEL_LEFT, 200, 0, 0);
        var value = ScreenWidgets.Text(row, VALUE, string.Empty, ScreenStyle.ROW_FONT, bold: true, ScreenStyle.TextColour, HorizontalAlignment.Right);
        ScreenWidgets.Inset(value.GameObject, 0, 12, 0, 0);
        RectTransform.Of(value.GameObject).AnchorMin = new Vector2(0.6f, 0);
        return row;
    }

    /// <summary>A label child of the row, by its name.</summary>
    public static Label? LabelOf(GameObject row, string child = LABEL) =>
        ChildPath.Find(row, child)?.GetComponent<Label>();

    private static GameObject Row(string name, float height)
    {
        var row = ScreenWidgets.Strip(null, name, height);
        ScreenWidgets.Fill(ScreenWidgets.BottomStrip(row, "Separator", 2), ScreenStyle.SeparatorColour);
        return row;
    }

    private static void RowLabel(GameObject row, float controlWidth)
    {
        var label = ScreenWidgets.Text(row, LABEL, string.Empty, ScreenStyle.ROW_FONT, bold: false, ScreenStyle.TextColour, HorizontalAlignment.Left);
        ScreenWidgets.Inset(label.GameObject, ScreenStyle.LINK_LABEL_LEFT, controlWidth + CONTROL_SIDE_ROOM, 0, 0);
    }

    private static GameObject SwitchFace(GameObject holder, string name, bool on)
    {
        var face = new GameObject(name, holder);
        RectTransform.Of(face).Stretch();
        face.AddComponent<PaintedSurface>().PaintWith("screen-switch-" + name, (w, h) => ScreenPainter.Switch(w, h, on));
        return face;
    }
}
