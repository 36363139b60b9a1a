namespace Klondike.WinningDeals;

/// <summary>
/// The questions each source of the simulated player has refused since the table last changed for them. A refusal
/// stands until a move touches what its answer reads, so the player asks again only where the answer could differ.
/// </summary>
public sealed class SourceRefusals
{
    private readonly bool[] foundation = new bool[AIPlayer.LAST_SOURCE + 1];
    private readonly bool[] tableau = new bool[AIPlayer.LAST_SOURCE + 1];

    /// <summary>Forgets every refusal, for a table changed in ways not told here.</summary>
    public void Forget()
    {
        Array.Clear(foundation);
        Array.Clear(tableau);
    }

    public bool FoundationRefused(int source) => foundation[source];

    public bool TableauRefused(int source) => tableau[source];

    public void RefuseFoundation(int source) => foundation[source] = true;

    public void RefuseTableau(int source) => tableau[source] = true;

    /// <summary>
    /// After a move from the source to a foundation pile or to a column (toColumn, 0 for a foundation). The
    /// foundation answer reads the source's top and the foundations; the tableau answer reads the source's run
    /// and every column's top, so a move touching any column opens them all again.
    /// </summary>
    public void Moved(int source, int toColumn)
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
        if (source != AIPlayer.WASTE_SOURCE || toColumn != 0)
        {
            Array.Clear(tableau);
        }

        tableau[source] = false;
    }

    /// <summary>A draw or a recycle changes only the stock and the waste.</summary>
    public void Drew()
    {
        foundation[AIPlayer.WASTE_SOURCE] = false;
        tableau[AIPlayer.WASTE_SOURCE] = false;
    }
}
