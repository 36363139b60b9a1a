/*
 * Checks how the daily challenge gets a seed for a date, hands it to the game screen, and keeps
 * seeds, crowns and trophies in the preferences as JSON. Load looks for a stored seed first and
 * asks the finder only when there is none; on the game screen it deals at once, while from the
 * calendar it opens the game screen, which deals within the next frames. The test context supplies
 * the store, a finder with a set answer, the log and a game screen that records what it was dealt.
 * Crowns and trophies are added separately from Load, under the draw type in force at that moment.
 */
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Progress;
using Xunit;

namespace Klondike.Tests.Progress.DailyChallenge;

public sealed class DailyChallengeSeederTests : IDisposable
{
    private static readonly DateTime march5 = new(2024, 3, 5);

    private readonly DailyChallengeTestContext context = new();

    public void Dispose() => context.Dispose();

    [Fact]
    public void FirstPlayOfADateKeepsTheFinderSeedForReplaysAfterRestart()
    {
        context.OpenScene(DailyChallengeTestContext.CALENDAR_SCENE);
        var seeder = context.CreateSeeder();
        context.Finder.Answer = 4242;

        // The time of day must be dropped, since the date is the key: 14:30 on 5 March is stored
        // as 2024_03_05 and found again by a load at midnight.
        seeder.Load(march5.AddHours(14.5));

        Assert.Equal(march5, seeder.Date);
        Assert.Equal(4242, seeder.Seed);
        Assert.Equal("{\"seeds\":[{\"date\":\"2024_03_05\",\"seed\":4242}]}", context.Store.GetString("SeedDealer"));

        context.StepFrames(2);

        Assert.Equal("Game", SceneManager.ActiveSceneName);
        Assert.Equal([4242], context.GameScreen()!.Dealt);
        // The seed is used up by the deal; it stays 4242 until the game screen has started and is
        // 0 afterwards.
        Assert.Equal(0, seeder.Seed);

        context.Restart();
        context.OpenScene(DailyChallengeTestContext.CALENDAR_SCENE);
        var restarted = context.CreateSeeder();
        // A different answer after the restart would show up as a deal of 9999. The stored 4242 is
        // dealt and the request count stays at 1, so the finder was not asked again.
        context.Finder.Answer = 9999;

        restarted.Load(march5);
        context.StepFrames(2);

        Assert.Equal([4242], context.GameScreen()!.Dealt);
        Assert.Equal(1, context.Finder.Requests);
    }

    /// <summary>
    /// No frames are stepped, so both deals must happen inside Load itself. The second load finds
    /// the stored seed, which gives two deals from one request.
    /// </summary>
    [Fact]
    public void OnTheGameScreenTheChallengeStartsAtOnce()
    {
        context.OpenScene("Game");
        var seeder = context.CreateSeeder();
        context.Finder.Answer = 77;

        seeder.Load(march5);
        seeder.Load(march5);

        Assert.Equal([77, 77], context.GameScreen()!.Dealt);
        Assert.Equal(1, context.Finder.Requests);
        Assert.True(context.LogLines.Contains("Seed found, starting daily challenge"));
        Assert.True(context.LogLines.Contains("Seed found, starting daily challenge - posn 2"));
    }

    /// <summary>
    /// The finder has no answer set. A failed search is not stored, so the second load asks again
    /// and the request count reaches 2.
    /// </summary>
    [Fact]
    public void WithoutASeedNothingIsDealtOrStoredButTheGameScreenStillOpens()
    {
        context.OpenScene(DailyChallengeTestContext.CALENDAR_SCENE);
        var seeder = context.CreateSeeder();

        seeder.Load(march5);
        context.StepFrames(2);

        Assert.Equal("Game", SceneManager.ActiveSceneName);
        Assert.Empty(context.GameScreen()!.Dealt);
        Assert.False(context.Store.HasKey("SeedDealer"));

        seeder.Load(march5);

        Assert.True(context.LogLines.Contains("No seed found - could not start daily challenge! - posn 2"));
        Assert.Equal(2, context.Finder.Requests);
    }

