using System.Numerics;
using Klondike.Common;
using Klondike.Platform.Logging;
using Klondike.Platform.Rendering;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Presentation.Art;
using Klondike.Presentation.Sound;

namespace Klondike.Presentation;

/// <summary>
/// The one place card sprites are made. Holds the back and the face set of the chosen styles, painted at the
/// current card size, and reloads a style at the next sprite made after its preference changed.
/// </summary>
public sealed class CardFactory : Component
{
    public const string OBJECT_NAME = "CardFactory";
    public const string CARDS_OBJECT_NAME = SceneObjectNames.CARDS;

    private static readonly string[] suitsInLoadOrder = ["clubs", "diamonds", "hearts", "spades"];
    private static readonly (string Code, string Resource)[] placeholders =
    [
        (CardCode.PLACEHOLDER_AVAILABLE, "placeholder_available"),
        (CardCode.PLACEHOLDER_EMPTY, "placeholder_empty"),
        (CardCode.PLACEHOLDER_FOUNDATION, "placeholder_foundation"),
        (CardCode.PLACEHOLDER_UNAVAILABLE, "placeholder_unavailable"),
    ];

    /// <summary>Builds a bare card object: a sprite renderer and a <see cref="Card"/>.</summary>
    public Func<GameObject> cardTemplate = BuildCardObject;

    public string backType = string.Empty;
    public CardSprite? back;
    public string faceType = string.Empty;
    public Dictionary<string, CardSprite> faces = new(StringComparer.Ordinal);

    private UIGlobals? uiGlobals;

    public static CardFactory? Instance { get; private set; }

    /// <summary>Paints a resource at a pixel size and uploads it; tests swap in a cheaper one.</summary>
    public Func<string, int, int, ITexture> Painter { get; set; } = PaintFromCatalogue;

    public override void Awake()
    {
        if (!AppWideComponent.Claim(this, Instance))
        {
            return;
        }

        Instance = this;
        InitBack();
        InitFaces();
    }

    public override void OnDestroy()
    {
        if (Instance != this)
        {
            return;
        }

        Instance = null;
        back?.Dispose();
        ReleaseFaces();
    }

    /// <summary>Makes a card sprite object under "Cards", covering exactly one card of the current layout.</summary>
    public GameObject Create(string name, string type, float left, float bottom, int sortingOrder)
    {
        ReloadChangedStyles();
        var created = cardTemplate();
        created.Name = name;
        GameObject.Find(CARDS_OBJECT_NAME)?.AddChild(created);

        var card = created.GetComponent<Card>()!;
        string key = faces.ContainsKey(type) ? type : CardCode.NO_CARD;
        card.Type = key;
        card.Back = back;
        card.Face = faces.GetValueOrDefault(key);
        if (card.IsPlaceholder)
        {
            card.ShowFace();
        }
        else
        {
            card.ShowBack();
        }

        created.Transform.Position = new Vector3(left, bottom, 0f);
        FitToCard(card);
        card.spriteRenderer!.SortingOrder = sortingOrder;
        return created;
    }

    public void InitBack()
    {
        backType = ChosenBacks();
        back?.Dispose();
        back = new CardSprite(CardCode.NO_CARD, ArtCatalogue.CARDS + "cardback_" + backType, Painter);
    }

    public void InitFaces()
    {
        faceType = ChosenFaces();
        ReleaseFaces();
        foreach (var (code, resource) in placeholders)
        {
            faces[code] = new CardSprite(code, ArtCatalogue.CARDS + resource, Painter);
        }

        foreach (var suit in suitsInLoadOrder)
        {
            InitSuit(suit);
        }
    }

    /// <summary>Every image of the suit folder of the face set, keyed by its card code; the first of a name wins.</summary>
    public void InitSuit(string suit)
    {
        string folder = ArtCatalogue.CARDS + faceType + "set_" + suit;
        var names = ArtCatalogue.Shared.SpriteNamesUnder(folder);
        if (names.Count == 0)
        {
            Log.Warning($"CardFactory: no card images under {folder}");
        }

        foreach (var code in names)
        {
            faces.TryAdd(code, new CardSprite(code, folder + "/" + code, Painter));
        }
    }

    /// <summary>
    /// Gives every card on the table the images of the loaded styles at the current card size. Run after a
    /// change of screen size and after a style reload, so nothing shows scaled or released art.
    /// </summary>
    public void RefitAll()
    {
        foreach (var card in SceneManager.FindComponents<Card>())
        {
            card.Back = back;
            card.Face = faces.GetValueOrDefault(card.Type);
            FitToCard(card);
        }
    }

    private static GameObject BuildCardObject()
    {
        var created = new GameObject("Card");
        created.AddComponent<SpriteRenderer>();
        created.AddComponent<Card>();
        return created;
    }

    private static ITexture PaintFromCatalogue(string resource, int width, int height) =>
        ArtCatalogue.Shared.Upload(resource, width, height);

    private UIGlobals Metrics => TableLookup.Metrics(ref uiGlobals);

    private static CardLook ChosenLook() => new(
        Preferences.GetInt(PreferenceKeys.FOUR_COLOUR_DECK, 0) == 1,
        Preferences.GetInt(PreferenceKeys.HIGH_CONTRAST_CARDS, 0) == 1);

    /// <summary>The back's image name: only high contrast changes a back.</summary>
    private static string ChosenBacks() =>
        Preferences.GetString(PreferenceKeys.CARD_BACKS, PreferenceKeys.CARD_BACKS_RED) + (ChosenLook() with { FourColour = false }).Suffix;

    private static string ChosenFaces() =>
        Preferences.GetString(PreferenceKeys.CARD_FACES, PreferenceKeys.CARD_FACES_MODERN) + ChosenLook().Suffix;

    private void ReloadChangedStyles()
    {
        bool backChanged = backType != ChosenBacks();
        bool facesChanged = faceType != ChosenFaces();
        if (!backChanged && !facesChanged)
        {
            return;
        }

        var oldBack = back;
        var oldFaces = faces;
        if (backChanged)
        {
            back = null;
            InitBack();
        }

        if (facesChanged)
        {
            faces = new Dictionary<string, CardSprite>(StringComparer.Ordinal);
            InitFaces();
        }

        // Cards still on the table take the new style before the old images are freed.
        RefitAll();
        if (backChanged)
        {
            oldBack?.Dispose();
        }

        if (facesChanged)
        {
            DisposeAll(oldFaces);
        }
    }

    private void ReleaseFaces()
    {
        DisposeAll(faces);
        faces.Clear();
    }

    private static void DisposeAll(Dictionary<string, CardSprite> sprites)
    {
        foreach (var sprite in sprites.Values)
        {
            sprite.Dispose();
        }
    }

    private void FitToCard(Card card)
    {
        var metrics = Metrics;
        card.uiGlobals = metrics;
        card.Refresh();
        var renderer = card.spriteRenderer!;
        var size = new Vector2(renderer.Texture?.Width ?? 0, renderer.Texture?.Height ?? 0);
        renderer.Transform.LocalScale = new Vector3(
            size.X > 0 ? metrics.cardWidth / size.X : 1f,
            size.Y > 0 ? metrics.cardHeight / size.Y : 1f,
            1f);
    }
}
