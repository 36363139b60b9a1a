using Klondike.Common;
using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;

namespace Klondike.Progress;

/// <summary>
/// Everything the daily challenge remembers: the seed of each date, the crowns and the monthly trophies.
/// Also carries the challenge about to be played from the calendar to the game screen.
/// </summary>
public sealed class DailyChallengeSeeder : Component
{
    public const string GAME_SCENE = "Game";
    public const string SCENE_GAME_OBJECT = SceneObjectNames.SCENE_GAME;
    public const int TROPHIES_PER_MONTH = 3;

    /// <summary>The one seeder of the run.</summary>
    public static DailyChallengeSeeder? instance;

    /// <summary>The challenge date without its time of day; the minimum date until the first Load of the run.</summary>
    public DateTime Date = DateTime.MinValue;

    /// <summary>The seed waiting to be dealt; 0 means none.</summary>
    public int Seed;

    public SeedCollection seedCollection = new();
    public CrownCollection crownCollection = new();
    public TrophyColleciton trophyCollection = new();

    /// <summary>Draw type shown by the calendar and trophy room: 0 = one-card draw, 1 = three-card draw.</summary>
    public int drawTypeSwitch;

    // Ordinal order of "yyyy_MM_dd" keys is date order, so the stored list reads chronologically.
    private SortedDictionary<string, Seed> dailySeeder = NewSeedMap();

    /// <summary>Makes a new winning-deal finder for each request; without one no new date can get a seed.</summary>
    public Func<IWinningDealFinder>? WinningDealFinderFactory { get; set; }

    public override void Awake()
    {
        if (instance != null && instance != this)
        {
            // Only this component goes: the object it sits on may carry other app-wide components.
            Log.Info("A daily challenge seeder exists already; the new one removes itself");
            Enabled = false;
            GameObject.RemoveComponent(this);
            return;
        }

        instance = this;
        SceneManager.DontDestroyOnLoad(GameObject);
        drawTypeSwitch = Preferences.GetInt(PreferenceKeys.THREE_CARD_DRAW, 0);
    }

    public override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Prepares the challenge of a date and starts it, on this screen or by loading the game screen.</summary>
    public void Load(DateTime date)
    {
        Date = date.Date;
        if (Preferences.GetString(PreferenceKeys.SEED_DEALER).Length > 0)
        {
            LoadSeeds();
        }

        string dateKey = Util.FormatDate(Date)!;
        if (dailySeeder.TryGetValue(dateKey, out var stored))
        {
            Seed = stored.seed;
        }
        else
        {
            FindSeed(dateKey);
        }

        StartWaitingChallenge();
    }

    public void LoadSeeds()
    {
        dailySeeder = NewSeedMap();
        string text = Preferences.GetString(PreferenceKeys.SEED_DEALER);
        Log.Info("loading " + text);
        seedCollection = RecordStore.Parse(
            PreferenceKeys.SEED_DEALER,
            text,
            () => new SeedCollection(),
            collection => collection.seeds != null && collection.seeds.All(record => record?.date != null));
        foreach (var record in seedCollection.seeds)
        {
            if (!dailySeeder.TryAdd(record.date, record))
            {
                Log.Warning($"The stored seeds repeat {record.date}; the first seed is kept");
            }
        }
    }

    public void SaveSeeds()
    {
        var collection = new SeedCollection { seeds = dailySeeder.Values.ToList() };
        string json = RecordStore.ToJson(collection);
        Log.Info("saving " + json);
        Preferences.SetString(PreferenceKeys.SEED_DEALER, json);
        Preferences.Save();
    }

    /// <summary>The stored crowns, or null when none were ever stored.</summary>
    public List<Crown>? LoadCrowns()
    {
        string text = Preferences.GetString(PreferenceKeys.CROWN_COLLECTION);
        if (text.Length == 0)
        {
            return null;
        }

        Log.Warning("loading " + text);
        crownCollection = ParseCrowns(text);
        return crownCollection.crowns;
    }

    /// <summary>Crowns a date in the draw type in force; a date holds at most one crown per draw type.</summary>
    public void AddCrowns(DateTime date)
    {
        var crown = new Crown(Util.ParseDate(Util.FormatDate(date)!));
        string text = Preferences.GetString(PreferenceKeys.CROWN_COLLECTION);
        if (text.Length > 0)
        {
            crownCollection = ParseCrowns(text);
        }

        if (crownCollection.crowns.Any(held => held.stringDate == crown.stringDate && held.Draw3 == crown.Draw3))
        {
            return;
        }

        crownCollection.crowns.Add(crown);
        Store(PreferenceKeys.CROWN_COLLECTION, crownCollection, "Saving ");
    }

    /// <summary>The stored trophies, or null when none were ever stored.</summary>
    public List<Trophy>? LoadTrophies()
    {
        string text = Preferences.GetString(PreferenceKeys.TROPHY_COLLECTION);
        if (text.Length == 0)
        {
            return null;
        }

        Log.Warning("loading " + text);
        trophyCollection = ParseTrophies(text);
        return trophyCollection.trophies;
    }

