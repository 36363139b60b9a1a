using Klondike.Board;

namespace Klondike.WinningDeals;

/// <summary>
/// The questions each source of the simulated player has refused since the table last changed for them. A refusal
/// stands until a move touches what its answer reads, so the player asks again only where the answer could differ.
/// </summary>
public sealed class SourceRefusals
{
    private readonly bool[] foundation = new bool[AIPlayer.LAST_SOURCE + 1];
    private readonly bool[] tableau = new bool[AIPlayer.LAST_SOURCE + 1];

    // The card each source offered the columns when they refused it.
    private readonly string[] refusedCards = new string[AIPlayer.LAST_SOURCE + 1];

    /// <summary>Forgets every refusal, for a table changed in ways not told here.</summary>
    public void Forget()
    {
        Array.Clear(foundation);
        Array.Clear(tableau);
    }

    public bool FoundationRefused(int source) => foundation[source];

    public bool TableauRefused(int source) => tableau[source];

    public void RefuseFoundation(int source) => foundation[source] = true;

    public void RefuseTableau(int source, string card)
    {
        tableau[source] = true;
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
        if (toColumn == 0)
        {
            Array.Clear(foundation);
        }
        else
        {
            foundation[toColumn] = false;
        }

        foundation[source] = false;
        tableau[source] = false;
        if (toColumn != 0)
        {
            tableau[toColumn] = false;
        }

        int newTop = source == AIPlayer.WASTE_SOURCE ? toColumn : source;
        if (newTop != 0)
        {
            OpenWhereTaken(newTop, columns);
        }
    }

    private void OpenWhereTaken(int column, ModTableau columns)
    {
        for (int source = AIPlayer.WASTE_SOURCE; source <= AIPlayer.LAST_SOURCE; source++)
        {
            if (tableau[source] && columns.TakesCard(column, refusedCards[source]))
            {
                tableau[source] = false;
            }
        }
    }

    /// <summary>A draw or a recycle changes only the stock and the waste.</summary>
    public void Drew()
    {
        foundation[AIPlayer.WASTE_SOURCE] = false;
        tableau[AIPlayer.WASTE_SOURCE] = false;
    }
}
