using System.Numerics;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;

namespace Klondike.Presentation.Menus;

/// <summary>
/// Spreads the visible buttons of a panel along the top band of its rectangle, either side of the crown
/// button in the middle, so a button that is hidden (the hint button with hints off) leaves no hole.
/// </summary>
public sealed class MenuRow : Component
{
    /// <summary>Height of the band the buttons stand in, in UI units, measured from the panel's top.</summary>
    public float RowHeight { get; set; }

    /// <summary>The widest a button may get, in UI units, so a few buttons on a wide bar stay button-sized.</summary>
    public float MaxButtonWidth { get; set; } = float.MaxValue;

    /// <summary>Room kept free in the middle of the row for the crown button, in UI units.</summary>
    public float CentreGap { get; set; }

    /// <summary>The other row of the bar; both rows take one caption size when it is readable in each.</summary>
    public MenuRow? Partner { get; set; }

    /// <summary>The smallest caption (screen pixels) worth keeping on one line; below it captions wrap instead.</summary>
    public float MinCaptionPixels { get; set; }

    // Arranged every frame, so the visible buttons are gathered into one kept list.
    private readonly List<MenuEntryButton> shown = new();

    public override void Update() => Arrange();

    /// <summary>Places this row's buttons and gives their captions the size they share with the partner row.</summary>
    public void Arrange()
    {
        var cell = PlaceButtons();
        if (shown.Count == 0)
        {
            return;
        }

        var style = CaptionStyle(cell);
        if (Partner != null)
        {
            var partnerCell = Partner.PlaceButtons();
            if (Partner.shown.Count > 0)
            {
                var shared = MathF.Min(style.Size, Partner.CaptionStyle(partnerCell).Size);
                if (IsReadable(shared))
                {
                    style = style with { Size = shared };
                }
            }
        }

        foreach (var button in shown)
        {
            button.SetCaptionSize(style.Size, style.Wrap);
        }
    }

    /// <summary>
    /// Splits the shown buttons into a left and a right group either side of the centre gap. Both groups reach
    /// equally far from the crown (an odd button out makes the smaller group's cells wider), so the row is centred
    /// under it; returns the narrower of the two cells.
    /// </summary>
    private float PlaceButtons()
    {
        GatherShownButtons();
        if (shown.Count == 0)
        {
            return 0f;
        }

        var centre = RectTransform.Of(GameObject).Width / 2f;
        var leftCount = (shown.Count + 1) / 2;
        var rightCount = shown.Count - leftCount;
        var side = MathF.Max(0f, centre - CentreGap / 2f);
        var leftCell = MathF.Min(side / leftCount, MaxButtonWidth);
        var rightCell = rightCount == 0 ? leftCell : leftCell * leftCount / rightCount;
        for (var i = 0; i < shown.Count; i++)
        {
            var rect = RectTransform.Of(shown[i].GameObject);
            if (i < leftCount)
            {
                Place(rect, centre - CentreGap / 2f - (leftCount - i) * leftCell, leftCell);
            }
            else
            {
                Place(rect, centre + CentreGap / 2f + (i - leftCount) * rightCell, rightCell);
            }
        }

        return leftCell;
    }

    private void GatherShownButtons()
    {
        shown.Clear();
        foreach (var child in GameObject.Children)
        {
            if (child.ActiveSelf && !child.IsDestroyed && child.GetComponent<MenuEntryButton>() is { } button)
            {
                shown.Add(button);
            }
        }
    }

    /// <summary>
    /// One line at the largest size every caption fits; when that is too small to read, two lines if that reads larger.
    /// </summary>
    private (float Size, bool Wrap) CaptionStyle(float cell)
    {
        var oneLine = SmallestFitting(cell, 1);
        if (IsReadable(oneLine))
        {
            return (oneLine, false);
        }

        var twoLines = SmallestFitting(cell, 2);
        return twoLines > oneLine ? (twoLines, true) : (oneLine, false);
    }

    private float SmallestFitting(float cell, int lines)
    {
        var size = float.MaxValue;
        foreach (var button in shown)
        {
            size = MathF.Min(size, button.FittingCaptionSize(cell, lines));
        }

        return size;
    }

    private bool IsReadable(float size) => size * RectTransform.Of(GameObject).ScreenScale.Y >= MinCaptionPixels;

    private void Place(RectTransform button, float left, float width)
    {
        button.AnchorMin = new Vector2(0, 1);
        button.AnchorMax = new Vector2(0, 1);
        button.Pivot = new Vector2(0, 1);
        button.SizeDelta = new Vector2(width, RowHeight);
        button.AnchoredPosition = new Vector2(left, 0);
    }
}
