using Klondike.Board;

namespace Klondike.WinningDeals;

/// <summary>
/// The questions each source of the simulated player has refused since the table last changed for them. A refusal
/// stands until a move touches what its answer reads, so the player asks again only where the answer could differ.
/// Sources are bits of a mask (bit n for source n), so a move reopens them without walking every source.
/// </summary>
public sealed class SourceRefusals
{
    private int foundation;
    private int tableau;

    // The card each source offered the columns when they refused it.
    private readonly string[] refusedCards = new string[AIPlayer.LAST_SOURCE + 1];

    /// <summary>Forgets every refusal, for a table changed in ways not told here.</summary>
    public void Forget()
    {
        foundation = 0;
        tableau = 0;
    }

    public bool FoundationRefused(int source) => (foundation & Bit(source)) != 0;

    public bool TableauRefused(int source) => (tableau & Bit(source)) != 0;

    public void RefuseFoundation(int source) => foundation |= Bit(source);

    public void RefuseTableau(int source, string card)
    {
        tableau |= Bit(source);
        refusedCards[source] = card;
    }

    /// <summary>
    /// After a move from the source to a foundation pile or to a column (toColumn, 0 for a foundation). The
    /// foundation answer reads the source's top and the foundations; the tableau answer reads the source's run
    /// and every column's top. A run moved between columns keeps its top card on top, so the only top no
    /// refusal has seen is the one the move uncovered, or the waste card just put down.
    /// </summary>
    public void Moved(int source, int toColumn, ModTableau columns)
    {
        int touched = Bit(source) | (toColumn == 0 ? 0 : Bit(toColumn));
        foundation = toColumn == 0 ? 0 : foundation & ~touched;
        tableau &= ~touched;
        int newTop = source == AIPlayer.WASTE_SOURCE ? toColumn : source;
        if (newTop != 0)
        {
            OpenWhereTaken(newTop, columns);
        }
    }

    /// <summary>A draw or a recycle changes only the stock and the waste.</summary>
    public void Drew()
    {
        foundation &= ~Bit(AIPlayer.WASTE_SOURCE);
        tableau &= ~Bit(AIPlayer.WASTE_SOURCE);
    }

    private static int Bit(int source) => 1 << source;

    private void OpenWhereTaken(int column, ModTableau columns)
    {
        for (int refused = tableau; refused != 0; refused &= refused - 1)
        {
            int source = int.TrailingZeroCount(refused);
            if (columns.TakesCard(column, refusedCards[source]))
            {
                tableau &= ~Bit(source);
            }
        }
    }
}
