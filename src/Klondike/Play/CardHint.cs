using System.Numerics;
using Klondike.Board;
using Klondike.Common;
using Klondike.Languages;
using Klondike.Platform.Input;
using Klondike.Platform.Rendering;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.Timing;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.Sound;
using Klondike.Presentation;

namespace Klondike.Play;

/// <summary>
/// Suggests one useful move by laying a glow over the card to play, or over the stock, for
/// <see cref="GLOW_DURATION"/> seconds or until the next touch. Asked by the hint button and by touch input.
/// </summary>
public sealed class CardHint : Component
{
    public const string OBJECT_NAME = SceneObjectNames.CARD_HINT;
    public const float GLOW_DURATION = 2.0f;

    private const int TOP_CARD_ORDER = 20;
    private const int THREE_CARD_FAN = 3;
    private const string HINT_SOUND = "13_HINT";
    private const string OK_SOUND = "28_OK BUTTON";
    private const string NO_USEFUL_MOVES_KEY = "dialog_no_useful_moves";

    public Func<GameObject>? fullGlowTemplate;
    public Func<GameObject>? partialGlowTemplate;
    public GameObject? hint;
    public Game? game;
    public ModStock? modStockScript;
    public ModTableau? modTableauScript;
    public ModWaste? modWasteScript;
    public ModFoundation? modFoundationScript;
    public UIGlobals? uiGlobalsScript;
    public string localisedNoUsefulMoves = string.Empty;

    private readonly CardHintGlowTextures glowTextures = new();
    private ScheduledTask? pendingRemoval;
    private long glowFrame = -1;

    public override void Awake() =>
        localisedNoUsefulMoves = Localisation.GetLocalisedValue(NO_USEFUL_MOVES_KEY) ?? NO_USEFUL_MOVES_KEY;

    public override void Start()
    {
        game ??= GameObject.FindComponent<Game>("Game");
        modStockScript ??= GameObject.FindComponent<ModStock>("ModStock");
        modTableauScript ??= GameObject.FindComponent<ModTableau>("ModTableau");
        modWasteScript ??= GameObject.FindComponent<ModWaste>("ModWaste");
        modFoundationScript ??= GameObject.FindComponent<ModFoundation>("ModFoundation");
        uiGlobalsScript ??= GameObject.FindComponent<UIGlobals>(UIGlobals.OBJECT_NAME);
        fullGlowTemplate ??= () => BuildGlow(Metrics.cardHeight, glowTextures.Full(Metrics.cardWidth, Metrics.cardHeight));
        partialGlowTemplate ??= () =>
            BuildGlow(Metrics.stackFaceUpHeight, glowTextures.Partial(Metrics.cardWidth, Metrics.stackFaceUpHeight));
    }

    /// <summary>
    /// The glow goes as soon as the player touches the screen, or presses a key: a card played from the keyboard
    /// must not leave its glow behind. The key that asked for the hint keeps it.
    /// </summary>
    public override void Update()
    {
        var input = InputState.Current;
        bool touchBegan = input.Touches.Count > 0 && input.Touches[0].Phase == TouchPhase.Began;
        bool keyPressed = input.KeyPresses.Count > 0 && glowFrame != Time.FrameCount;
        if (touchBegan || input.MousePressed || keyPressed)
        {
            CancelPendingRemoval();
            DestroyCardGlow();
        }
    }

    public override void OnDestroy() => glowTextures.Dispose();

    /// <summary>Shows the best hint; <paramref name="auto"/> hints say nothing when there is none.</summary>
    public void GetCardHint(bool auto)
    {
        if (!IsReady() || game == null || game.isDealInProgress || game.IsComplete() || game.IsCompletable())
        {
            return;
        }

        var suggestion = new CardHintFinder(modStockScript!, modWasteScript!, modTableauScript!, modFoundationScript!).Find();
        switch (suggestion.Kind)
        {
            case CardHintKind.TableauToFoundation or CardHintKind.SingleCardToColumn:
                TableauCardGlow(suggestion.Column);
                break;
            case CardHintKind.RunToColumn:
                TableauSpecificCardGlow(suggestion.Column, suggestion.Position);
                break;
            case CardHintKind.WasteToTableau or CardHintKind.WasteToFoundation:
                WasteCardGlow();
                break;
            case CardHintKind.Draw:
                StockCardGlow();
                break;
            default:
                if (!auto)
                {
                    ShowNoUsefulMoves();
                }

                break;
        }
    }

