using Klondike.Board;
using Klondike.Common;
using Klondike.Languages;
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.Timing;
using Klondike.Platform.Tweening;
using Klondike.Presentation;
using Klondike.Presentation.Sound;
using Klondike.Table;

namespace Klondike.Play;

/// <summary>
/// Deals a game from a seed onto the four piles and answers whether the game is complete or can be finished
/// without decisions. A non-interactive game (the simulated ones) deals the same cards but draws, plays and stores nothing.
/// </summary>
public sealed class Game : Component, IDealProgress
{
    public const string OBJECT_NAME = "Game";
    public const string SHUFFLE_TEXT_KEY = "shuffle_cards";
    public const string BACKGROUND_MUSIC = "01_MUSIC GAME BACKGROUND";
    public const string SHUFFLE_SOUND = "19_SHUFFLE CARDS_2";
    public const string RECLAIM_SOUND_1 = "16_RECLAIM STOCK_1";
    public const string RECLAIM_SOUND_2 = "17_RECLAIM STOCK_2";

    /// <summary>The deal waits for the shuffle sound when sound effects are on.</summary>
    public const float SOUND_LEAD_TIME = AnimationTimes.DEAL_SOUND_LEAD;
    public const float CARD_INTERVAL = AnimationTimes.DEAL_CARD_INTERVAL;
    public const float ROW_PAUSE = AnimationTimes.DEAL_ROW_PAUSE;
    public const float SHUFFLE_NOTICE_TIME = 2.5f;

    private const string HANDLE_TOUCH_NAME = "HandleTouch";
    private const int ROWS = ModTableau.COLUMN_COUNT;

    public bool isDealInProgress;
    public ModStock? stock;
    public ModWaste? waste;
    public ModTableau? tableau;
    public ModFoundation? foundation;
    public MoveHandler? moveHandler;
    public bool interactive;
    public GameObject? shuffleDialog;
    public string localisedShuffle = string.Empty;
    public UIGlobals? uiGlobals;
    public VirtualResolution? virtualResolution;

    /// <summary>Where the shuffle notice shows; the game screen binds its dialog factory here.</summary>
    public IShuffleNotice? shuffleNotice;

    private ScheduledTask? shuffleRemoval;

    public bool IsDealInProgress => isDealInProgress;

    private UIGlobals Metrics => TableLookup.Metrics(ref uiGlobals);

    private static bool SoundOn => Preferences.GetInt(PreferenceKeys.SOUND_FX, 1) == 1;

    // With animations off the cards are laid at once, as with the deal animation off.
    private static bool DealAnimationOn => Preferences.GetInt(PreferenceKeys.DEAL_ANIMATION, 1) == 1 && !AnimationTimes.IsOff;

    public override void Start()
    {
        interactive = true;
        stock ??= FindPile<ModStock>("ModStock");
        waste ??= FindPile<ModWaste>("ModWaste");
        tableau ??= FindPile<ModTableau>("ModTableau");
        foundation ??= FindPile<ModFoundation>("ModFoundation");
        virtualResolution ??= TableLookup.Resolution();
        GameMusic.Instance?.SafePlayMusic(BACKGROUND_MUSIC);
    }

    /// <summary>A click, a touch or a key during the deal lands every card at once.</summary>
    public override void Update()
    {
        if (isDealInProgress && interactive && InputState.Current.AnyPress)
        {
            CompleteDeal();
        }
    }

    /// <summary>
    /// Ends the running deal at once: every card waiting for its turn sets off and every flight lands, so the
    /// deal is over exactly as if it had run.
    /// </summary>
    public void CompleteDeal()
    {
        Scheduler.CallNow(this);
        Tweens.KillAll(complete: true);
    }

    public void SetInteractive(bool flag) => interactive = flag;

    /// <summary>The one table model the four piles keep their cards in.</summary>
    public TableModel Table { get; } = new();

    /// <summary>Joins the four piles and the move handler into one table, each side knowing the others.</summary>
    public void Connect(ModStock stock, ModWaste waste, ModTableau tableau, ModFoundation foundation, MoveHandler moveHandler)
    {
        foreach (ModPile pile in new ModPile[] { stock, waste, tableau, foundation })
        {
            pile.UseTable(Table);
        }

        this.stock = moveHandler.stock = stock;
        this.waste = moveHandler.waste = waste;
        this.tableau = moveHandler.tableau = tableau;
        this.foundation = moveHandler.foundation = foundation;
        this.moveHandler = moveHandler;
        moveHandler.game = this;
        tableau.game = this;
    }

    /// <summary>Deals with a seed from the clock: the low 32 bits of the local time in ticks.</summary>
    public void DealRandom() => Deal(unchecked((int)Clock.Ticks));

    /// <summary>Deals the last deal again; seed 0 when none was stored.</summary>
    public void DealReplay() => Deal(Preferences.GetInt(PreferenceKeys.SEED, 0));

    public void Deal(int seed)
    {
        if (interactive)
        {
            EndPreviousDeal();
            StoreSeed(seed);
            if (SoundOn)
            {
                ShowShuffleNotice();
            }
        }

        DealPostAd(seed);
    }