    /// <summary>
    /// With no factory the seed stays 0 and the log names the date; the load must not throw.
    /// </summary>
    [Fact]
    public void WithoutAFinderALoadIsLoggedNotFatal()
    {
        context.OpenScene("Game");
        var seeder = context.CreateSeeder();
        seeder.WinningDealFinderFactory = null;

        seeder.Load(march5);

        Assert.Equal(0, seeder.Seed);
        Assert.True(context.LogLines.Contains("No winning-deal finder is set; no seed for 2024_03_05"));
    }

    [Fact]
    public void SeedsAreStoredInDateOrderAndARepeatedDateKeepsItsFirstSeed()
    {
        context.OpenScene("Game");
        var seeder = context.CreateSeeder();
        // The stored list is out of order and holds 9 March twice, with seeds 9 and 90. It is
        // written after the seeder is created, so the seeds must be read at load time.
        Preferences.SetString("SeedDealer", "{\"seeds\":[{\"date\":\"2024_03_09\",\"seed\":9},{\"date\":\"2024_03_01\",\"seed\":1},{\"date\":\"2024_03_09\",\"seed\":90}]}");
        context.Finder.Answer = 5;

        seeder.Load(march5);
        seeder.Load(new DateTime(2024, 3, 9));

        // 5 March takes the finder's 5 and 9 March the first stored seed, 9. The rewritten list is
        // sorted by date and no longer holds 90.
        Assert.Equal([5, 9], context.GameScreen()!.Dealt);
        Assert.Equal(
            "{\"seeds\":[{\"date\":\"2024_03_01\",\"seed\":1},{\"date\":\"2024_03_05\",\"seed\":5},{\"date\":\"2024_03_09\",\"seed\":9}]}",
            context.Store.GetString("SeedDealer"));
        Assert.True(context.LogLines.Contains("The stored seeds repeat 2024_03_09; the first seed is kept"));
    }

    /// <summary>
    /// A crown is identified by its date without the time, together with the draw type, which is 0
    /// while "three-card-draw" is unset. Adding at 23:00 with type 0 and at midnight with type 1
    /// gives two crowns; the third call, at 08:00 with type 1, matches the second.
    /// </summary>
    [Fact]
    public void ADateHoldsOneCrownPerDrawType()
    {
        var seeder = context.CreateSeeder();

        seeder.AddCrowns(march5.AddHours(23));
        context.Store.SetInt("three-card-draw", 1);
        seeder.AddCrowns(march5);
        int saves = context.Store.SaveCount;
        seeder.AddCrowns(march5.AddHours(8));

        // An unchanged save count shows that a repeated crown is not even written again.
        Assert.Equal(saves, context.Store.SaveCount);
        var crowns = seeder.LoadCrowns()!;
        Assert.Equal([0, 1], crowns.Select(crown => crown.Draw3));
        Assert.All(crowns, crown => Assert.Equal(("2024_03_05", 3, 2024), (crown.stringDate, crown.month, crown.year)));
    }

    [Fact]
    public void AMonthHoldsThreeTrophiesPerDrawType()
    {
        var seeder = context.CreateSeeder();
        foreach (string type in new[] { Trophy.BRONZE, Trophy.SILVER, Trophy.GOLD })
        {
            seeder.AddTrophies(march5, type);
        }

        int saves = context.Store.SaveCount;
        // March already has three trophies for draw type 0, so this one is dropped although its
        // day differs.
        seeder.AddTrophies(new DateTime(2024, 3, 28), Trophy.GOLD);
        Assert.Equal(saves, context.Store.SaveCount);

        seeder.AddTrophies(new DateTime(2024, 4, 2), Trophy.BRONZE);
        context.Store.SetInt("three-card-draw", 1);
        seeder.AddTrophies(march5, Trophy.BRONZE);

        var trophies = seeder.LoadTrophies()!;
        // Three for March, one for April and one for March with draw type 1 make five. New
        // trophies go to the end, so index 4 is the last one added.
        Assert.Equal(5, trophies.Count);
        Assert.Equal((3, 2024, "Bronze", 1), (trophies[4].intMonth, trophies[4].intYear, trophies[4].Type, trophies[4].Draw3));
    }

