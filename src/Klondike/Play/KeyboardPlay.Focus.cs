using Klondike.Board;
using Klondike.Platform.Input;
using Klondike.Presentation;

namespace Klondike.Play;

/// <summary>
/// Moving the focus: inside a column Up and Down walk its face-up cards to choose where a run starts; past its
/// ends, and with Left and Right, the focus goes to the nearest pile that way on screen, whatever the layout.
/// </summary>
public sealed partial class KeyboardPlay
{
    /// <summary>Every place in Tab order: the stock, the waste, the foundations, the columns.</summary>
    private static IEnumerable<Location> AllPiles()
    {
        yield return new Location('S', 0, 0);
        yield return new Location('W', 0, 0);
        for (int pile = 1; pile <= ModFoundation.PILE_COUNT; pile++)
        {
            yield return new Location('F', pile, 0);
        }

        for (int column = 1; column <= ModTableau.COLUMN_COUNT; column++)
        {
            yield return new Location('T', column, 0);
        }
    }

    private void MoveFocus(Key direction)
    {
        if (Focus.Container == 'T' && StepInsideColumn(direction))
        {
            return;
        }

        var best = DirectionalStep.Nearest(Anchor(Focus), AllPiles(), Anchor, direction);
        if (best != null)
        {
            FocusOn(best);
        }
    }

    private System.Numerics.Vector2 Anchor(Location place)
    {
        var (x, y) = places!.AnchorOf(place);
        return new System.Numerics.Vector2(x, y);
    }

    /// <summary>Up goes to the card under the run's base, Down towards the top card; false at the ends.</summary>
    private bool StepInsideColumn(Key direction)
    {
        int column = Focus.Section;
        int height = tableau!.GetStackHeight(column);
        int lowestFaceUp = height - tableau.GetFaceUpCardCount(column) + 1;
        int position = Focus.Position;
        if (direction == Key.Up && position > lowestFaceUp)
        {
            Focus = new Location('T', column, position - 1);
            return true;
        }

        if (direction == Key.Down && position >= lowestFaceUp && position < height)
        {
            Focus = new Location('T', column, position + 1);
            return true;
        }

        return false;
    }

    private void CycleFocus(int step)
    {
        var piles = AllPiles().ToList();
        int index = piles.FindIndex(pile => pile.Container == Focus.Container && pile.Section == Focus.Section);
        FocusOn(piles[(index + step + piles.Count) % piles.Count]);
    }

    /// <summary>A column is entered at its top card.</summary>
    private void FocusOn(Location pile) =>
        Focus = pile.Container == 'T' ? new Location('T', pile.Section, tableau!.GetStackHeight(pile.Section)) : pile;

    /// <summary>After a move the focused column may have shrunk or turned a card: the focus stays on a face-up card of it.</summary>
    private void KeepFocusOnACard()
    {
        if (Focus.Container != 'T')
        {
            return;
        }

        int height = tableau!.GetStackHeight(Focus.Section);
        int lowestFaceUp = height - tableau.GetFaceUpCardCount(Focus.Section) + 1;
        if (height == 0 ? Focus.Position != 0 : Focus.Position < lowestFaceUp || Focus.Position > height)
        {
            Focus = new Location('T', Focus.Section, height);
        }
    }
}
