/*
 * Chooses the full set of colours for one court figure from its rank, suit and card style. For
 * picks the classic or modern table by style.Outlined; the suit then selects the row, and SkinFor
 * and HairFor supply the head's colours. Both tables share skin, hair and ink, so changing one of
 * those affects both styles.
 */
using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>
/// The colours of a court figure. Each suit has its own garment: hearts crimson and gold, diamonds orange and teal,
/// clubs green and black, spades deep blue and silver; the modern set wears brighter, flatter tones.
/// </summary>
public sealed record CourtPalette(
    SKColor Robe,
    SKColor Accent,
    SKColor Trim,
    SKColor Motif,
    SKColor Skin,
    SKColor Hair,
    SKColor Ink,
    SKColor PanelFill,
    SKColor PanelShade)
{
    /// <summary>
    /// Carried by both palettes, although FigureBrush strokes outlines with it just when it is
    /// created as outlined.
    /// </summary>
    private static readonly SKColor ink = new(0x2A, 0x1C, 0x14);

    public static CourtPalette For(char rank, char suit, CardStyle style) =>
        style.Outlined ? Classic(rank, suit) : Modern(rank, suit);

    /// <summary>
    /// Values are positional and must follow the record's parameter order; since they are all
    /// SKColor, a swapped pair would still compile. Spades is the fallback row, so an unknown suit
    /// gets its colours.
    /// </summary>
    private static CourtPalette Classic(char rank, char suit) => suit switch
    {
        'H' => new(Rgb(0xB0142C), Rgb(0xD9A030), Rgb(0xE2B448), Rgb(0xE9BE55), SkinFor(suit), HairFor(rank, suit), ink, Rgb(0xF6ECD6), Rgb(0xEEDCB8)),
        'D' => new(Rgb(0xD8651A), Rgb(0x157A78), Rgb(0xE0B24C), Rgb(0x0F5F5D), SkinFor(suit), HairFor(rank, suit), ink, Rgb(0xF6ECD6), Rgb(0xEEDCB8)),
        'C' => new(Rgb(0x2E7438), Rgb(0x1F2321), Rgb(0xD3A94C), Rgb(0x15331A), SkinFor(suit), HairFor(rank, suit), ink, Rgb(0xF6ECD6), Rgb(0xEEDCB8)),
        _ => new(Rgb(0x1E336E), Rgb(0xC3CCD8), Rgb(0xD2DAE4), Rgb(0xA9B8CE), SkinFor(suit), HairFor(rank, suit), ink, Rgb(0xF6ECD6), Rgb(0xEEDCB8)),
    };

    /// <summary>
    /// Here the two panel colours are tinted per suit, whereas the classic rows repeat one pair.
    /// </summary>
    private static CourtPalette Modern(char rank, char suit) => suit switch
    {
        'H' => new(Rgb(0xE03A4E), Rgb(0xF4C04A), Rgb(0xF6C751), Rgb(0xF7A1AC), SkinFor(suit), HairFor(rank, suit), ink, Rgb(0xFDEDEE), Rgb(0xF9D9DC)),
        'D' => new(Rgb(0xF28A2E), Rgb(0x1FA39F), Rgb(0xF6C751), Rgb(0xF9BB7F), SkinFor(suit), HairFor(rank, suit), ink, Rgb(0xE7F6F5), Rgb(0xCDEDEB)),
        'C' => new(Rgb(0x3C9C50), Rgb(0x262B2E), Rgb(0xF0C24E), Rgb(0x7FC78D), SkinFor(suit), HairFor(rank, suit), ink, Rgb(0xEAF6EC), Rgb(0xD3EDD8)),
        _ => new(Rgb(0x2D4FA8), Rgb(0xD6DDE8), Rgb(0x98A7BC), Rgb(0x6F8BD0), SkinFor(suit), HairFor(rank, suit), ink, Rgb(0xEBF0FA), Rgb(0xD5DEF3)),
    };

    private static SKColor SkinFor(char suit) => suit switch
    {
        'H' => Rgb(0xF6D5B5),
        'D' => Rgb(0xE2B08A),
        'C' => Rgb(0xF1CCA8),
        _ => Rgb(0xC9946C),
    };

    /// <summary>Hair differs per rank and suit so no two figures share a head.</summary>
    private static SKColor HairFor(char rank, char suit) => (rank, suit) switch
    {
        ('K', 'H') => Rgb(0xB9B2A6),
        ('K', 'D') => Rgb(0x8E4A24),
        ('K', 'C') => Rgb(0x4A3323),
        ('K', _) => Rgb(0x9AA0A8),
        ('Q', 'H') => Rgb(0xE3AE44),
        ('Q', 'D') => Rgb(0x6B3A1E),
        ('Q', 'C') => Rgb(0x2B2220),
        ('Q', _) => Rgb(0xF0DDA8),
        (_, 'H') => Rgb(0x7B4A26),
        (_, 'D') => Rgb(0xC0622A),
        (_, 'C') => Rgb(0xD8B060),
        _ => Rgb(0x2E2620),
    };

    /// <summary>
    /// Each cast keeps the lowest 8 bits after the shift: 0xB0142C gives red 0xB0, green 0x14 and
    /// blue 0x2C. Bits above the lowest 24 are dropped, and the colour is opaque.
    /// </summary>
    private static SKColor Rgb(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
