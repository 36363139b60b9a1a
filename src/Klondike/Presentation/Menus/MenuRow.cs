using System.Numerics;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;

namespace Klondike.Presentation.Menus;

/// <summary>
/// Spreads the visible buttons of a panel evenly along the top band of its rectangle, centred, so a button
/// that is hidden (the hint button with hints off) leaves no hole.
/// </summary>
public sealed class MenuRow : Component
{
    /// <summary>Height of the band the buttons stand in, in UI units, measured from the panel's top.</summary>
    public float RowHeight { get; set; }

    /// <summary>The widest a button may get, in UI units, so a few buttons on a wide bar stay button-sized.</summary>
    public float MaxButtonWidth { get; set; } = float.MaxValue;

    public override void Update() => Arrange();

    public void Arrange()
    {
        var buttons = GameObject.Children
            .Where(child => child.ActiveSelf && !child.IsDestroyed && child.GetComponent<MenuEntryButton>() != null)
            .ToList();
        if (buttons.Count == 0)
        {
            return;
        }

        var width = RectTransform.Of(GameObject).Width;
        var cell = MathF.Min(width / buttons.Count, MaxButtonWidth);
        var left = (width - cell * buttons.Count) / 2f;
        for (var i = 0; i < buttons.Count; i++)
        {
            var rect = RectTransform.Of(buttons[i]);
            rect.AnchorMin = new Vector2(0, 1);
            rect.AnchorMax = new Vector2(0, 1);
            rect.Pivot = new Vector2(0, 1);
            rect.SizeDelta = new Vector2(cell, RowHeight);
            rect.AnchoredPosition = new Vector2(left + i * cell, 0);
        }
    }
}