    /// <summary>The deal after the shuffle notice: a fresh table, the sounds, then the tableau.</summary>
    public void DealPostAd(int seed)
    {
        stock!.StockInit();
        stock.ShuffleStock(seed);
        waste!.WasteInit();
        tableau!.TableauInit();
        foundation!.InitCards();
        if (interactive)
        {
            StoreSeed(seed);
            stock.Draw();
            waste.Draw(false);
            foundation.Draw();
            PlayDealSounds();
            ResetTouchIdleClock();
        }

        DealToTableau();
    }

    /// <summary>Lays the 28 tableau cards row by row, each row from its leftmost column to column 7.</summary>
    public void DealToTableau()
    {
        isDealInProgress = true;
        float delay = interactive && SoundOn ? AnimationTimes.Scaled(SOUND_LEAD_TIME) : 0f;
        for (int row = 1; row <= ROWS; row++)
        {
            for (int column = row; column <= ModTableau.COLUMN_COUNT; column++)
            {
                delay += AnimationTimes.Scaled(CARD_INTERVAL);
                DealCardToTableau(column, row, delay);
            }

            delay += AnimationTimes.Scaled(ROW_PAUSE);
        }

        if (interactive && DealAnimationOn)
        {
            Scheduler.Invoke(this, FinishDeal, delay);
        }
        else
        {
            isDealInProgress = false;
        }
    }

    /// <summary>Moves the stock's top card onto the column; only a column's last card stays face up.</summary>
    public void DealCardToTableau(int column, int cardPosition, float delay)
    {
        if (shuffleDialog != null && shuffleRemoval == null)
        {
            shuffleRemoval = Scheduler.Invoke(this, HideShuffleNotice, SHUFFLE_NOTICE_TIME);
        }

        tableau!.AddCard(stock!.RemoveTopCard(), column);
        if (column != cardPosition)
        {
            tableau.FlipTopCardDown(column);
        }

        var card = tableau.GetTopCardObject(column)!;

        if (!interactive)
        {
            return;
        }

        if (!DealAnimationOn)
        {
            card.Draw(DealtLeft(column), DealtBottom(cardPosition), cardPosition);
            return;
        }

        // Each card waits just below the bottom centre of the screen until its turn. Its place is taken when it
        // sets off, so a resize during the deal still lands it where the new layout puts it.
        card.Draw(0, -(Resolution.appHeight / 2) - Metrics.cardHeight, cardPosition);
        Scheduler.Invoke(this, () => card.TweenCardTo(DealtLeft(column), DealtBottom(cardPosition), null, false), delay);
    }

    /// <summary>Where a dealt card lies: every dealt card, the face-up one too, one face-down step below the last.</summary>
    private int DealtBottom(int cardPosition) =>
        Metrics.tableauTop_y - Metrics.cardHeight + ((1 - cardPosition) * Metrics.stackFaceDownHeight);

    private int DealtLeft(int column) => tableau!.GetCardLeftX(column);

    /// <summary>True when every foundation holds its king.</summary>
    public bool IsComplete()
    {
        for (int pile = 1; pile <= ModFoundation.PILE_COUNT; pile++)
        {
            if (!foundation!.IsPileComplete(pile))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>True when stock and waste are empty and no face-down card is left, so every card can go up in order.</summary>
    public bool IsCompletable()
    {
        if (stock!.GetCardCount() != 0 || waste!.GetCardCount() != 0)
        {
            return false;
        }

        for (int column = 1; column <= ModTableau.COLUMN_COUNT; column++)
        {
            // Face-down cards hold the lowest positions, so the base card tells.
            if (tableau!.GetSpecificCardObject(column, 1) is { isFaceDown: true })
            {
                return false;
            }
        }

        return true;
    }

    private VirtualResolution Resolution => virtualResolution ??= TableLookup.Resolution();

    private static T? FindPile<T>(string objectName)
        where T : class => GameObject.Find(objectName)?.GetComponent<T>();

    private static void StoreSeed(int seed)
    {
        Preferences.SetInt(PreferenceKeys.SEED, seed);
        Preferences.Save();
    }

    private static void PlayDealSounds()
    {
        // Here a missing "sound-fx" means off.
        var audio = Audio.Instance;
        if (audio == null || Preferences.GetInt(PreferenceKeys.SOUND_FX, 0) != 1)
        {
            return;
        }

        if (DealAnimationOn)
        {
            audio.SafeDelayPlaySound(SHUFFLE_SOUND, SOUND_LEAD_TIME);
        }

        audio.SafePlaySound(Random.Shared.Next(0, 10) > 4 ? RECLAIM_SOUND_2 : RECLAIM_SOUND_1);
    }

    private static void ResetTouchIdleClock() =>
        GameObject.Find(HANDLE_TOUCH_NAME)?.GetComponent<ITouchActivity>()?.ResetLastTouchTime();

    private void FinishDeal()
    {
        ResetTouchIdleClock();
        isDealInProgress = false;
    }

    // A new deal replaces the one still animating: its glides, its end and its notice go.
    private void EndPreviousDeal()
    {
        Scheduler.CancelAll(this);
        HideShuffleNotice();
    }

    private void ShowShuffleNotice()
    {
        localisedShuffle = Localisation.GetLocalisedValue(SHUFFLE_TEXT_KEY) ?? string.Empty;
        shuffleDialog = shuffleNotice?.Show(localisedShuffle);
    }

    private void HideShuffleNotice()
    {
        shuffleRemoval?.Cancel();
        shuffleRemoval = null;
        GameObject.Destroy(shuffleDialog);
        shuffleDialog = null;
    }
}
