using System.Text;
using Klondike.Board;
using Klondike.Common;
using Klondike.Solver;

namespace Klondike.Tests.Solver;

/// <summary>A position in plain lists: cards are suit × 13 + rank − 1, suits in deck order.</summary>
public sealed class ExhaustiveTable
{
    public List<int>[] Columns { get; init; } = Enumerable.Range(0, 7).Select(_ => new List<int>()).ToArray();

    public int[] FaceDown { get; init; } = new int[7];

    /// <summary>The waste from its first card, then the stock from its top.</summary>
    public List<int> Talon { get; init; } = [];

    public int Shown { get; set; }

    /// <summary>The waste sizes the waste may be set back to at will, or null in the real game.</summary>
    public List<int>? Gaps { get; init; }

    public int[] Foundations { get; init; } = new int[4];

    /// <summary>-1 for no limit.</summary>
    public int RecyclesLeft { get; set; }

    public ExhaustiveTable Copy() => new()
    {
        Columns = Columns.Select(cards => new List<int>(cards)).ToArray(),
        FaceDown = (int[])FaceDown.Clone(),
        Talon = new List<int>(Talon),
        Shown = Shown,
        Gaps = Gaps == null ? null : [.. Gaps],
        Foundations = (int[])Foundations.Clone(),
        RecyclesLeft = RecyclesLeft,
    };

    /// <summary>The same position in plain lists.</summary>
    public static ExhaustiveTable From(SolverPosition position) => new()
    {
        Columns = position.Columns.Select(cards => new List<int>(cards)).ToArray(),
        FaceDown = (int[])position.FaceDown.Clone(),
        Talon = [.. position.Talon],
        Shown = position.WasteCount,
        Gaps = position.WasteAtAnyGap ? [position.WasteCount] : null,
        Foundations = (int[])position.FoundationRanks.Clone(),
        RecyclesLeft = position.RecyclesLeft,
    };

    public string Key()
    {
        var key = new StringBuilder();
        for (int column = 0; column < 7; column++)
        {
            key.Append(FaceDown[column]).Append(':').AppendJoin(',', Columns[column]).Append('|');
        }

        key.Append(string.Join(',', Talon)).Append('/').Append(Shown).Append('/').Append(RecyclesLeft);
        return Gaps == null ? key.ToString() : key.Append('/').AppendJoin(',', Gaps).ToString();
    }

    public static string Code(int card) => CardCode.Of(card / 13, (card % 13) + 1);
}
