using System.Numerics;
using Klondike.Common;
using Klondike.Platform.Logging;
using Klondike.Platform.Rendering;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.Timing;
using Klondike.Platform.Tweening;
using Klondike.Presentation;
using Klondike.Presentation.Art;

namespace Klondike.Board;

/// <summary>The screen side of a card: its sprite, flights, the draw flip, the wobble and the foundation burst.</summary>
public partial class ModCard
{
    /// <summary>Delay between successive cards of one draw.</summary>
    public const float FLIP_DELAY = AnimationTimes.DRAW_CARD_DELAY;

    /// <summary>Time after which a flipped card's completion callback runs.</summary>
    public const float FLIP_TIME = AnimationTimes.DRAW_FLIP;

    private const float FLIP_STAGE_TIME = AnimationTimes.DRAW_FLIP_STAGE;
    private const float FULL_WIDTH_FLIGHT_TIME = AnimationTimes.FULL_WIDTH_FLIGHT;
    private const float BURST_LIFETIME = 2.5f;
    private const int FLIGHT_ORDER_BASE = 4;

    public int tweenDestX;
    public int tweenDestY;
    public ModWaste? waste;
    public UIGlobals? uiGlobals;
    public VirtualResolution? virtualResolutionScript;
    public Func<GameObject>? foundationParticleTemplate;
    public string materialHearts = ArtCatalogue.PARTICLES + "hearts";
    public string materialDiamonds = ArtCatalogue.PARTICLES + "diamonds";
    public string materialClubs = ArtCatalogue.PARTICLES + "clubs";
    public string materialSpades = ArtCatalogue.PARTICLES + "spades";

    // Made on first use: simulated games create thousands of bare records that never fly.
    private List<GameObject>? flights;

    /// <summary>Sprites of draw flights not yet cleaned up.</summary>
#pragma warning disable IDE1006 // a lower-case name other components call it by
    public List<GameObject> flipCards => flights ??= new List<GameObject>();
#pragma warning restore IDE1006

    private UIGlobals Metrics => TableLookup.Metrics(ref uiGlobals);

    private VirtualResolution Resolution => virtualResolutionScript ??= TableLookup.Resolution();

    public void Draw(int left_x, int bottom_y) => Draw(left_x, bottom_y, 1);

    /// <summary>Shows the card there; an existing sprite only moves and keeps its side.</summary>
    public void Draw(int left_x, int bottom_y, int z)
    {
        if (cardSprite is { IsDestroyed: false })
        {
            UpdateCardPosition(left_x, bottom_y, z);
            return;
        }

        var factory = CardFactory.Instance;
        if (factory == null)
        {
            Log.Warning($"No card factory; card {cardType} not drawn");
            return;
        }

        cardSprite = factory.Create("Card (" + cardType + ")", cardType, left_x, bottom_y, z);
        var card = cardSprite.GetComponent<Card>()!;
        if (isFaceDown)
        {
            card.ShowBack();
        }
        else
        {
            card.ShowFace();
        }
    }

    public void UpdateCardPosition(int left_x, int bottom_y, int z)
    {
        if (cardSprite == null)
        {
            return;
        }

        cardSprite.Transform.Position = new Vector3(left_x, bottom_y, 0f);
        var renderer = cardSprite.GetComponent<SpriteRenderer>();
        if (renderer != null)
        {
            renderer.SortingOrder = z;
        }
    }

    /// <summary>
    /// Flies the sprite to a position, easing in; a flight across the whole screen width takes half a second.
    /// Without a sprite nothing happens and <paramref name="onComplete"/> is not called.
    /// </summary>
    public void TweenCardTo(int dest_x, int dest_y, Action? onComplete, bool destroy)
    {
        if (cardSprite == null)
        {
            return;
        }

        var position = cardSprite.Transform.Position;
        tweenDestX = dest_x;
        tweenDestY = dest_y;
        float duration = FlightDuration(dest_x - position.X, dest_y - position.Y);
        Tweens.Move(cardSprite, new Vector3(dest_x, dest_y, 0f), duration)
            .SetEase(Easing.InQuadratic)
            .OnComplete(() =>
            {
                if (destroy)
                {
                    CardCleanup();
                }

                onComplete?.Invoke();
            });
    }

    /// <summary>The flight time for a distance: proportional to it, half a second per screen width.</summary>
    public float FlightDuration(float dx, float dy)
    {
        int width = Resolution.appWidth;
        return width <= 0 ? 0f : MathF.Sqrt((dx * dx) + (dy * dy)) / width * AnimationTimes.Scaled(FULL_WIDTH_FLIGHT_TIME);
    }

