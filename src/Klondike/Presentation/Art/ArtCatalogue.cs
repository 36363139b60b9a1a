using Klondike.Platform.Logging;
using Klondike.Platform.Rendering;

namespace Klondike.Presentation.Art;

/// <summary>
/// Every painted image by its resource name ("Artwork/Cards/cardback_red",
/// "Artwork/Cards/modernset_hearts/QH", "Artwork/Backgrounds/wood", ...), painted at the size asked
/// and cached. Card folders list their images by card code, as the card factory loads them.
/// </summary>
public sealed class ArtCatalogue
{
    public const string CARDS = "Artwork/Cards/";
    public const string BACKGROUNDS = "Artwork/Backgrounds/";
    public const string ICONS = "Artwork/Icons/";
    public const string TROPHIES = "Artwork/Trophies/";
    public const string VICTORY = "Artwork/Victory/";
    public const string PARTICLES = "Artwork/Particles/";
    public const string DRAW_TYPE = "Artwork/DrawType/";
    public const string CROWN = "Artwork/DailyChallenge/crown";
    /// <summary>The hint glow; its size is the card's, and the image is larger by the glow margin.</summary>
    public const string GLOW = "Artwork/Hints/glow";
    /// <summary>The "no card" entry of every face set; it shows a card back.</summary>
    public const string NO_CARD = "XX";

    private static readonly Dictionary<string, string> placeholderFiles = new()
    {
        ["PA"] = "placeholder_available",
        ["PE"] = "placeholder_empty",
        ["PF"] = "placeholder_foundation",
        ["PU"] = "placeholder_unavailable",
    };

    private static readonly Dictionary<char, string> suitFolders = new()
    {
        ['C'] = "clubs", ['D'] = "diamonds", ['H'] = "hearts", ['S'] = "spades",
    };

    private readonly Dictionary<string, (string Style, string Subject, Func<int, int, PaintedImage> Paint)> entries = new();
    private readonly Dictionary<string, List<string>> folders = new();

    public ArtCatalogue(ArtCache? cache = null)
    {
        Cache = cache ?? new ArtCache();
        AddCards();
        AddTableArt();
        AddAwards();
    }

    /// <summary>The catalogue the game shares; tests make their own.</summary>
    public static ArtCatalogue Shared { get; } = new();

    public ArtCache Cache { get; }

    public IEnumerable<string> Names => entries.Keys;

    public bool Contains(string name) => entries.ContainsKey(name);

    public static string PlaceholderPath(string code) => CARDS + placeholderFiles[code];

    public static string BackPath(string backStyle) => CARDS + "cardback_" + backStyle;

    public static string SuitFolder(string faceSet, char suit) => CARDS + faceSet + "set_" + suitFolders[suit];

    /// <summary>The image names in a folder such as "Artwork/Cards/modernset_hearts": card codes.</summary>
    public IReadOnlyList<string> SpriteNamesUnder(string folder) =>
        folders.TryGetValue(folder.TrimEnd('/'), out var names) ? names : [];

    /// <summary>Paints (or fetches from the cache) a named image; an unknown name is logged and left transparent.</summary>
    public PaintedImage Paint(string name, int width, int height) =>
        Known(name, width, height, (key, paint) => Cache.GetOrPaint(key, paint));

    /// <summary>
    /// The pixels of a texture about to be made: what was painted ahead leaves the cache, and anything else is
    /// painted now and not kept. The texture is what stays; a copy of its pixels on the side would double it.
    /// </summary>
    public PaintedImage PaintForUpload(string name, int width, int height) =>
        Known(name, width, height, (key, paint) => Cache.Take(key, paint));

    /// <summary>A texture of a named image, made from <see cref="PaintForUpload"/>.</summary>
    public ITexture Upload(string name, int width, int height)
    {
        var image = PaintForUpload(name, width, height);
        return Graphics.TextureFactory.Create(image.Width, image.Height, image.Pixels);
    }

    private PaintedImage Known(string name, int width, int height, Func<ArtKey, Func<PaintedImage>, PaintedImage> fetch)
    {
        if (!entries.TryGetValue(name, out var entry))
        {
            Log.Warning($"Art: no image named \"{name}\"");
            return PixelPainter.Paint(width, height, _ => { });
        }

        return fetch(new ArtKey(entry.Subject, width, height, entry.Style), () => entry.Paint(width, height));
    }

    private void Add(string name, string style, string subject, Func<int, int, PaintedImage> paint) =>
        entries[name] = (style, subject, paint);

    private void AddCards()
    {
        foreach (var back in CardBackPainter.Styles)
        {
            Add(BackPath(back), "back", back, (w, h) => CardBackPainter.Paint(back, w, h));
            var strong = back + CardBackPainter.HIGH_CONTRAST;
            Add(BackPath(strong), "back", strong, (w, h) => CardBackPainter.Paint(back, w, h, highContrast: true));
        }

        foreach (var code in PlaceholderPainter.Codes)
        {
            Add(PlaceholderPath(code), "placeholder", code, (w, h) => PlaceholderPainter.Paint(code, w, h));
        }

        foreach (var style in new[] { CardStyle.Modern, CardStyle.Classic }.SelectMany(set => CardLook.All.Select(set.WithLook)))
        {
            foreach (var code in CardRanks.AllCodes())
            {
                AddToFolder(SuitFolder(style.Name, code[1]), code, (style.Name, code, (w, h) => CardFacePainter.Paint(code, style, w, h)));
            }

            // Same key as the red back, so both names share one painting.
            AddToFolder(SuitFolder(style.Name, 'C'), NO_CARD, ("back", CardBackPainter.RED, (w, h) => CardBackPainter.Paint(CardBackPainter.RED, w, h)));
        }
    }

    private void AddToFolder(string folder, string code, (string Style, string Subject, Func<int, int, PaintedImage> Paint) entry)
    {
        entries[folder + "/" + code] = entry;
        if (!folders.TryGetValue(folder, out var names))
        {
            folders[folder] = names = [];
        }

        names.Add(code);
    }

    private void AddTableArt()
    {
        foreach (var background in BackgroundPainter.Styles)
        {
            Add(BACKGROUNDS + background, "background", background, (w, h) => BackgroundPainter.Paint(background, w, h));
        }

        foreach (var icon in IconPainter.Names)
        {
            Add(ICONS + icon, "icon", icon, (w, h) => IconPainter.Paint(icon, w, h));
        }

        Add(GLOW, "glow", "glow", GlowPainter.Paint);
        foreach (var kind in ParticlePainter.Suits.Keys.Append(ParticlePainter.SPARK))
        {
            Add(PARTICLES + kind, "particle", kind, (w, h) => ParticlePainter.Paint(kind, w, h));
        }

        Add(DRAW_TYPE + "draw1", "draw-type", "1", (w, h) => DrawTypeBadgePainter.Paint(1, w, h));
        Add(DRAW_TYPE + "draw3", "draw-type", "3", (w, h) => DrawTypeBadgePainter.Paint(3, w, h));
    }

    private void AddAwards()
    {
        foreach (var metal in MetalFinish.Metals)
        {
            Add(TROPHIES + metal, "trophy", metal, (w, h) => TrophyPainter.Paint(metal, w, h));
        }

        Add(CROWN, "crown", "crown", CrownPainter.Paint);
        foreach (var kind in VictoryPicturePainter.Kinds)
        {
            Add(VICTORY + kind, "victory", kind, (w, h) => VictoryPicturePainter.Paint(kind, w, h));
        }
    }
}