    /// <summary>Adds a trophy for the month of a date; a month holds at most three per draw type.</summary>
    public void AddTrophies(DateTime month, string type)
    {
        var trophy = new Trophy(month, type);
        string text = Preferences.GetString(PreferenceKeys.TROPHY_COLLECTION);
        if (text.Length > 0)
        {
            trophyCollection = ParseTrophies(text);
        }

        int held = trophyCollection.trophies.Count(other =>
            other.intMonth == trophy.intMonth && other.intYear == trophy.intYear && other.Draw3 == trophy.Draw3);
        if (held >= TROPHIES_PER_MONTH)
        {
            return;
        }

        trophyCollection.trophies.Add(trophy);
        Store(PreferenceKeys.TROPHY_COLLECTION, trophyCollection, "Saving ");
    }

    public void ResetCrowns()
    {
        crownCollection = new CrownCollection();
        Store(PreferenceKeys.CROWN_COLLECTION, crownCollection, "Reseting ");
    }

    public void ResetTrophies()
    {
        trophyCollection = new TrophyColleciton();
        Store(PreferenceKeys.TROPHY_COLLECTION, trophyCollection, "Reseting ");
    }

    /// <summary>Orders the trophies read from the store by year, then month; the order is not stored.</summary>
    public void SortTrophies()
    {
        var trophies = LoadTrophies();
        if (trophies == null || trophies.Count == 0)
        {
            return;
        }

        // OrderBy is stable: trophies of one month keep the order they were won in.
        trophyCollection.trophies = trophies.OrderBy(trophy => trophy.intYear).ThenBy(trophy => trophy.intMonth).ToList();
    }

    /// <summary>
    /// Hands the waiting seed to the deal and clears it. The dealt date is remembered, so that a win of this
    /// game after a restart can still be crowned.
    /// </summary>
    public int TakeWaitingSeed()
    {
        int seed = Seed;
        Seed = 0;
        if (seed != 0)
        {
            Preferences.SetString(PreferenceKeys.DAILY_CHALLENGE_DATE, Util.FormatDate(Date)!);
            Preferences.Save();
        }

        return seed;
    }

    /// <summary>
    /// The date a won challenge crowns: the challenge date of this run, else the date last dealt
    /// (a saved challenge resumed after a restart); null when neither is known.
    /// </summary>
    public DateTime? ResolveChallengeDate()
    {
        if (Date != DateTime.MinValue)
        {
            return Date;
        }

        string stored = Preferences.GetString(PreferenceKeys.DAILY_CHALLENGE_DATE);
        try
        {
            return Util.ParseDate(stored);
        }
        catch (FormatException)
        {
            Log.Warning($"The date of this daily challenge is not known (\"{stored}\")");
            return null;
        }
    }

    private static SortedDictionary<string, Seed> NewSeedMap() => new(StringComparer.Ordinal);

    private static CrownCollection ParseCrowns(string text) =>
        RecordStore.Parse(
            PreferenceKeys.CROWN_COLLECTION,
            text,
            () => new CrownCollection(),
            collection => collection.crowns != null && collection.crowns.All(crown => crown?.stringDate != null));

    private static TrophyColleciton ParseTrophies(string text) =>
        RecordStore.Parse(
            PreferenceKeys.TROPHY_COLLECTION,
            text,
            () => new TrophyColleciton(),
            collection => collection.trophies != null
                && collection.trophies.All(trophy => trophy?.trophyDate != null && trophy.Type != null));

    private static void Store<T>(string key, T collection, string logPrefix)
    {
        string json = RecordStore.ToJson(collection);
        Log.Warning(logPrefix + json);
        Preferences.SetString(key, json);
        Preferences.Save();
    }

    private void FindSeed(string dateKey)
    {
        if (WinningDealFinderFactory == null)
        {
            Log.Warning($"No winning-deal finder is set; no seed for {dateKey}");
            return;
        }

        WinningDealFinderFactory().Find(seed => OnSeedFound(dateKey, seed), () => { });
    }

    private void OnSeedFound(string dateKey, int seed)
    {
        Seed = seed;
        dailySeeder[dateKey] = new Seed { date = dateKey, seed = seed };
        SaveSeeds();
        if (SceneManager.ActiveSceneName != GAME_SCENE)
        {
            return;
        }

        if (Seed != 0)
        {
            Log.Info("Seed found, starting daily challenge");
            PlayOnGameScreen();
        }
        else
        {
            Log.Info("No seed found - could not start daily challenge!");
        }
    }

    private void StartWaitingChallenge()
    {
        if (SceneManager.ActiveSceneName != GAME_SCENE)
        {
            SceneManager.LoadScene(GAME_SCENE);
            return;
        }

        if (Seed != 0)
        {
            Log.Info("Seed found, starting daily challenge - posn 2");
            PlayOnGameScreen();
        }
        else
        {
            Log.Info("No seed found - could not start daily challenge! - posn 2");
        }
    }

    private static void PlayOnGameScreen()
    {
        var player = GameObject.FindComponent<IDailyChallengePlayer>(SCENE_GAME_OBJECT);
        if (player == null)
        {
            Log.Warning($"No {SCENE_GAME_OBJECT} object to start the daily challenge on");
            return;
        }

        player.PlayDailyChallenge();
    }
}
