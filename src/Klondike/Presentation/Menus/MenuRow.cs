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

    public override void Update() => Arrange();

    /// <summary>Places this row's buttons and gives their captions the size they share with the partner row.</summary>
    public void Arrange()
    {
        var own = PlaceButtons();
        if (own.Count == 0)
        {
            return;
        }

        var style = CaptionStyleOf(own);
        var partner = Partner?.PlaceButtons() ?? [];
        if (partner.Count > 0)
        {
            var shared = MathF.Min(style.Size, Partner!.CaptionStyleOf(partner).Size);
            if (IsReadable(shared))
            {
                style = style with { Size = shared };
            }
        }

        foreach (var (button, _) in own)
        {
            button.SetCaptionSize(style.Size, style.Wrap);
        }
    }

    /// <summary>The buttons split into a left and a right group on either side of the centre gap, with their width.</summary>
    private List<(MenuEntryButton Button, float Width)> PlaceButtons()
    {
        var buttons = GameObject.Children
            .Where(child => child.ActiveSelf && !child.IsDestroyed && child.GetComponent<MenuEntryButton>() != null)
            .Select(RectTransform.Of)
            .ToList();
        if (buttons.Count == 0)
        {
            return [];
        }

        var centre = RectTransform.Of(GameObject).Width / 2f;
        var leftCount = (buttons.Count + 1) / 2;
        var side = MathF.Max(0f, centre - CentreGap / 2f);
        var cell = MathF.Min(side / leftCount, MaxButtonWidth);
        for (var i = 0; i < buttons.Count; i++)
        {
            var left = i < leftCount
                ? centre - CentreGap / 2f - (leftCount - i) * cell
                : centre + CentreGap / 2f + (i - leftCount) * cell;
            Place(buttons[i], left, cell);
        }

        return buttons.Select(button => (button.GameObject.GetComponent<MenuEntryButton>()!, cell)).ToList();
    }

    /// <summary>
    /// One line at the largest size every caption fits; when that is too small to read, two lines if that reads larger.
    /// </summary>
    private (float Size, bool Wrap) CaptionStyleOf(List<(MenuEntryButton Button, float Width)> buttons)
    {
        var oneLine = buttons.Min(entry => entry.Button.FittingCaptionSize(entry.Width, 1));
        if (IsReadable(oneLine))
        {
            return (oneLine, false);
        }

        var twoLines = buttons.Min(entry => entry.Button.FittingCaptionSize(entry.Width, 2));
        return twoLines > oneLine ? (twoLines, true) : (oneLine, false);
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
