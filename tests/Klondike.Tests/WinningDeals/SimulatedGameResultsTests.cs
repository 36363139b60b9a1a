/*
 * Replays 2000 seeds under each pairing of scoring and draw count and compares the outcomes with a
 * recorded bit map. The theory sets the rules in the preferences, plays each seed with one finder,
 * and gathers the seeds whose result differs from what WasWon decodes. The scope supplies a fresh
 * engine and store, so a row's settings do not reach the next. A change to the player or the rules
 * that flips even a single deal fails the row.
 */
using Klondike.Common;
using Klondike.Platform.Storage;
using Klondike.WinningDeals;
using Xunit;

namespace Klondike.Tests.WinningDeals;

/// <summary>
/// The wins and losses of the simulated player over the first seeds, pinned as recorded, so that making the
/// hidden games faster can never change which deals are handed out as winning ones.
/// </summary>
public sealed class SimulatedGameResultsTests : IDisposable
{
    private const int SEEDS = 2000;
    /// <summary>
    /// A hex digit holds four bits, so 2000 seeds need 500 digits in each recorded text; with
    /// fewer, WasWon would index past its end.
    /// </summary>
    private const int SEEDS_PER_DIGIT = 4;

    /// <summary>
    /// xUnit builds a new test object for each row, so each row gets its own scope and disposes it
    /// afterwards.
    /// </summary>
    private readonly WinningDealScope scope = new();

    public void Dispose() => scope.Dispose();

    public static TheoryData<string, bool, string> RecordedResults => new()
    {
        {
            PreferenceKeys.SCORING_STANDARD,
            false,
            "0121a000b8209361069a4030936c3aa0000801242d440806100b82108b99f0000c080e0e059a1201010485c085068ad1033d" +
            "e34d00e82024184a50241b8c11e190801810082222a0040041103089102c00300e40922200682010694056881002da4882b1" +
            "81b105900824048b1311f2342838090c00402200044e66834084880e2005d9880c0104650843481cd051906424ba24502340" +
            "24039908a4282002289004e4a55043e5220016010383b622a0232302221a6800219432a2483200c815150c43345591c07849" +
            "209d082800844502380b0182c062584427524083628d305013c8d4621108a02a6a8000a401ea3204282000a2a02421009021"
        },
        {
            PreferenceKeys.SCORING_STANDARD,
            true,
            "00084000880000200212000112540800000000240100005010000000010000008800000a0080000100040000050000020000" +
            "00000000002000400000000000000001005000000000000000001080000000000a001000004000002040000000004c000000" +
            "0030000000000400000100002000000000402000000444800004080000004000000000400040040410401060011800100000" +
            "0000010800200000081000200500020408080001002004020010200004000800000000000000040000000800400000022800" +
            "000008000000040020090100000040040400408020800040000044020008a0028000000403a0000000000000000400008008"
        },
        {
            PreferenceKeys.SCORING_VEGAS,
            false,
            "0000000000008000000000000000000000000000000000000000000000800000000000000010000000000000000000000000" +
            "0000000000000000000000000080000000000000000000000000000000000000000000000000000000400008000010008000" +
            "0020000000000000000002000000000000000000000000000000000200010000000000000001000000000004000000000000" +
            "0000000000000000000000000000008100000000000000000000000000000000000000000000000000000000000080000000" +
            "0000000000000000000000000000000000020000400100000000000200000000080000000000100000000000000000000000"
        },
        {
            PreferenceKeys.SCORING_VEGAS,
            true,
            "0000000000000020000000000204000000000020010000101000000000000000000000080000000100000000050000000000" +
            "0000000000200000000000000000000000100000000000000000008000000000000000000040000020000000000008000000" +
            "0020000000000000000100002000000000000000000000000000000000004000000000000000000400400000000000000000" +
            "0000000800000000001000000000000000000001000000000000000000000800000000000000000000000000000000000800" +
            "0000080000000000000000000000000400000080000000400000000200080000800000000000000000000000000000008000"
        },
    };

    // Seed n is bit (n - 1) of the hex text, most significant bit first; a set bit is a win.
    [Theory]
    [MemberData(nameof(RecordedResults))]
    public void TheSeedsWonAreTheOnesRecorded(string scoring, bool threeCardDraw, string recorded)
    {
        // PlayGame receives only a seed, so the rules under test are put in the preferences before
        // the finder is created.
        Preferences.SetString(PreferenceKeys.SCORING, scoring);
        Preferences.SetInt(PreferenceKeys.THREE_CARD_DRAW, threeCardDraw ? 1 : 0);
        var finder = new WinningDeal();
        // Mismatches are collected rather than asserted one by one, so a failure shows which seeds
        // changed instead of stopping at the first.
        var differing = new List<int>();
        for (int seed = 1; seed <= SEEDS; seed++)
        {
            if (finder.PlayGame(seed) != WasWon(recorded, seed))
            {
                differing.Add(seed);
            }

            scope.StepFrames(1);
        }

        Assert.Empty(differing);
    }

    private static bool WasWon(string recorded, int seed)
    {
        // In the first text, which starts 0121, seed 11 reads index 10 / 4 = 2, the digit 2.
        int digit = Convert.ToInt32(recorded[(seed - 1) / SEEDS_PER_DIGIT].ToString(), 16);
        // For seed 11 the shift is 10 % 4 = 2, so the mask is 8 >> 2 = 2; digit 2 has that bit
        // set, a win. Seed 12 has mask 1 and is a loss.
        return (digit & (8 >> ((seed - 1) % SEEDS_PER_DIGIT))) != 0;
    }
}
