using Klondike.Board;
using Klondike.Common;

namespace Klondike.Play;

/// <summary>
/// Looks for the most useful move on the table, in a fixed order: tableau to foundation, waste to tableau,
/// a run to another column, a single card to another column, waste to foundation, and last a draw.
/// A king is never suggested for a move from one empty-bottomed place to another.
/// </summary>
public sealed class CardHintFinder
{
    private readonly ModStock stock;
    private readonly ModWaste waste;
    private readonly ModTableau tableau;
    private readonly ModFoundation foundation;

    public CardHintFinder(ModStock stock, ModWaste waste, ModTableau tableau, ModFoundation foundation)
    {
        this.stock = stock;
        this.waste = waste;
        this.tableau = tableau;
        this.foundation = foundation;
    }

    public CardHintSuggestion Find()
    {
        string wasteCard = waste.GetTopCard();
        bool hasWasteCard = wasteCard != CardCode.NO_CARD;
        return FirstColumn(FitsFoundation, CardHintKind.TableauToFoundation)
            ?? When(hasWasteCard && tableau.GetValidMoves(wasteCard).Length > 0, CardHintKind.WasteToTableau)
            ?? FirstRunToMove()
            ?? FirstColumn(IsSingleCardToMove, CardHintKind.SingleCardToColumn)
            ?? When(hasWasteCard && foundation.GetValidMoves(wasteCard).Length > 0, CardHintKind.WasteToFoundation)
            ?? When(stock.GetTopCard() != CardCode.NO_CARD, CardHintKind.Draw)
            ?? CardHintSuggestion.Nothing;
    }

    private static CardHintSuggestion? When(bool applies, CardHintKind kind) =>
        applies ? new CardHintSuggestion(kind) : null;

    private static bool IsKing(string code) => code.Length > 0 && code[0] == 'K';

    private CardHintSuggestion? FirstColumn(Func<int, bool> applies, CardHintKind kind)
    {
        for (int column = 1; column <= ModTableau.COLUMN_COUNT; column++)
        {
            if (applies(column))
            {
                return new CardHintSuggestion(kind, column, tableau.GetStackHeight(column));
            }
        }

        return null;
    }

    private bool FitsFoundation(int column) =>
        tableau.GetStackHeight(column) > 0 && foundation.GetValidMoves(tableau.GetTopCard(column)).Length > 0;

    /// <summary>A lone face-up top card that fits elsewhere; a king counts only when cards lie under it.</summary>
    private bool IsSingleCardToMove(int column)
    {
        string top = tableau.GetTopCard(column);
        return tableau.GetFaceUpCardCount(column) == 1
            && (!IsKing(top) || tableau.GetStackHeight(column) != 1)
            && tableau.GetValidMoves(top).Length > 0;
    }

    /// <summary>A run of two or more face-up cards whose lowest card fits elsewhere; a king heads it only over face-down cards.</summary>
    private CardHintSuggestion? FirstRunToMove()
    {
        for (int column = 1; column <= ModTableau.COLUMN_COUNT; column++)
        {
            int height = tableau.GetStackHeight(column);
            int faceUp = tableau.GetFaceUpCardCount(column);
            if (faceUp < 2)
            {
                continue;
            }

            int lowest = height - faceUp + 1;
            string card = tableau.GetSpecificCard(column, lowest);
            if ((!IsKing(card) || height > faceUp) && tableau.GetValidMoves(card).Length > 0)
            {
                return new CardHintSuggestion(CardHintKind.RunToColumn, column, lowest);
            }
        }

        return null;
    }
}
