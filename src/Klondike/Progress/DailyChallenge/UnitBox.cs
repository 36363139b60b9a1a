namespace Klondike.Progress.DailyChallenge;

/// <summary>A box in column units: its top-left corner from the parent's top-left, and its size.</summary>
public readonly record struct UnitBox(float Left, float Top, float Width, float Height);
