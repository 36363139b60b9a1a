namespace Klondike.Board;

/// <summary>Where one card of a pile is drawn: its slot in the pile, bottom-left corner and drawing order.</summary>
public readonly record struct CardPlacement(int Position, int Left, int Bottom, int Order);
