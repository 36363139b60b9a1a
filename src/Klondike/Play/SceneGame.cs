using Klondike.Board;
using Klondike.Common;
using Klondike.Languages;
using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.Timing;
using Klondike.Platform;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.Menus;
using Klondike.Presentation.Sound;
using Klondike.Progress;
using Klondike.WinningDeals;

namespace Klondike.Play;

/// <summary>
/// Runs the game screen as a whole: resumes the saved game, starts a daily challenge or sets up a first run
/// when the screen opens, and deals each kind of new game after booking the one being left.
/// </summary>
public sealed partial class SceneGame : Component, IDailyChallengePlayer
{
    public const string OBJECT_NAME = SceneObjectNames.SCENE_GAME;
    public const int VEGAS_DEAL_COST = 52;
    public const string VEGAS_DEAL_KEY = "dialog_vegas_deal";
    public const string OK_SOUND = "28_OK BUTTON";
    public const string DAMAGED_TABLE_LABEL = "damaged";

    public GameObject? statsButton;
    public GameObject? hintButton;
    public Game? game;
    public ModStock? stock;
    public ModWaste? waste;
    public ModTableau? tableau;
    public ModFoundation? foundation;
    public MoveHandler? moveHandler;
    public UIGame? ui;
    public GameMoves? moves;
    public GameScore? score;
    public GameTime? time;
    public string localisedVegasDeal = string.Empty;

    /// <summary>Makes a finder for one winning-deal request.</summary>
    public Func<IWinningDealFinder> WinningDealFinderFactory { get; set; } = () => new WinningDeal();

    /// <summary>Makes a finder for one challenging-deal request.</summary>
    public Func<IWinningDealFinder> ChallengingDealFinderFactory { get; set; } = () => new ChallengingDeal();

    /// <summary>Starts filling the cache of winning seeds in the background (first run).</summary>
    public Action StartWinningSeedSetup { get; set; } = () => new WinningDeal().StartSetup();

    /// <summary>Loads another screen by name; the game screen binds its busy-indicator loader here.</summary>
    public Action<string> LoadScene { get; set; } = SceneManager.LoadScene;

    private static DailyChallengeSeeder? Seeder => DailyChallengeSeeder.instance;

    /// <summary>Built after the rest of the game screen, so every part is found here, before anyone can call in.</summary>
    public override void Awake()
    {
        FindComponents();
        localisedVegasDeal = Localisation.GetLocalisedValue(VEGAS_DEAL_KEY) ?? string.Empty;
        Time.TimeScale = 1f;
    }

    public override void Start()
    {
        ClearTable();
        if (Seeder is { Seed: not 0 })
        {
            PlayDailyChallenge();
        }
        else if (Preferences.HasKey(PreferenceKeys.GAME_MODE))
        {
            ResumeOrDealAfresh();
        }
        else
        {
            SetUpFirstRun();
        }

        if (Preferences.GetString(PreferenceKeys.HINTS).Length > 0)
        {
            hintButton?.SetActive(true);
        }
    }

    public void PlayRandomGame()
    {
        EndGame();
        DealRandomGame();
    }

    public void PlayWinningGame() => PlayFoundDeal(WinningDealFinderFactory);

    /// <summary>A challenging deal is a winning deal the simulated player loses: dealt and booked as one.</summary>
    public void PlayChallengingGame() => PlayFoundDeal(ChallengingDealFinderFactory);

    /// <summary>Winning deals are not offered under Vegas scoring; otherwise the finder deals when it delivers a seed.</summary>
    private void PlayFoundDeal(Func<IWinningDealFinder> finderFactory)
    {
        if (Preferences.GetString(PreferenceKeys.SCORING) == PreferenceKeys.SCORING_VEGAS)
        {
            DialogFactory.Instance?.Create(localisedVegasDeal, null, new DialogButton(null, null) { Sound = OK_SOUND });
            return;
        }

        finderFactory().Find(DealWinningSeed, () => { });
    }

    /// <summary>Deals the challenge seed waiting in the seeder, or asks the seeder for today's challenge first.</summary>
    public void PlayDailyChallenge()
    {
        var seeder = Seeder;
        if (seeder == null)
        {
            Log.Warning("No daily challenge records in this run; no challenge dealt");
            return;
        }

        if (seeder.Seed == 0)
        {
            seeder.Load(Clock.Now);
            return;
        }

        EndGame();
        StoreGameMode(PreferenceKeys.GAME_MODE_DAILY_CHALLENGE);
        ShowNewGameChrome();
        InitScore();
        ClearTable();
        game!.Deal(seeder.TakeWaitingSeed());
        SaveGameOnScreen();
    }

    /// <summary>Deals the stored seed again under the same game mode, without a new Vegas deal cost.</summary>
    public void PlayReplayGame()
    {
        if (Preferences.GetString(PreferenceKeys.GAME_MODE) == PreferenceKeys.GAME_MODE_DAILY_CHALLENGE
            && Seeder?.ResolveChallengeDate() is DateTime challengeDate)
        {
            // The challenge comes back through PlayDailyChallenge once the seeder has its seed.
            Seeder.Load(challengeDate);
            return;
        }

        EndGame();
        HideMenus();
        InitScore();
        ClearTable();
        game!.DealReplay();
        SaveGameOnScreen();
    }

