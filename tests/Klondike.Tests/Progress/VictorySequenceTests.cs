/*
 * Checks what a win leaves behind when VictorySequence finishes: stored counters, win statistics,
 * crowns, trophies and the dialog request. Two tests start Run as a routine owned by a foundation
 * component and step frames to get through its wait; the others call Complete directly and need no
 * frames. NewSequence passes in two recording delegates, and the assertions read what these
 * collected along with the store. xunit builds a new instance for each test, so the recorded
 * values start empty every time.
 */
using Klondike.Platform.Scenes;
using Klondike.Platform.Timing;
using Klondike.Progress;
using Klondike.Tests.Progress.DailyChallenge;
using Xunit;

namespace Klondike.Tests.Progress;

public sealed class VictorySequenceTests : IDisposable
{
    private static readonly DateTime march5 = new(2024, 3, 5);
    private static readonly VictoryCounters counters = new(Moves: 101, Score: 720, Time: 245);

    private readonly DailyChallengeTestContext context = new();
    /// <summary>
    /// Holds the trophy argument of each dialog request: a null entry is a dialog without a trophy,
    /// an empty list means no dialog was asked for.
    /// </summary>
    private readonly List<string?> dialogs = new();
    private int counterReads;

    public void Dispose() => context.Dispose();

    [Fact]
    public void AfterItsWaitTheWinIsBookedAndTheDialogOpensOnce()
    {
        context.Store.SetInt("game-in-progress", 1);
        // Selects the draw type the win is booked under, so the one-card statistic has to stay
        // absent below.
        context.Store.SetInt("three-card-draw", 1);
        var foundation = new GameObject("ModFoundation").AddComponent<VictoryRoutineHost>();
        Scheduler.StartRoutine(foundation, NewSequence().Run());

        // Six frames still fall inside the wait, so nothing may be booked yet; the twelve after
        // them carry the routine past it.
        context.StepFrames(6);
        Assert.Empty(dialogs);
        Assert.True(context.Store.HasKey("game-in-progress"));

        context.StepFrames(12);

        Assert.Equal([null], dialogs);
        Assert.False(context.Store.HasKey("game-in-progress"));
        Assert.Equal((101, 720, 245), (context.Store.GetInt("game-moves"), context.Store.GetInt("final-score"), context.Store.GetInt("game-time")));
        Assert.Equal(1, Util.GetStat("games-won", "three-card-draw"));
        Assert.Null(Util.GetStat("games-won", "one-card-draw"));

        // Reading the values again after a restart shows that they were persisted and that the win
        // was not counted twice.
        context.Restart();
        Assert.Equal(245, context.Store.GetInt("game-time"));
        Assert.Equal(1, Util.GetStat("games-won", "three-card-draw"));
    }

    [Fact]
    public void TheSequenceEndsWithItsFoundation()
    {
        context.Store.SetInt("game-in-progress", 1);
        var foundation = new GameObject("ModFoundation").AddComponent<VictoryRoutineHost>();
        Scheduler.StartRoutine(foundation, NewSequence().Run());

        // The owner goes before any frame is stepped. Thirty frames exceed the eighteen that
        // complete the sequence in the test above, so silence here means the routine stopped.
        GameObject.Destroy(foundation.GameObject);
        context.StepFrames(30);

        Assert.Empty(dialogs);
        Assert.True(context.Store.HasKey("game-in-progress"));
    }

    [Fact]
    public void AnInvalidGameRecordsNothingButStillShowsTheDialog()
    {
        context.Store.SetInt("game-in-progress", 1);
        context.Store.SetInt("game-invalid", 1);
        context.Store.SetString("game-mode", "daily-challenge");
        // Mode and date would otherwise qualify for a crown, which leaves the invalid flag as the
        // reason none is stored.
        var seeder = context.CreateSeeder();
        seeder.Date = march5;

        NewSequence(seeder).Complete();

        Assert.Equal([null], dialogs);
        // The counters are not even fetched for an invalid game, though its in-progress key is
        // still removed.
        Assert.Equal(0, counterReads);
        Assert.False(context.Store.HasKey("game-in-progress"));
        Assert.Null(Util.GetStat("games-won", "one-card-draw"));
        Assert.False(context.Store.HasKey("CrownCollection"));
        Assert.False(context.Store.HasKey("game-moves"));
    }

    [Fact]
    public void AnOrdinaryWinLeavesCrownsAlone()
    {
        context.Store.SetString("game-mode", "winning-deal");
        var seeder = context.CreateSeeder();
        // The seeder has a date, so only the game mode keeps the crown away.
        seeder.Date = march5;

        NewSequence(seeder).Complete();

        Assert.Equal([null], dialogs);
        Assert.False(context.Store.HasKey("CrownCollection"));
    }

    [Fact]
    public void TheFirstCrownEverComesWithoutATrophy()
    {
        var seeder = DailyChallengeWith(march5);

        NewSequence(seeder).Complete();

        Assert.Equal([null], dialogs);
        Assert.Equal("2024_03_05", Assert.Single(seeder.LoadCrowns()!).stringDate);
        Assert.Null(seeder.LoadTrophies());
    }

