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

    public override void Update() => Arrange();

    /// <summary>The buttons split into a left and a right group on either side of the centre gap.</summary>
    public void Arrange()
    {
        var buttons = GameObject.Children
            .Where(child => child.ActiveSelf && !child.IsDestroyed && child.GetComponent<MenuEntryButton>() != null)
            .Select(RectTransform.Of)
            .ToList();
        if (buttons.Count == 0)
        {
            return;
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

        ShareCaptionSize(buttons, cell);
    }

    private static void ShareCaptionSize(List<RectTransform> buttons, float cell)
    {
        var entries = buttons.Select(button => button.GameObject.GetComponent<MenuEntryButton>()!).ToList();
        var size = entries.Min(entry => entry.FittingCaptionSize(cell));
        foreach (var entry in entries)
        {
            entry.SetCaptionSize(size);
        }
    }

    private void Place(RectTransform button, float left, float width)
    {
        button.AnchorMin = new Vector2(0, 1);
        button.AnchorMax = new Vector2(0, 1);
        button.Pivot = new Vector2(0, 1);
        button.SizeDelta = new Vector2(width, RowHeight);
        button.AnchoredPosition = new Vector2(left, 0);
    }
}
