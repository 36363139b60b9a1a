using Klondike.Board;
using Klondike.Play;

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
    /// After the source's top card went to the foundation pile. Only that pile changed, so of the other sources
    /// only one whose top card it now takes gets another answer from the foundations. The tableau answer reads
    /// the source's run and every column's top, so it changes only where the uncovered card lies on top.
    /// </summary>
    public void MovedToFoundation(int source, int pile, Game game)
    {
        foundation &= ~Bit(source);
        for (int refused = foundation; refused != 0; refused &= refused - 1)
        {
            int other = int.TrailingZeroCount(refused);
            if (game.foundation!.TakesCard(pile, TopCard(game, other)))
            {
                foundation &= ~Bit(other);
            }
        }

        tableau &= ~Bit(source);
        if (source != AIPlayer.WASTE_SOURCE)
        {
            OpenWhereTaken(source, game.tableau!);
        }
    }

    /// <summary>
    /// After the waste card or a column's run went onto the column. The foundations did not change, and the card
    /// now on top of that column is the one the foundations refused from the source just before, so only the
    /// source gets a new foundation answer. A run keeps its top card on top, so the only top no tableau refusal
    /// has seen is the one the move uncovered, or the waste card just put down.
    /// </summary>
    public void MovedToColumn(int source, int column, ModTableau columns)
    {
        foundation &= ~Bit(source);
        tableau &= ~(Bit(source) | Bit(column));
        OpenWhereTaken(source == AIPlayer.WASTE_SOURCE ? column : source, columns);
    }

    /// <summary>A draw or a recycle changes only the stock and the waste.</summary>
    public void Drew()
    {
        foundation &= ~Bit(AIPlayer.WASTE_SOURCE);
        tableau &= ~Bit(AIPlayer.WASTE_SOURCE);
    }

    private static int Bit(int source) => 1 << source;

    private static string TopCard(Game game, int source) =>
        source == AIPlayer.WASTE_SOURCE ? game.waste!.GetTopCard() : game.tableau!.GetTopCard(source);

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