    /// <summary>
    /// The win adds one crown to crownsBefore: 4 makes it the fifth of the month and earns Bronze,
    /// while 5 makes it the sixth and earns nothing.
    /// </summary>
    [Theory]
    [InlineData(4, "Bronze")]
    [InlineData(5, null)]
    [InlineData(11, "Silver")]
    [InlineData(12, null)]
    [InlineData(20, "Gold")]
    [InlineData(21, null)]
    [InlineData(1, null)]
    public void OnlyTheFifthTwelfthAndTwentyFirstCrownOfAMonthEarnATrophy(int crownsBefore, string? trophy)
    {
        // CrownMarch fills at most days 1 to 21 here, so the 31st is still uncrowned when the win
        // comes.
        var seeder = DailyChallengeWith(new DateTime(2024, 3, 31));
        CrownMarch(seeder, crownsBefore);
        // A neighbouring month and the same month of another year must not count. With
        // crownsBefore at 4, seven crowns end up stored but only five belong to March 2024.
        seeder.AddCrowns(new DateTime(2024, 2, 29));
        seeder.AddCrowns(new DateTime(2023, 3, 15));

        NewSequence(seeder).Complete();

        Assert.Equal([trophy == null ? null : "trophie earned"], dialogs);
        Assert.Equal(crownsBefore + 3, seeder.LoadCrowns()!.Count);
        Assert.Equal(trophy, seeder.LoadTrophies()?.Single().Type);
        Assert.True(context.LogLines.Contains($"Crowns this month: {crownsBefore + 1}"));
    }

    [Fact]
    public void CrownsOfBothDrawTypesCountTowardsTheTrophy()
    {
        var seeder = DailyChallengeWith(new DateTime(2024, 3, 31));
        CrownMarch(seeder, 2);
        // Switching the flag between the calls puts two crowns under each draw type; the win is
        // then the fifth, 2 + 2 + 1, and its trophy carries the three-card flag.
        context.Store.SetInt("three-card-draw", 1);
        seeder.AddCrowns(new DateTime(2024, 3, 20));
        seeder.AddCrowns(new DateTime(2024, 3, 21));

        NewSequence(seeder).Complete();

        var trophy = Assert.Single(seeder.LoadTrophies()!);
        Assert.Equal(("Bronze", 1, "March 24"), (trophy.Type, trophy.Draw3, trophy.trophyDate));
    }

    [Fact]
    public void ADateCrownedInTheOtherDrawTypeGetsNoSecondCrownNorTrophy()
    {
        var seeder = DailyChallengeWith(march5);
        CrownMarch(seeder, 4);
        // The month already holds five crowns, the number that earns Bronze. A check on the count
        // alone would hand out a trophy, so the refused second crown has to prevent it.
        seeder.AddCrowns(march5);
        context.Store.SetInt("three-card-draw", 1);

        NewSequence(seeder).Complete();

        Assert.Equal([null], dialogs);
        Assert.Equal(5, seeder.LoadCrowns()!.Count);
        Assert.Null(seeder.LoadTrophies());
        Assert.Equal(1, Util.GetStat("games-won", "three-card-draw"));
    }

    [Fact]
    public void AChallengeResumedAfterARestartCrownsTheDateItWasDealtFor()
    {
        context.OpenScene("Game");
        var seeder = DailyChallengeWith(march5);
        context.Finder.Answer = 12;
        seeder.Load(march5);
        context.Restart();
        context.Store.SetString("game-mode", "daily-challenge");
        // This seeder is never given a date, so the crown's date has to come from what Load left
        // behind before the restart.
        var restarted = context.CreateSeeder();

        NewSequence(restarted).Complete();

        Assert.Equal("2024_03_05", Assert.Single(restarted.LoadCrowns()!).stringDate);
    }

    [Fact]
    public void AChallengeOfUnknownDateIsStillBookedButNotCrowned()
    {
        context.Store.SetString("game-mode", "daily-challenge");

        // No seeder is passed and no date was stored, yet the win still reaches the statistics.
        NewSequence().Complete();

        Assert.Equal([null], dialogs);
        Assert.Null(context.CreateSeeder().LoadCrowns());
        Assert.Equal(1, Util.GetStat("games-won", "one-card-draw"));
        Assert.True(context.LogLines.Contains("Daily challenge won without a known date: no crown awarded"));
    }

    [Fact]
    public void ATrophyRefusedForAFullMonthStillShowsTheFlag()
    {
        var seeder = DailyChallengeWith(new DateTime(2024, 3, 31));
        foreach (string type in new[] { Trophy.BRONZE, Trophy.SILVER, Trophy.GOLD })
        {
            // One trophy of each type fills March. The win is then the fifth crown and Bronze is
            // due, but the stored count stays at three while the dialog still gets the flag.
            seeder.AddTrophies(march5, type);
        }

        CrownMarch(seeder, 4);

        NewSequence(seeder).Complete();

        Assert.Equal(["trophie earned"], dialogs);
        Assert.Equal(3, seeder.LoadTrophies()!.Count);
    }

    /// <summary>
    /// Only the trophy argument is recorded; crownsEarned is dropped, so no test here checks it.
    /// </summary>
    private VictorySequence NewSequence(DailyChallengeSeeder? seeder = null) =>
        new(
            () =>
            {
                counterReads++;
                return counters;
            },
            (crownsEarned, trophyEarned) => dialogs.Add(trophyEarned),
            seeder);

    private DailyChallengeSeeder DailyChallengeWith(DateTime date)
    {
        context.Store.SetString("game-mode", "daily-challenge");
        var seeder = context.CreateSeeder();
        seeder.Date = date;
        return seeder;
    }

    /// <summary>Crowns the first days of March 2024.</summary>
    private static void CrownMarch(DailyChallengeSeeder seeder, int days)
    {
        // The day goes straight into DateTime, so days must not exceed 31; zero adds no crown.
        for (int day = 1; day <= days; day++)
        {
            seeder.AddCrowns(new DateTime(2024, 3, day));
        }
    }
}