    /// <summary>Discards every card visual and empties the undo history; moves and time start again, the score stays.</summary>
    public void ClearTable()
    {
        stock?.CleanupCards();
        waste?.CleanupCards();
        tableau?.CleanupCards();
        foundation?.CleanupCards();
        moveHandler?.Reset();
        moves?.Init(0);
        time?.Init(0);
    }

    public void Stats()
    {
        moveHandler?.InterfereCurrentMove();
        Audio.Instance?.SafePlaySound(OK_SOUND);
        LoadScene(SceneNames.STATISTICS);
    }

    private void DealRandomGame()
    {
        StoreGameMode(PreferenceKeys.GAME_MODE_RANDOM_DEAL);
        ShowNewGameChrome();
        InitScore();
        if (Util.GetScoringMode() == PreferenceKeys.SCORING_VEGAS)
        {
            Log.Info("Deducting vegas deal cost");
            score!.Score = Saturating.Add(score.Score, -VEGAS_DEAL_COST);
        }

        ClearTable();
        game!.DealRandom();
        SaveGameOnScreen();
    }

    private void DealWinningSeed(int seed)
    {
        EndGame();
        StoreGameMode(PreferenceKeys.GAME_MODE_WINNING_DEAL);
        ShowNewGameChrome();
        InitScore();
        ClearTable();
        game!.Deal(seed);
        SaveGameOnScreen();
    }

    /// <summary>A saved game that lost cards (or never held any) cannot be played on; a new deal replaces it.</summary>
    private void ResumeOrDealAfresh()
    {
        stock!.LoadData();
        waste!.LoadData();
        tableau!.LoadData();
        foundation!.LoadData();
        string? damage = TableCensus.FindDamage(stock, waste, tableau, foundation, out int cards);
        if (damage == null)
        {
            ResumeSavedGame();
            return;
        }

        DealOverUnusableTable(damage, cards);
    }

    /// <summary>
    /// The player did not lose a game the file damaged, so nothing is booked for it; a table that held cards is
    /// copied aside whole before the new deal overwrites it.
    /// </summary>
    private void DealOverUnusableTable(string damage, int cards)
    {
        string? copy = cards > 0 ? Preferences.CopyAside(DAMAGED_TABLE_LABEL) : null;
        string kept = copy == null ? string.Empty : $"; the file is kept as {copy}";
        Log.Warning($"The saved game {damage}{kept}; a new game is dealt");
        ForgetGameFlags();
        DealRandomGame();
    }

    private void ResumeSavedGame()
    {
        moveHandler!.LoadData();
        moves!.Init(Preferences.GetInt(PreferenceKeys.GAME_MOVES));
        score!.Score = Preferences.GetInt(PreferenceKeys.GAME_SCORE, 0);
        time!.Init(Preferences.GetInt(PreferenceKeys.GAME_TIME));
        stock!.Draw();
        waste!.Draw(false);
        tableau!.Draw();
        foundation!.Draw();
        if (Preferences.GetString(PreferenceKeys.GAME_MODE) == PreferenceKeys.GAME_MODE_WINNING_DEAL)
        {
            statsButton?.SetActive(true);
        }
    }

    private void SetUpFirstRun()
    {
        Log.Info("Setting defaults for no game-mode.");
        StartWinningSeedSetup();
        PreferenceKeys.WriteFirstRunDefaults();
        PlayRandomGame();
    }

    private void ShowNewGameChrome()
    {
        statsButton?.SetActive(true);
        HideMenus();
    }

    private void HideMenus()
    {
        ui?.HidePlayMenu();
        ui?.HideMenu();
    }

    private static void StoreGameMode(string mode)
    {
        Preferences.SetString(PreferenceKeys.GAME_MODE, mode);
        Preferences.Save();
    }

    // A deal is complete in the model at once (only the sprites fly), so a process killed during the
    // deal animation resumes this deal rather than the game just left.
    private void SaveGameOnScreen()
    {
        if (moveHandler != null)
        {
            SavedGameWriter.Write(moveHandler, score, moves, time);
        }
    }

    private void FindComponents()
    {
        game ??= GameObject.FindComponent<Game>(Game.OBJECT_NAME);
        stock ??= GameObject.FindComponent<ModStock>("ModStock");
        waste ??= GameObject.FindComponent<ModWaste>("ModWaste");
        tableau ??= GameObject.FindComponent<ModTableau>("ModTableau");
        foundation ??= GameObject.FindComponent<ModFoundation>("ModFoundation");
        moveHandler ??= GameObject.FindComponent<MoveHandler>(MoveHandler.OBJECT_NAME);
        moves ??= GameObject.FindComponent<GameMoves>(GameMoves.OBJECT_NAME);
        score ??= GameObject.FindComponent<GameScore>(GameScore.OBJECT_NAME);
        time ??= GameObject.FindComponent<GameTime>(GameTime.OBJECT_NAME);
        ui ??= GameObject.FindComponent<UIGame>(UIGame.OBJECT_NAME);
        statsButton ??= ui?.statsButton;
        hintButton ??= ui?.hintButton;
    }
}