    /// <summary>
    /// The draw of one card from the stock to the waste: it flies face down to the middle while squeezing to
    /// nothing, shows its face and opens again on the way to its fan slot. Cards of one draw start 0.2 s apart.
    /// </summary>
    public void AddCardWithFlipFromStock(string cardType, int cardIndex, Action? OnComplete)
    {
        var factory = CardFactory.Instance;
        if (factory == null)
        {
            Log.Warning($"No card factory; the draw of {cardType} lands at once");
            OnComplete?.Invoke();
            return;
        }

        var metrics = Metrics;
        bool portrait = Resolution.appRatio > 1f;
        var start = new Vector2(metrics.stockLeft_x, metrics.stockTop_y - metrics.cardHeight);
        var destination = new Vector2(metrics.wasteLeft_x + FanOffset(cardIndex), metrics.wasteTop_y - metrics.cardHeight);
        var middle = start + ((destination - start) * 0.5f) + (portrait
            ? new Vector2(0.5f * metrics.cardWidth, 0.05f * metrics.cardHeight)
            : new Vector2(0.05f * metrics.cardWidth, 0.5f * metrics.cardHeight));

        var flight = factory.Create("Waste Animation", cardType, start.X, start.Y, cardIndex + FLIGHT_ORDER_BASE);
        var card = flight.GetComponent<Card>()!;
        card.ShowBack();
        flipCards.Add(flight);
        var openScale = flight.Transform.LocalScale;
        float stage = AnimationTimes.Scaled(FLIP_STAGE_TIME);

        // Portrait screens squeeze the card sideways, landscape ones top to bottom.
        void Squeeze(float scale, Vector2 towards)
        {
            if (portrait)
            {
                Tweens.ScaleX(flight, scale, stage);
            }
            else
            {
                Tweens.ScaleY(flight, scale, stage);
            }

            Tweens.Move(flight, new Vector3(towards, 0f), stage);
        }

        void StageOne()
        {
            Squeeze(0f, middle);
            Scheduler.Invoke(card, StageTwo, stage);
            Scheduler.Invoke(card, () => OnComplete?.Invoke(), AnimationTimes.Scaled(FLIP_TIME));
        }

        void StageTwo()
        {
            card.ShowFace();
            Squeeze(portrait ? openScale.X : openScale.Y, destination);
        }

        if (cardIndex <= 0)
        {
            StageOne();
        }
        else
        {
            Scheduler.Invoke(card, StageOne, cardIndex * AnimationTimes.Scaled(FLIP_DELAY));
        }
    }

    /// <summary>Removes this card's sprite and the flight sprites of finished draws.</summary>
    public void AnimatedCardCleanup()
    {
        CardCleanup();
        if (flights == null)
        {
            return;
        }

        foreach (var flight in flights)
        {
            GameObject.Destroy(flight);
        }

        flights.Clear();
    }

    public void CardWobbleFx() => cardSprite?.GetComponent<Card>()?.Wobble();

    /// <summary>A burst of particles in the card's suit over the card at that place; it goes by itself after 2.5 s.</summary>
    public void FoundationParticleEffect(int left_x, int bottom_y, int z, string cardString)
    {
        var burstObject = (foundationParticleTemplate ?? ParticleBurst.Build)();
        var burst = burstObject.GetComponent<ParticleBurst>();
        if (burst == null)
        {
            Log.Warning("Foundation particle template has no particle burst");
            GameObject.Destroy(burstObject);
            return;
        }

        var material = SuitMaterial(cardString);
        if (material != null)
        {
            burst.textureName = material;
        }

        var metrics = Metrics;
        burstObject.Transform.Position = new Vector3(left_x + (0.5f * metrics.cardWidth), bottom_y + (0.5f * metrics.cardHeight), 0f);
        burstObject.Transform.LocalScale = new Vector3(
            metrics.cardWidth / ParticleBurst.EmitterShapeScale.X, metrics.cardHeight / ParticleBurst.EmitterShapeScale.Y, 1f);
        burst.SortingOrder = z;
        Scheduler.Invoke(burst, () => GameObject.Destroy(burstObject), BURST_LIFETIME);
    }

    private string? SuitMaterial(string? cardString) => cardString is { Length: >= 2 }
        ? cardString[1] switch
        {
            'H' => materialHearts,
            'D' => materialDiamonds,
            'C' => materialClubs,
            'S' => materialSpades,
            _ => null,
        }
        : null;

    private int FanOffset(int cardIndex)
    {
        if (Preferences.GetInt(PreferenceKeys.THREE_CARD_DRAW) != 1)
        {
            return 0;
        }

        waste ??= GameObject.Find("ModWaste")?.GetComponent<ModWaste>();
        return waste?.GetOffsetX(cardIndex) ?? Metrics.stackFaceUpWidth * (cardIndex - 1);
    }
}
