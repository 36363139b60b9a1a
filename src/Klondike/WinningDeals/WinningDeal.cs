using System.Collections;
using Klondike.Common;
using Klondike.Languages;
using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.Timing;
using Klondike.Presentation.Sound;
using Klondike.Progress;
using Klondike.Table;

namespace Klondike.WinningDeals;

/// <summary>
/// Hands out seeds whose deals the simulated player has won, oldest first, from a small stored cache,
/// and refills the cache in the background with one simulated game per frame per search. A new finder
/// serves each request; its searches run on the app-wide <see cref="Util"/> so they outlive the scene.
/// </summary>
public class WinningDeal : IWinningDealFinder
{
    /// <summary>The cache is topped up whenever it holds fewer seeds than this.</summary>
    public const int CACHE_SIZE = 10;

    /// <summary>The most steps (a hand of play, then one draw) of one simulated game.</summary>
    public const int MAX_GAME_DURATION = 150;

    public const string LOOKING_FOR_WIN_KEY = "dialog_look_for_winning";
    public const string CANCEL_SOUND = "23_CANCEL BUTTON";

    private const int SEARCHES_ON_EMPTY_CACHE = 2;

    public bool cancelled;
    public GameObject? dialog;
    public string localisedLookingForWin = string.Empty;
    public SeedCollection cachedSeed = new();

    // The table this finder's searches play their hidden games on, one game after another.
    private readonly SimulatedGame simulated = new();

    /// <summary>Where the search message comes from: the dialog factory, or a stand-in in tests.</summary>
    public static ISearchDialogs Dialogs { get; set; } = new FactorySearchDialogs();

    /// <summary>Where this finder's seeds are stored.</summary>
    protected virtual SeedCacheStore Store => WinningSeedCache.Store;

    /// <summary>The text key of the search message.</summary>
    protected virtual string LookingKey => LOOKING_FOR_WIN_KEY;

    /// <summary>Answers a cached seed at once, or shows the search message and starts filling the cache.</summary>
    public void Find(Action<int> onSuccess, Action onFailure)
    {
        cancelled = false;
        localisedLookingForWin = Localisation.GetLocalisedValue(LookingKey) ?? LookingKey;
        dialog = Dialogs.OpenSearchDialog(localisedLookingForWin, Cancel);

        Log.Info("Looking for winning deal in cache...");
        int seed = FindCached();
        if (seed == 0)
        {
            Log.Info("Looking for winning deals locally...");
            Generate(SEARCHES_ON_EMPTY_CACHE);
            seed = FindCached();
            if (seed == 0)
            {
                // The message stays up until the first search finds a seed; the player asks again then.
                return;
            }
        }

        CloseDialog();
        onSuccess(seed);
    }

    /// <summary>Takes the oldest cached seed (0 when there is none) and tops the cache up in the background.</summary>
    public int FindCached()
    {
        string text = ReadCache();
        if (text.Length == 0 || cachedSeed.seeds.Count < CACHE_SIZE)
        {
            Generate(1);
            Log.Info(text);
        }

        Log.Info("Post generate" + cachedSeed.seeds.Count);
        if (cachedSeed.seeds.Count == 0)
        {
            Log.Info("Cached seed count was 0");
            return 0;
        }

        var oldest = cachedSeed.seeds[0];
        cachedSeed.seeds.RemoveAt(0);
        Log.Info(Store.Write(cachedSeed));
        return oldest.seed;
    }

    /// <summary>Makes sure the cache is being filled: with one seed or none, two more are searched for.</summary>
    public void StartSetup()
    {
        ReadCache();
        if (cachedSeed.seeds.Count <= 1)
        {
            Log.Info("Running winningDeal->StartSetup");
            Generate(SEARCHES_ON_EMPTY_CACHE);
        }
    }

    /// <summary>Starts one background search that finds <paramref name="count"/> seeds one after another.</summary>
    public void Generate(int count)
    {
        Log.Info("Generating " + count + " winning deals!");
        Log.Info("Generating for 3 card draw? " + (IsThreeCardDraw() ? "yes" : "no"));
        StartSearch(count);
    }

    /// <summary>Appends a seed to the stored cache, read afresh so seeds handed out meanwhile stay out.</summary>
    public void SaveSeed(int seed)
    {
        var stored = Store.Parse(Store.ReadText());
        stored.seeds.Add(new Seed { seed = seed });
        Log.Info("Cached Seeds: " + Store.Write(stored));
    }

    /// <summary>Plays one hidden game of the seed by the draw and scoring modes in force now; true when the simulated player wins it.</summary>
    public bool PlayGame(int seed) => simulated.Play(seed, TableRules.Of(Util.GetScoringMode(), IsThreeCardDraw()));

    protected static bool IsThreeCardDraw() => Preferences.GetInt(PreferenceKeys.THREE_CARD_DRAW, 0) == 1;

    /// <summary>The low 32 bits of the local time in ticks: a fresh candidate each frame.</summary>
    private static int CandidateSeed() => unchecked((int)Clock.Ticks);

    /// <summary>Reads the stored cache into <see cref="cachedSeed"/> and logs it; answers the stored text.</summary>
    private string ReadCache()
    {
        string text = Store.ReadText();
        Log.Info(text);
        cachedSeed = Store.Parse(text);
        return text;
    }

    private void StartSearch(int count)
    {
        void Found(int seed)
        {
            Log.Info("Generated winning deal: " + seed);
            SaveSeed(seed);
            if (count > 1)
            {
                StartSearch(count - 1);
            }
        }

        Scheduler.StartRoutine(Util.Instance, Search(Found, () => Log.Info("Failed to generate winning deal!")));
    }

    /// <summary>Looks for one seed, one simulated game per frame, until one is won or the search is cancelled.</summary>
    protected virtual IEnumerator Search(Action<int> onSuccess, Action onFailure)
    {
        while (true)
        {
            if (cancelled)
            {
                CloseDialog();
                onFailure();
                yield break;
            }

            int seed = CandidateSeed();
            bool won = PlayGame(seed);
            yield return null;
            if (won)
            {
                CloseDialog();
                onSuccess(seed);
                yield break;
            }
        }
    }

    private void Cancel()
    {
        Audio.Instance?.SafePlaySound(CANCEL_SOUND);
        cancelled = true;
    }

    protected void CloseDialog()
    {
        GameObject.Destroy(dialog);
        dialog = null;
    }
}
