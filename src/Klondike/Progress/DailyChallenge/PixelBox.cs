namespace Klondike.Progress.DailyChallenge;

/// <summary>The frame's body on the screen: its top-left corner on a whole pixel, its size, and pixels per canvas unit.</summary>
public readonly record struct PixelBox(float Left, float Top, int Width, int Height, float Scale)
{
    /// <summary>Canvas units in whole pixels, never less than one.</summary>
    public int Pixels(float units) => Math.Max(1, (int)MathF.Round(units * Scale));
}
