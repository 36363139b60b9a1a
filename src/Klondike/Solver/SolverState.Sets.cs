using System.Runtime.CompilerServices;

namespace Klondike.Solver;

/// <summary>
/// What the step generator asks of a position again and again, worked out once per position: the cards each
/// column takes as card masks, and the columns by face-down count (again only after a card was turned). A card
/// that no column takes then costs one test instead of a look at every column.
/// </summary>
internal sealed partial class SolverState
{
    private readonly ulong[] columnTakes = new ulong[COLUMNS];
    private readonly int[] byFaceDown = new int[COLUMNS];
    private ulong takenAnywhere;
    private bool faceDownChanged = true;

    // Kept in step with the foundations as cards go up and come down.
    private ulong nextOnFoundations;
    private ulong foundationTops;

    /// <summary>Fills the masks the steps are generated from; the position must not change until they have been.</summary>
    private void PrepareSets()
    {
        takenAnywhere = 0;
        for (int column = 0; column < COLUMNS; column++)
        {
            // Only a king goes to an empty column; a king itself is no card's rider, so a column's set never mixes the two.
            ulong takes = height[column] == 0 ? SolverCardSets.KINGS : SolverCardSets.RidersOf(SolverCardSets.Of(Top(column)));
            columnTakes[column] = takes;
            takenAnywhere |= takes;
        }

        if (faceDownChanged)
        {
            OrderByFaceDown(byFaceDown);
            faceDownChanged = false;
        }
    }

    // Column tops are face up, so none can go up unless some face-up card can.
    private bool FaceUpCardGoesUp => (faceUpCards & nextOnFoundations) != 0;

    // A card goes onto a column whose set holds it.
    private bool Takes(int column, int card) => SolverCardSets.Holds(columnTakes[column], card);

    private bool TakenAnywhere(int card) => SolverCardSets.Holds(takenAnywhere, card);

    // The cards of the column that lie on a card the foundations take next. A column's face-up cards are one run,
    // a rank to a card, so of a card's two riders only the one on it can be in its column.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ulong OverNextOnFoundations(int column) =>
        SolverCardSets.RidersOf(columnFaceUp[column] & nextOnFoundations) & columnFaceUp[column];

    // The foundation cards of rank three and up, one bit per card.
    private ulong FoundationCardsFromThree()
    {
        ulong cards = 0;
        for (int suit = 0; suit < SolverCards.SUITS; suit++)
        {
            cards |= SolverCardSets.SuitRange(suit, 3, foundation[suit]);
        }

        return cards;
    }
}