    /// <summary>
    /// Callers must tell two cases apart: null when nothing was ever stored, and an empty list
    /// after a reset, which writes an empty collection and does not remove the key.
    /// </summary>
    [Fact]
    public void AnAbsentCollectionIsNoneAndAnEmptyOneIsEmpty()
    {
        var seeder = context.CreateSeeder();

        Assert.Null(seeder.LoadCrowns());
        Assert.Null(seeder.LoadTrophies());

        seeder.ResetCrowns();
        seeder.ResetTrophies();

        Assert.Equal("{\"crowns\":[]}", context.Store.GetString("CrownCollection"));
        Assert.Equal("{\"trophies\":[]}", context.Store.GetString("TrophyCollection"));
        Assert.Empty(seeder.LoadCrowns()!);
        Assert.Empty(seeder.LoadTrophies()!);
        Assert.True(context.LogLines.Contains("Reseting {\"crowns\":[]}"));
    }

    /// <summary>
    /// The trophies are added out of order. Year counts before month, so March 2023 comes ahead of
    /// January 2024, and the two January trophies share a month, so Bronze must stay ahead of
    /// Silver as added.
    /// </summary>
    [Fact]
    public void TrophiesSortByYearThenMonthKeepingTheOrderWithinAMonth()
    {
        var seeder = context.CreateSeeder();
        seeder.AddTrophies(new DateTime(2024, 1, 31), Trophy.BRONZE);
        seeder.AddTrophies(new DateTime(2024, 2, 10), Trophy.BRONZE);
        seeder.AddTrophies(new DateTime(2023, 3, 3), Trophy.BRONZE);
        seeder.AddTrophies(new DateTime(2024, 1, 31), Trophy.SILVER);
        string stored = context.Store.GetString("TrophyCollection");

        seeder.SortTrophies();

        Assert.Equal(
            ["2023 3 Bronze", "2024 1 Bronze", "2024 1 Silver", "2024 2 Bronze"],
            seeder.trophyCollection.trophies.Select(trophy => $"{trophy.intYear} {trophy.intMonth} {trophy.Type}"));
        // Sorting changes the collection in memory and leaves the stored text as it was.
        Assert.Equal(stored, context.Store.GetString("TrophyCollection"));
    }

    [Fact]
    public void TheFirstSeederIsKeptAndALaterOneLeavesItsObjectAlone()
    {
        // Set before the first seeder is created, so that its drawTypeSwitch can be seen to follow
        // the preference.
        context.Store.SetInt("three-card-draw", 1);
        var first = context.CreateSeeder();
        var secondHost = new GameObject("DialogFactory");

        secondHost.AddComponent<DailyChallengeSeeder>();
        // The scene change comes before the checks, so the first seeder and its object must also
        // survive it.
        context.OpenScene("Game");

        Assert.Same(first, DailyChallengeSeeder.instance);
        Assert.Equal(1, first.drawTypeSwitch);
        Assert.False(first.GameObject.IsDestroyed);
        Assert.Null(secondHost.GetComponent<DailyChallengeSeeder>());
    }

    /// <summary>
    /// A date loaded in this run is used when there is one; otherwise the stored date applies, as
    /// after a restart. With nothing stored, or text such as "yesterday" that is not a date, there
    /// is no challenge date, and FormatDate passes that null through.
    /// </summary>
    [Theory]
    [InlineData(true, null, "2024_03_05")]
    [InlineData(false, "2024_02_29", "2024_02_29")] // a resumed challenge after a restart
    [InlineData(false, null, null)]
    [InlineData(false, "yesterday", null)]
    public void ACrownGoesToTheChallengeDateElseTheDateLastDealt(bool loadedThisRun, string? storedDate, string? expected)
    {
        var seeder = context.CreateSeeder();
        if (loadedThisRun)
        {
            context.Finder.Answer = 3;
            seeder.Load(march5);
        }

        if (storedDate != null)
        {
            context.Store.SetString("daily-challenge-date", storedDate);
        }

        Assert.Equal(expected, Util.FormatDate(seeder.ResolveChallengeDate()));
    }
}
