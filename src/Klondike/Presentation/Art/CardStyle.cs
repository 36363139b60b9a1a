using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>The look of one face set. Sizes are fractions of the card width.</summary>
public sealed record CardStyle
{
    public const string MODERN = "modern";
    public const string CLASSIC = "classic";

    private const float HIGH_CONTRAST_BORDER = 2.5f;
    private const float HIGH_CONTRAST_INDEX = 1.2f;

    // The wider index column takes its room from the gap beside the pips, so the pip columns stay apart.
    private const float HIGH_CONTRAST_COLUMN = 1.1f;
    private const float HIGH_CONTRAST_CLEARANCE = 0.6f;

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
        PipSize = 0.15f,
        PipClearance = 0.06f,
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
        PipClearance = 0.04f,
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

    /// <summary>Free width between the index column and the nearest pips.</summary>
    public required float PipClearance { get; init; }

    public required float AceSize { get; init; }

    /// <summary>Traditional ink outlines on court figures and ornaments.</summary>
    public required bool Outlined { get; init; }

    /// <summary>Ink of the diamonds and clubs; by default the red and the black.</summary>
    public SKColor? Diamonds { get; init; }

    public SKColor? Clubs { get; init; }

    /// <summary>How many times the usual width the card's outline is drawn.</summary>
    public float BorderScale { get; init; } = 1f;

    /// <summary>The set named by the "card-faces" value; unknown names get the modern set.</summary>
    public static CardStyle ForSet(string name) => name == CLASSIC ? Classic : Modern;

    public SKColor InkFor(char suit) => suit switch
    {
        'D' => Diamonds ?? Red,
        'C' => Clubs ?? Black,
        'H' => Red,
        _ => Black,
    };

    /// <summary>
    /// The set in a look: four colours give the diamonds blue and the clubs green; high contrast prints deeper
    /// inks, larger indices and a strong black outline.
    /// </summary>
    public CardStyle WithLook(CardLook look)
    {
        var style = this with { Name = Name + look.Suffix };
        if (look.HighContrast)
        {
            style = style with
            {
                Border = new SKColor(0x0A, 0x0A, 0x0C),
                BorderScale = HIGH_CONTRAST_BORDER,
                Red = new SKColor(0xC4, 0x00, 0x12),
                Black = new SKColor(0x00, 0x00, 0x00),
                IndexCapHeight = IndexCapHeight * HIGH_CONTRAST_INDEX,
                IndexSuitSize = IndexSuitSize * HIGH_CONTRAST_INDEX,
                IndexColumn = IndexColumn * HIGH_CONTRAST_COLUMN,
                PipClearance = PipClearance * HIGH_CONTRAST_CLEARANCE,
            };
        }

        if (look.FourColour)
        {
            style = style with
            {
                Diamonds = look.HighContrast ? new SKColor(0x00, 0x3C, 0xC8) : new SKColor(0x1F, 0x5F, 0xD0),
                Clubs = look.HighContrast ? new SKColor(0x00, 0x6E, 0x1E) : new SKColor(0x1B, 0x8A, 0x3A),
            };
        }

        return style;
    }
}
