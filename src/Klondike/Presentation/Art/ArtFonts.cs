/*
 * Hands out two shared typefaces, each loaded on first use and then kept, so a fallback to the
 * system default also stays until the program ends.
 */
using Klondike.Platform.Logging;
using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>Typefaces for painted text, loaded once from the shipped font files.</summary>
public static class ArtFonts
{
    private static readonly Lazy<SKTypeface> sansBold = new(() => Load(FontFiles.SANS_BOLD));
    private static readonly Lazy<SKTypeface> serifBold = new(() => Load(FontFiles.SERIF_BOLD));

    public static SKTypeface SansBold => sansBold.Value;

    public static SKTypeface SerifBold => serifBold.Value;

    private static SKTypeface Load(string fileName)
    {
        var path = FontFiles.PathOf(fileName);
        // FromFile returns null for a file it cannot read as a font, so a missing and a broken
        // file both end in the warning below.
        var typeface = File.Exists(path) ? SKTypeface.FromFile(path) : null;
        if (typeface != null)
        {
            return typeface;
        }

        Log.Warning($"Art: font {path} is missing or unreadable, using the system default");
        return SKTypeface.Default;
    }
}
