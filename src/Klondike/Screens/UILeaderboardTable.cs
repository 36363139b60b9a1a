/*
 * Turns already formatted rows into objects under a parent, stacked in slots of equal height with
 * the header in the first. The header and the rows both place their texts through Cell with the
 * same column limits, which keeps the captions above their values. Build returns the total height,
 * so a caller can put something below the table.
 */
using System.Numerics;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.SideScreens;

namespace Klondike.Screens;

/// <summary>Lays a personal-bests table out: a caption row for the two draw types, then one banded row per best.</summary>
public static class UILeaderboardTable
{
    public const string HEADER = "Header";
    public const string DRAW_ONE = "DrawOne";
    public const string DRAW_THREE = "DrawThree";
    public const string LABEL = "Label";

    public const float ROW_HEIGHT = 76f;

    /// <summary>
    /// The label column ends at 0.46 and the first value column at 0.73, which leaves both value
    /// columns 0.27 of the width.
    /// </summary>
    private const float LABEL_SHARE = 0.46f;
    private const float SPLIT = 0.73f;
    private const float CELL_INSET = 14f;

    /// <summary>Builds the table under <paramref name="parent"/> and returns how tall it is.</summary>
    public static float Build(GameObject parent, IReadOnlyList<UILeaderboardRow> rows)
    {
        var header = new GameObject(HEADER, parent);
        SideScreenWidgets.PlaceRow(header, 0f, ROW_HEIGHT);
        Cell(header, DRAW_ONE, SideScreenWidgets.Localised("stats_draw_one"), LABEL_SHARE, SPLIT, SideScreenStyle.TitleColour, bold: true);
        Cell(header, DRAW_THREE, SideScreenWidgets.Localised("stats_draw_three"), SPLIT, 1f, SideScreenStyle.TitleColour, bold: true);
        var rule = SideScreenWidgets.Band(header, "Rule", SideScreenStyle.TitleColour);
        SideScreenWidgets.PlaceRow(rule.GameObject, ROW_HEIGHT - 3f, 3f);

        for (var i = 0; i < rows.Count; i++)
        {
            AddRow(parent, i, rows[i]);
        }

        // The extra one is the header: six rows give 7 * 76 = 532, and an empty list still gives
        // 76.
        return ROW_HEIGHT * (rows.Count + 1);
    }

    private static void AddRow(GameObject parent, int index, UILeaderboardRow content)
    {
        var row = new GameObject("Row " + (index + 1), parent);
        SideScreenWidgets.PlaceRow(row, ROW_HEIGHT * (index + 1), ROW_HEIGHT);
        // Bands the second, fourth and later even rows as seen on screen. The band is added before
        // the cells so that the text is drawn over it.
        if (index % 2 == 1)
        {
            RectTransform.Of(SideScreenWidgets.Band(row, "Band", SideScreenStyle.BandColour).GameObject).Stretch();
        }

        var label = Cell(row, LABEL, content.Label, 0f, LABEL_SHARE, SideScreenStyle.TextColour, bold: false);
        label.HorizontalAlignment = HorizontalAlignment.Left;
        Cell(row, DRAW_ONE, content.DrawOne, LABEL_SHARE, SPLIT, SideScreenStyle.TextColour, bold: true);
        Cell(row, DRAW_THREE, content.DrawThree, SPLIT, 1f, SideScreenStyle.TextColour, bold: true);
    }

    /// <summary>A text spanning a share of the row's width, from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static Label Cell(GameObject row, string name, string text, float from, float to, Vector4 colour, bool bold)
    {
        var label = SideScreenWidgets.Text(row, name, text, SideScreenStyle.BODY_FONT, colour, bold);
        var rect = label.RectTransform;
        rect.AnchorMin = new Vector2(from, 0f);
        rect.AnchorMax = new Vector2(to, 1f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        // The anchors already span the column, so this only trims 14 from each side and keeps the
        // full row height. In a row 1000 wide the first value column runs from 460 to 730 and its
        // text from 474 to 716.
        rect.SizeDelta = new Vector2(-2 * CELL_INSET, 0f);
        return label;
    }
}
