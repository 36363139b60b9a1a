namespace Klondike.WindowTests;

/// <summary>One screenshot pixel, sorted into the colour families the table is drawn in.</summary>
public readonly record struct Rgb(byte R, byte G, byte B)
{
    private const int PAPER_LEVEL = 215;
    private const int RED_LEAD = 50;

    /// <summary>Card paper: every channel bright.</summary>
    public bool IsWhitish => Math.Min(R, Math.Min(G, B)) >= PAPER_LEVEL;

    /// <summary>The red back's lattice: red well ahead of green and blue.</summary>
    public bool IsReddish => R >= G + RED_LEAD && R >= B + RED_LEAD;

    /// <summary>The felt, bare or under a faint wash: green leads and nothing is paper bright.</summary>
    public bool IsFeltGreen => G > R && G > B && !IsWhitish;

    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}";
}
