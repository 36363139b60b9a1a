/*
 * Each public factory starts from Row, which gives a strip of fixed height with a separator, and
 * adds named children with empty texts. The caller gets a row without a parent, attaches it and
 * fills it in, reaching the texts through LabelOf and the name constants. Toggle and Dropdown
 * share RowLabel, which keeps the label clear of the control at the right.
 */
using System.Numerics;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.SideScreens;

namespace Klondike.Screens;

/// <summary>
/// The rows of the side screens' lists, each with the children the screens fill by name: a section
/// caption ("Label"), a link ("Label", "Icon"; the row is a button), an on/off row ("Label", "Toggle Switch"),
/// a choice row ("Label", "Dropdown") and a read-only row ("Label", "Value").
/// </summary>
public static class RowTemplates
{
    /// <summary>
    /// The default child that LabelOf looks up; the factories and the lookups must use the same
    /// constants, or the lookup gives null.
    /// </summary>
    public const string LABEL = "Label";
    public const string ICON = "Icon";
    public const string TOGGLE = "Toggle Switch";
    public const string DROPDOWN = "Dropdown";
    public const string VALUE = "Value";

    /// <summary>
    /// Free space between the end of a label and the control to its right.
    /// </summary>
    private const float CONTROL_SIDE_ROOM = 16f;

    /// <summary>
    /// One instance shared by all dropdown rows, so a change to it shows in each of them. Eight
    /// items of 68 come to 544 units of list; a longer list, such as the ten entries of
    /// LanguageChoice.Values, does not show whole.
    /// </summary>
    private static readonly DropdownStyle listStyle = new()
    {
        ItemHeight = 68f,
        FontSize = 30f,
        TextPadding = 22f,
        MaxVisibleItems = 8,
        ListColor = new Vector4(1f, 0.99f, 0.96f, 1f),
        SelectedItemColor = new Vector4(0.8f, 0.9f, 0.8f, 1f),
        TextColor = SideScreenStyle.TextColour,
    };

    public static GameObject SectionHeader()
    {
        var row = Row("Section Header", SideScreenStyle.SECTION_HEIGHT);
        var band = new GameObject("Band", row);
        SideScreenWidgets.Inset(band, 0, 0, 14, 0);
        SideScreenWidgets.Fill(band, SideScreenStyle.BandColour);
        var label = SideScreenWidgets.LineText(row, LABEL, string.Empty, SideScreenStyle.SECTION_FONT, bold: true, SideScreenStyle.TitleColour, HorizontalAlignment.Left);
        // The same 14 as the band's inset, so the caption is centred on the band and not on the
        // full row.
        SideScreenWidgets.Inset(label.GameObject, 12, 12, 14, 0);
        return row;
    }

    /// <summary>The whole row is the button; a chevron on the right says it leads somewhere.</summary>
    public static GameObject Link()
    {
        var row = Row("Link", SideScreenStyle.ROW_HEIGHT);
        // Transparent, but it catches the pointer so the whole row can be pressed.
        SideScreenWidgets.Fill(row, Vector4.Zero, catchesPointer: true);
        row.AddComponent<Button>();
        var icon = new GameObject(ICON, row);
        SideScreenWidgets.Place(icon, new Vector2(0, 0.5f), new Vector2(48, 48), Vector2.Zero);
        SideScreenWidgets.LineText(row, LABEL, string.Empty, SideScreenStyle.ROW_FONT, bold: false, SideScreenStyle.TextColour, HorizontalAlignment.Left);
        var chevron = SideScreenWidgets.LineText(row, "Chevron", "›", SideScreenStyle.TITLE_FONT, bold: true, SideScreenStyle.QuietTextColour, HorizontalAlignment.Right);
        SideScreenWidgets.Inset(chevron.GameObject, 0, 8, 0, 6);
        return row;
    }

    public static GameObject Toggle()
    {
        var row = Row("Toggle", SideScreenStyle.ROW_HEIGHT);
        RowLabel(row, SideScreenStyle.SWITCH_WIDTH);
        var holder = new GameObject(TOGGLE, row);
        // Anchored to the middle of the row's right edge and moved 4 units inwards.
        SideScreenWidgets.Place(holder, new Vector2(1, 0.5f), new Vector2(SideScreenStyle.SWITCH_WIDTH, SideScreenStyle.SWITCH_HEIGHT), new Vector2(-4, 0));
        var toggle = holder.AddComponent<Toggle>();
        SwitchFace(holder, "Off", on: false);
        // Both faces fill the same holder. The On face is added after the Off face and serves as
        // the checkmark, so the toggle's state decides whether it covers the Off face.
        toggle.Checkmark = SwitchFace(holder, "On", on: true);
        return row;
    }

