using Klondike.Board;
using Klondike.Common;

namespace Klondike.Play;

/// <summary>
/// The piles that would take a card or run picked up from a place: the columns its valid-move text names and,
/// for a single card, the foundations. The pile it came from never counts: putting it back is no move.
/// </summary>
public static class DropTargets
{
    public static IEnumerable<Location> For(string card, Location source, bool singleCard, ModTableau tableau, ModFoundation foundation)
    {
        if (CardCode.IsNoCard(card))
        {
            yield break;
        }

        foreach (int column in Digits(tableau.GetValidMoves(card)))
        {
            if (!(source.Container == 'T' && source.Section == column))
            {
                yield return new Location('T', column, 0);
            }
        }

        if (!singleCard)
        {
            yield break;
        }

        foreach (int pile in Digits(foundation.GetValidMoves(card)))
        {
            if (!(source.Container == 'F' && source.Section == pile))
            {
                yield return new Location('F', pile, 0);
            }
        }
    }

    public static bool Takes(IEnumerable<Location> targets, Location place) =>
        targets.Any(target => target.Container == place.Container && target.Section == place.Section);

    private static IEnumerable<int> Digits(string validMoves) => validMoves.Select(digit => digit - '0');
}
