namespace Klondike.Platform;

/// <summary>
/// Integer arithmetic for counters that are stored and read back: a value at the end of the integer range
/// stays there instead of wrapping round to the other sign.
/// </summary>
public static class Saturating
{
    public static int Add(int value, int change) => (int)Math.Clamp((long)value + change, int.MinValue, int.MaxValue);

    /// <summary>The whole part of a non-negative running total, held at the largest integer beyond it.</summary>
    public static int WholePart(double value) => (int)Math.Clamp(Math.Floor(value), int.MinValue, int.MaxValue);
}
