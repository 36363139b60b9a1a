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
using Klondike.Progress;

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
    private readonly WinningLineHint winningLine = new();
    private readonly PositionWatch positionWatch = new();
    private readonly LostGameNotice lostNotice;

    // Asked only on the way back from a lost position; made once, as the notice is looked at every frame.
    private readonly Func<bool> provedWinnable;
    private ScheduledTask? pendingRemoval;
    private long glowFrame = -1;
    private MoveHandler? moveHandler;

    // Where the card of a winning line's move goes, glowing beside the card itself.
    private GameObject? destinationHint;

    public CardHint()
    {
        lostNotice = new LostGameNotice(winningLine);
        provedWinnable = () => winningLine.WasProvedWinnable(
            modStockScript!, modWasteScript!, modTableauScript!, modFoundationScript!, Util.GetScoringMode(), IsThreeCardDraw());
    }

    /// <summary>The notice shown when the position on screen is proved lost.</summary>
    public LostGameNotice LostNotice => lostNotice;

    /// <summary>The background search for a winning line from the position on screen, which hints follow when it has one.</summary>
    public WinningLineHint WinningLine => winningLine;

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
        moveHandler ??= GameObject.FindComponent<MoveHandler>(MoveHandler.OBJECT_NAME);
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

        WatchPosition();
    }

    public override void OnDestroy()
    {
        winningLine.Stop();
        glowTextures.Dispose();
    }

    /// <summary>Shows the best hint; <paramref name="auto"/> hints say nothing when there is none.</summary>
    public void GetCardHint(bool auto)
    {
        if (!IsReady() || game == null || game.isDealInProgress || game.IsComplete() || game.IsCompletable())
        {
            return;
        }

        if (TryShowWinningMove())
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

        GameObject.Destroy(destinationHint);
        destinationHint = null;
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

    // With hints on, every position between moves is searched in the background for a winning line.
    private void WatchPosition()
    {
        if (IsReady() && game is { isDealInProgress: false } && moveHandler is { MoveInProgress: false }
            && Preferences.GetString(PreferenceKeys.HINTS).Length > 0)
        {
            string scoring = Util.GetScoringMode();
            bool threeCardDraw = IsThreeCardDraw();
            if (positionWatch.ShouldLook(modStockScript!, modWasteScript!, modTableauScript!, modFoundationScript!, scoring, threeCardDraw, winningLine.Search))
            {
                winningLine.Watch(modStockScript!, modWasteScript!, modTableauScript!, modFoundationScript!, scoring, threeCardDraw);
            }

            lostNotice.Look(moveHandler, provedWinnable);
        }
    }

    private static bool IsThreeCardDraw() => Preferences.GetInt(PreferenceKeys.THREE_CARD_DRAW) == 1;

    /// <summary>The next move of a winning line, when one is known: its card glows, and so does where it goes.</summary>
    private bool TryShowWinningMove()
    {
        if (winningLine.NextMove() is not { From: { } from, To: { } to })
        {
            return false;
        }

        var tableau = modTableauScript!;
        var foundation = modFoundationScript!;
        switch (from.Container)
        {
            case 'S':
                StockCardGlow();
                return true;
            case 'W':
                WasteCardGlow();
                break;
            case 'F':
                ShowGlow(foundation.GetPileLeftX(from.Section), foundation.GetPileBottomY(from.Section), TOP_CARD_ORDER, true);
                break;
            case 'T' when from.Position < tableau.GetStackHeight(from.Section):
                TableauSpecificCardGlow(from.Section, from.Position);
                break;
            default:
                TableauCardGlow(from.Section);
                break;
        }

        destinationHint = to.Container == 'F'
            ? InstantiateHint(foundation.GetPileLeftX(to.Section), foundation.GetPileBottomY(to.Section), TOP_CARD_ORDER, true)
            : InstantiateHint(tableau.GetCardLeftX(to.Section), tableau.GetCardBottomY(to.Section, Math.Max(1, tableau.GetStackHeight(to.Section))), TOP_CARD_ORDER, true);
        return true;
    }

    private void CancelPendingRemoval()
    {
        pendingRemoval?.Cancel();
        pendingRemoval = null;
    }

    private void ShowNoUsefulMoves() =>
        DialogFactory.Instance?.Create(localisedNoUsefulMoves, null, new DialogButton(null, null) { Sound = OK_SOUND });
}
