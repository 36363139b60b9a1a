using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>The colours of a court figure: red suits wear red with blue, black suits navy with red.</summary>
public sealed record CourtPalette(
    SKColor Robe,
    SKColor Accent,
    SKColor Gold,
    SKColor Skin,
    SKColor Hair,
    SKColor Ink,
    SKColor PanelFill)
{
    public static CourtPalette For(char rank, char suit, CardStyle style)
    {
        var red = SuitShapes.IsRed(suit);
        var flat = !style.Outlined;
        var robe = red ? (flat ? new SKColor(0xE0, 0x3A, 0x45) : new SKColor(0xB8, 0x1E, 0x25))
                       : (flat ? new SKColor(0x2F, 0x4E, 0x8C) : new SKColor(0x1C, 0x2F, 0x66));
        var accent = red ? (flat ? new SKColor(0x2F, 0x6F, 0xC8) : new SKColor(0x1F, 0x46, 0x96))
                         : (flat ? new SKColor(0xD9, 0x3A, 0x3A) : new SKColor(0xB0, 0x22, 0x22));
        var gold = flat ? new SKColor(0xF2, 0xC1, 0x4E) : new SKColor(0xD9, 0xA7, 0x32);
        var panel = flat ? (red ? new SKColor(0xFD, 0xEE, 0xEE) : new SKColor(0xEA, 0xF0, 0xFA)) : style.Paper;
        return new CourtPalette(robe, accent, gold, new SKColor(0xF6, 0xD5, 0xB5), HairFor(rank, red), new SKColor(0x2A, 0x1C, 0x14), panel);
    }

    private static SKColor HairFor(char rank, bool red) => rank switch
    {
        'K' => red ? new SKColor(0xE4, 0xDE, 0xD3) : new SKColor(0x4A, 0x33, 0x23),
        'Q' => red ? new SKColor(0xE0, 0xA8, 0x3C) : new SKColor(0x3E, 0x2A, 0x1E),
        _ => red ? new SKColor(0x7B, 0x4A, 0x26) : new SKColor(0xA5, 0x5E, 0x2E),
    };
}
