using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>The look of one face set. Sizes are fractions of the card width.</summary>
public sealed class CardStyle
{
    public const string MODERN = "modern";
    public const string CLASSIC = "classic";

    public static readonly CardStyle Modern = new()
    {
        Name = MODERN,
        Paper = new SKColor(0xFF, 0xFF, 0xFF),
        Border = new SKColor(0xB8, 0xBE, 0xC6),
        Red = new SKColor(0xD7, 0x26, 0x38),
        Black = new SKColor(0x1E, 0x23, 0x2B),
        IndexTypeface = () => ArtFonts.SansBold,
        IndexCapHeight = 0.21f,
        IndexSuitSize = 0.17f,
        IndexMargin = 0.045f,
        IndexColumn = 0.25f,
        PipSize = 0.17f,
        AceSize = 0.46f,
        Outlined = false,
    };

    public static readonly CardStyle Classic = new()
    {
        Name = CLASSIC,
        Paper = new SKColor(0xFC, 0xF8, 0xEE),
        Border = new SKColor(0x9A, 0x8F, 0x7E),
        Red = new SKColor(0xBE, 0x16, 0x22),
        Black = new SKColor(0x14, 0x14, 0x18),
        IndexTypeface = () => ArtFonts.SerifBold,
        IndexCapHeight = 0.135f,
        IndexSuitSize = 0.11f,
        IndexMargin = 0.04f,
        IndexColumn = 0.16f,
        PipSize = 0.2f,
        AceSize = 0.36f,
        Outlined = true,
    };

    public required string Name { get; init; }

    public required SKColor Paper { get; init; }

    public required SKColor Border { get; init; }

    public required SKColor Red { get; init; }

    public required SKColor Black { get; init; }

    public required Func<SKTypeface> IndexTypeface { get; init; }

    /// <summary>Height of the rank's capital letters in the corner.</summary>
    public required float IndexCapHeight { get; init; }

    public required float IndexSuitSize { get; init; }

    public required float IndexMargin { get; init; }

    /// <summary>Width kept free at each side for the corner index.</summary>
    public required float IndexColumn { get; init; }

    public required float PipSize { get; init; }

    public required float AceSize { get; init; }

    /// <summary>Traditional ink outlines on court figures and ornaments.</summary>
    public required bool Outlined { get; init; }

    /// <summary>The set named by the "card-faces" value; unknown names get the modern set.</summary>
    public static CardStyle ForSet(string name) => name == CLASSIC ? Classic : Modern;

    public SKColor InkFor(char suit) => SuitShapes.IsRed(suit) ? Red : Black;
}
