/*
 * Pins the JSON text that daily-challenge records are stored as, and what happens when that text
 * cannot be read. Tests build records directly or put text into the context's store, then go
 * through a seeder and look at the store's keys. Unreadable text moves to a "-damaged" key,
 * numbered when that key is taken, and the collection carries on as empty so that new entries can
 * still be added.
 */
using Klondike.Platform.Storage;
using Klondike.Progress;
using Xunit;

namespace Klondike.Tests.Progress.DailyChallenge;

public sealed class RecordStoreTests : IDisposable
{
    private readonly DailyChallengeTestContext context = new();

    public void Dispose() => context.Dispose();

    [Fact]
    public void RecordsWriteTheirMembersInOrderWithoutMemoryOnlyDates()
    {
        // Must come before the records are built: no argument gives them a draw type, yet both are
        // written with Draw3 as 1.
        context.Store.SetInt("three-card-draw", 1);
        var crown = new Crown(new DateTime(2024, 3, 5));
        var trophy = new Trophy(new DateTime(2024, 3, 5), Trophy.GOLD);
        var seeds = new SeedCollection { seeds = [new Seed { date = "2024_03_05", seed = -17 }, new Seed { seed = 8 }] };

        Assert.Equal("{\"stringDate\":\"2024_03_05\",\"month\":3,\"year\":2024,\"Draw3\":1}", RecordStore.ToJson(crown));
        // The month name comes from the invariant culture set by the context, followed by a
        // two-digit year.
        Assert.Equal("{\"trophyDate\":\"March 24\",\"intMonth\":3,\"intYear\":2024,\"Type\":\"Gold\",\"Draw3\":1}", RecordStore.ToJson(trophy));
        Assert.Equal("{\"seeds\":[{\"date\":\"2024_03_05\",\"seed\":-17},{\"date\":\"\",\"seed\":8}]}", RecordStore.ToJson(seeds));
    }

    [Fact]
    public void StoredTextReadsBackWhateverItsWhitespace()
    {
        context.Store.SetString("CrownCollection", "{ \"crowns\" : [ { \"stringDate\" : \"2023_12_31\", \"month\" : 12, \"year\" : 2023, \"Draw3\" : 0 } ] }\n");
        var seeder = context.CreateSeeder();

        var crown = Assert.Single(seeder.LoadCrowns()!);

        Assert.Equal(("2023_12_31", 12, 2023, 0), (crown.stringDate, crown.month, crown.year, crown.Draw3));
        // Date is not part of the JSON, so a loaded crown has the default DateTime and its day is
        // known only from stringDate.
        Assert.Equal(default, crown.Date);
    }

    /// <summary>
    /// The cases are cut-off JSON, plain text, a null root, a null list, a null element and a
    /// member of the wrong type. Valid JSON with nulls in it counts as damage just as broken syntax
    /// does.
    /// </summary>
    [Theory]
    [InlineData("{\"crowns\":[{\"stringDate\":\"2024_03_05\"")]
    [InlineData("crowns: 3")]
    [InlineData("null")]
    [InlineData("{\"crowns\":null}")]
    [InlineData("{\"crowns\":[null]}")]
    [InlineData("{\"crowns\":[{\"stringDate\":\"2024_03_05\",\"month\":\"March\"}]}")]
    public void DamagedCrownsAreKeptAsideAndReadAsEmpty(string damaged)
    {
        context.Store.SetString("CrownCollection", damaged);
        var seeder = context.CreateSeeder();

        Assert.Empty(seeder.LoadCrowns()!);

        Assert.Equal(damaged, context.Store.GetString("CrownCollection-damaged"));
        // The empty collection is written back during the load, so the next load does not meet the
        // same damage again.
        Assert.Equal("{\"crowns\":[]}", context.Store.GetString("CrownCollection"));
        Assert.True(context.LogLines.Contains("CrownCollection could not be read; its text was kept under CrownCollection-damaged"));

        seeder.AddCrowns(new DateTime(2024, 3, 6));

        Assert.Single(seeder.LoadCrowns()!);
        // Only persisted values outlive a restart, so this shows that the backup was saved and not
        // merely set.
        context.Restart();
        Assert.Equal(damaged, context.Store.GetString("CrownCollection-damaged"));
    }

    [Fact]
    public void ALaterDamageNeverOverwritesAnEarlierBackup()
    {
        var seeder = context.CreateSeeder();
        context.Store.SetString("TrophyCollection", "first");
        seeder.LoadTrophies();
        context.Store.SetString("TrophyCollection", "second");

        // Adding reads the stored collection first, so it is this call that meets the second
        // damaged text and moves it to the numbered key.
        seeder.AddTrophies(new DateTime(2024, 3, 5), Trophy.BRONZE);

        Assert.Equal("first", context.Store.GetString("TrophyCollection-damaged"));
        Assert.Equal("second", context.Store.GetString("TrophyCollection-damaged-2"));
        Assert.Single(seeder.LoadTrophies()!);
    }

    [Fact]
    public void DamagedSeedsAreKeptAsideAndTheDateGetsANewSeed()
    {
        context.OpenScene("Game");
        context.Store.SetString("SeedDealer", "{\"seeds\":[{\"date\":\"2024_03_05\",\"seed\":\"five\"}]}");
        var seeder = context.CreateSeeder();
        context.Finder.Answer = 31;

        // The finder answers within the call and no frame is stepped, so Load alone carries the
        // seed from the finder to the store and on to the game screen.
        seeder.Load(new DateTime(2024, 3, 5));

        Assert.Equal("{\"seeds\":[{\"date\":\"2024_03_05\",\"seed\":\"five\"}]}", context.Store.GetString("SeedDealer-damaged"));
        Assert.Equal("{\"seeds\":[{\"date\":\"2024_03_05\",\"seed\":31}]}", context.Store.GetString("SeedDealer"));
        Assert.Equal([31], context.GameScreen()!.Dealt);
    }
}
