namespace Klondike.Desktop;

/// <summary>What opening the display found: the largest display's size, or why there is no display.</summary>
public sealed record DisplayProbeResult(int LargestWidth, int LargestHeight, string? Problem)
{
    public static DisplayProbeResult Opened((int Width, int Height) largest) => new(largest.Width, largest.Height, null);

    public static DisplayProbeResult Failed(string problem) => new(0, 0, problem);
}