    public void TableauCardGlow(int column)
    {
        var tableau = modTableauScript!;
        int top = tableau.GetStackHeight(column);
        ShowGlow(tableau.GetCardLeftX(column), tableau.GetCardBottomY(column, top), TOP_CARD_ORDER, true);
    }

    /// <summary>Just above the card and under the cards covering it, so only its visible strip glows.</summary>
    public void TableauSpecificCardGlow(int column, int position)
    {
        var tableau = modTableauScript!;
        ShowGlow(tableau.GetCardLeftX(column), tableau.GetCardBottomY(column, position), position + 1, false);
    }

    /// <summary>The top card of the waste: in draw-three play it is the rightmost of the fan.</summary>
    public void WasteCardGlow()
    {
        var waste = modWasteScript!;
        int left = waste.GetLeftX();
        if (Preferences.GetInt(PreferenceKeys.THREE_CARD_DRAW) == 1)
        {
            left += waste.GetOffsetX(Math.Min(THREE_CARD_FAN, waste.GetCardCount()) - 1);
        }

        ShowGlow(left, waste.GetBottomY(), TOP_CARD_ORDER, true);
    }

    public void StockCardGlow() =>
        ShowGlow(modStockScript!.GetLeftX(), Metrics.stockTop_y - Metrics.cardHeight, TOP_CARD_ORDER, true);

    /// <summary>Copies a glow template under "Cards" at the point and sizes it to a card (or a card's visible strip).</summary>
    public GameObject? InstantiateHint(int left_x, int bottom_y, int z, bool isFullCard)
    {
        var template = isFullCard ? fullGlowTemplate : partialGlowTemplate;
        var copy = template?.Invoke();
        if (copy == null)
        {
            return null;
        }

        var cards = GameObject.Find(CardFactory.CARDS_OBJECT_NAME);
        cards?.AddChild(copy);
        copy.Transform.Position = new Vector3(left_x, bottom_y, 0f);
        var glow = copy.GetComponent<CardHintGlow>();
        if (glow != null && glow.DrawnCardWidth > 0f && glow.DrawnCardHeight > 0f)
        {
            float height = isFullCard ? Metrics.cardHeight : Metrics.stackFaceUpHeight;
            var scale = copy.Transform.LocalScale;
            copy.Transform.LocalScale = scale with
            {
                X = Metrics.cardWidth / glow.DrawnCardWidth * scale.X,
                Y = height / glow.DrawnCardHeight * scale.Y,
            };
        }

        var renderer = copy.GetComponent<SpriteRenderer>();
        if (renderer != null)
        {
            renderer.SortingOrder = z;
        }

        return copy;
    }

    public void DestroyCardGlow()
    {
        if (hint != null)
        {
            GameObject.Destroy(hint);
            hint = null;
        }
    }

    private UIGlobals Metrics => uiGlobalsScript!;

    private bool IsReady() =>
        modStockScript != null && modWasteScript != null && modTableauScript != null && modFoundationScript != null
        && uiGlobalsScript != null;

    private GameObject BuildGlow(int height, ITexture texture) => CardHintGlow.Build(Metrics.cardWidth, height, texture);

    /// <summary>One glow at a time: a new hint replaces the one still showing.</summary>
    private void ShowGlow(int left, int bottom, int z, bool isFullCard)
    {
        CancelPendingRemoval();
        DestroyCardGlow();
        hint = InstantiateHint(left, bottom, z, isFullCard);
        glowFrame = Time.FrameCount;
        pendingRemoval = Scheduler.Invoke(this, DestroyCardGlow, GLOW_DURATION);
        Audio.Instance?.SafePlaySound(HINT_SOUND);
    }

    private void CancelPendingRemoval()
    {
        pendingRemoval?.Cancel();
        pendingRemoval = null;
    }

    private void ShowNoUsefulMoves() =>
        DialogFactory.Instance?.Create(localisedNoUsefulMoves, null, new DialogButton(null, null) { Sound = OK_SOUND });
}
