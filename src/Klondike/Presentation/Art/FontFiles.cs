namespace Klondike.Presentation.Art;

/// <summary>Where the shipped TTF files live: assets/fonts beside the executable.</summary>
public static class FontFiles
{
    public const string SANS = "DejaVuSans.ttf";
    public const string SANS_BOLD = "DejaVuSans-Bold.ttf";
    public const string SERIF_BOLD = "DejaVuSerif-Bold.ttf";
    public const string CJK_FALLBACK = "DroidSansFallbackFull.ttf";

    public static string Directory => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>The full path of a font file; it may not exist on a broken install.</summary>
    public static string PathOf(string fileName) => Path.Combine(Directory, fileName);

    /// <summary>The text fallback chain, in order: Latin, Greek and Cyrillic first, then CJK.</summary>
    public static IReadOnlyList<string> TextChain { get; } = [PathOf(SANS), PathOf(CJK_FALLBACK)];
}
