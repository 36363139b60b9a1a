using Klondike.Platform.UI;

namespace Klondike.Presentation.Menus;

/// <summary>Where the score, moves and time labels stand, as screen rectangles (pixels, origin bottom-left).</summary>
public readonly record struct CounterSlots(UiRect Score, UiRect Moves, UiRect Time, float FontSize);