    public static GameObject Dropdown()
    {
        var row = Row("Dropdown", SideScreenStyle.ROW_HEIGHT);
        RowLabel(row, SideScreenStyle.DROPDOWN_WIDTH);
        var holder = new GameObject(DROPDOWN, row);
        SideScreenWidgets.Place(holder, new Vector2(1, 0.5f), new Vector2(SideScreenStyle.DROPDOWN_WIDTH, SideScreenStyle.DROPDOWN_HEIGHT), Vector2.Zero);
        holder.AddComponent<PaintedSurface>().PaintWith("screen-button-" + ButtonStyle.Secondary, (w, h) => DialogPainter.Button(w, h, ButtonStyle.Secondary));
        var dropdown = holder.AddComponent(new Dropdown { Style = listStyle });
        var caption = SideScreenWidgets.LineText(holder, "Caption", string.Empty, SideScreenStyle.ROW_FONT - 2, bold: false, SideScreenStyle.TextColour, HorizontalAlignment.Left);
        // The 52 on the right keeps a long caption from running under the arrow, which ends 20
        // from the same edge.
        SideScreenWidgets.Inset(caption.GameObject, 20, 52, 0, 4);
        dropdown.CaptionLabel = caption;
        var arrow = SideScreenWidgets.LineText(holder, "Arrow", "▾", SideScreenStyle.ROW_FONT, bold: true, SideScreenStyle.QuietTextColour, HorizontalAlignment.Right);
        SideScreenWidgets.Inset(arrow.GameObject, 0, 20, 0, 4);
        return row;
    }

    public static GameObject Info()
    {
        var row = Row("Info", SideScreenStyle.ROW_HEIGHT);
        var label = SideScreenWidgets.LineText(row, LABEL, string.Empty, SideScreenStyle.ROW_FONT, bold: false, SideScreenStyle.TextColour, HorizontalAlignment.Left);
        SideScreenWidgets.Inset(label.GameObject, SideScreenStyle.LINK_LABEL_LEFT, 200, 0, 0);
        var value = SideScreenWidgets.LineText(row, VALUE, string.Empty, SideScreenStyle.ROW_FONT, bold: true, SideScreenStyle.TextColour, HorizontalAlignment.Right);
        SideScreenWidgets.Inset(value.GameObject, 0, 12, 0, 0);
        // Moves the left edge to 60% of the row's width, so the value keeps to the right-hand
        // part: in a row 600 wide it starts at 360. It comes after Inset so that the inset's own
        // placement cannot undo it.
        RectTransform.Of(value.GameObject).AnchorMin = new Vector2(0.6f, 0);
        return row;
    }

    /// <summary>A label child of the row, by its name.</summary>
    public static Label? LabelOf(GameObject row, string child = LABEL) =>
        ChildPath.Find(row, child)?.GetComponent<Label>();

    private static GameObject Row(string name, float height)
    {
        // A null parent leaves the row detached until the caller places it in a list. The
        // separator is the first child, ahead of whatever the factory adds.
        var row = SideScreenWidgets.Strip(null, name, height);
        SideScreenWidgets.Fill(SideScreenWidgets.BottomStrip(row, "Separator", 2), SideScreenStyle.RuleColour);
        return row;
    }

    /// <summary>
    /// The right inset is the control's width plus 16, so a control 200 wide would leave the label
    /// ending 216 from the row's right edge.
    /// </summary>
    private static void RowLabel(GameObject row, float controlWidth)
    {
        var label = SideScreenWidgets.LineText(row, LABEL, string.Empty, SideScreenStyle.ROW_FONT, bold: false, SideScreenStyle.TextColour, HorizontalAlignment.Left);
        SideScreenWidgets.Inset(label.GameObject, SideScreenStyle.LINK_LABEL_LEFT, controlWidth + CONTROL_SIDE_ROOM, 0, 0);
    }

    /// <summary>
    /// The name is also part of the paint key, giving the two faces separate keys,
    /// screen-switch-Off and screen-switch-On; with one key for both, the key would no longer tell
    /// the two drawings apart.
    /// </summary>
    private static GameObject SwitchFace(GameObject holder, string name, bool on)
    {
        var face = new GameObject(name, holder);
        RectTransform.Of(face).Stretch();
        face.AddComponent<PaintedSurface>().PaintWith("screen-switch-" + name, (w, h) => ScreenPainter.Switch(w, h, on));
        return face;
    }
}
