namespace Klondike.Presentation.Art;

/// <summary>
/// The traditional pip arrangements of the number cards, as fractions of the pip area
/// (x: 0 left column, 0.5 centre, 1 right column; y: 0 top row, 1 bottom row).
/// Pips below the middle are printed upside down.
/// </summary>
public static class PipLayout
{
    private const float THIRD = 1f / 3f;

    private static readonly (float X, float Y)[] sides4 = [(0, 0), (1, 0), (0, 1), (1, 1)];
    private static readonly (float X, float Y)[] sides6 = [.. sides4, (0, 0.5f), (1, 0.5f)];
    private static readonly (float X, float Y)[] sides8 =
        [.. sides4, (0, THIRD), (1, THIRD), (0, 2 * THIRD), (1, 2 * THIRD)];

    private static readonly Dictionary<int, (float X, float Y)[]> layouts = new()
    {
        [1] = [(0.5f, 0.5f)],
        [2] = [(0.5f, 0), (0.5f, 1)],
        [3] = [(0.5f, 0), (0.5f, 0.5f), (0.5f, 1)],
        [4] = sides4,
        [5] = [.. sides4, (0.5f, 0.5f)],
        [6] = sides6,
        [7] = [.. sides6, (0.5f, 0.25f)],
        [8] = [.. sides6, (0.5f, 0.25f), (0.5f, 0.75f)],
        [9] = [.. sides8, (0.5f, 0.5f)],
        [10] = [.. sides8, (0.5f, 1f / 6f), (0.5f, 5f / 6f)],
    };

    /// <summary>The pip positions for a count from 1 to 10; empty for any other count.</summary>
    public static IReadOnlyList<(float X, float Y)> For(int count) =>
        layouts.TryGetValue(count, out var layout) ? layout : [];

    public static bool IsInverted((float X, float Y) pip) => pip.Y > 0.5f;
}
