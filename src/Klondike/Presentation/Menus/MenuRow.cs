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

    // Arranged every frame, so the visible buttons are gathered into one kept list.
    private readonly List<MenuEntryButton> shown = new();

    public override void Update() => Arrange();

    /// <summary>The buttons split into a left and a right group on either side of the centre gap.</summary>
    public void Arrange()
    {
        GatherShownButtons();
        if (shown.Count == 0)
        {
            return;
        }

        var centre = RectTransform.Of(GameObject).Width / 2f;
        var leftCount = (shown.Count + 1) / 2;
        var side = MathF.Max(0f, centre - CentreGap / 2f);
        var cell = MathF.Min(side / leftCount, MaxButtonWidth);
        for (var i = 0; i < shown.Count; i++)
        {
            var left = i < leftCount
                ? centre - CentreGap / 2f - (leftCount - i) * cell
                : centre + CentreGap / 2f + (i - leftCount) * cell;
            Place(RectTransform.Of(shown[i].GameObject), left, cell);
        }

        ShareCaptionSize(cell);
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

    private void ShareCaptionSize(float cell)
    {
        var size = float.MaxValue;
        foreach (var entry in shown)
        {
            size = MathF.Min(size, entry.FittingCaptionSize(cell));
        }

        foreach (var entry in shown)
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
