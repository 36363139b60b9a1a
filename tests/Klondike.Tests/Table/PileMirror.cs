using System.Text;
using Klondike.Board;
using Klondike.Common;
using Klondike.Table;
using Klondike.Tests.Play;

namespace Klondike.Tests.Table;

/// <summary>
/// The piles of the game and its move handler beside a table model: the same deal on both, a model move turned
/// into the handler's move, and the piles' own answers to the rule questions, so the two can be compared.
/// </summary>
public sealed class PileMirror
{
    private readonly TableModel snapshot = new();

    public PileMirror(string scoring, bool threeCardDraw)
    {
        Piles = new PlayTable(false, scoring, threeCardDraw);
        Scoring = scoring;
        ThreeCardDraw = threeCardDraw;
    }

    public PlayTable Piles { get; }

    public TableModel Model { get; } = new();

    public string Scoring { get; }

    public bool ThreeCardDraw { get; }

    public void Deal(int seed)
    {
        Piles.Table.Deal(seed);
        Piles.Handler.Reset();
        Model.Deal(seed, TableRules.Of(Scoring, ThreeCardDraw));
    }

    /// <summary>The hash of the position read afresh from the piles.</summary>
    public ulong SnapshotHash()
    {
        TableSnapshot.Read(snapshot, Model.Rules, Piles.Stock, Piles.Waste, Piles.Tableau, Piles.Foundation);
        return snapshot.Hash;
    }

    /// <summary>The model's move as touch input makes it: a column names the position of the lowest card taken or put down.</summary>
    public Move ToHandlerMove(TableMove move)
    {
        if (move.From == TablePiles.STOCK)
        {
            int stockCount = Piles.Stock.GetCardCount();
            return new Move(new Location('S', 0, 0), new Location('W', 0, 0)) { CardsDealt = ThreeCardDraw ? Math.Min(3, stockCount) : 1 };
        }

        var from = Place(move.From, TablePiles.IsColumn(move.From) ? Model.Count(move.From) - move.Count + 1 : 0);
        return new Move(from, Place(move.To, Model.Count(move.To) + 1)) { IsStack = move.Count > 1 };
    }

    /// <summary>Whether the piles' valid-move answers allow the move, asked as touch input asks them.</summary>
    public bool PilesAllow(TableMove move)
    {
        if (move.From == TablePiles.STOCK)
        {
            return Piles.Stock.GetCardCount() > 0 || Piles.Stock.IsRecycleAllowed(Scoring, ThreeCardDraw);
        }

        string card = MovedCard(move);
        if (CardCode.IsNoCard(card) || move.From == move.To)
        {
            return false;
        }

        if (TablePiles.IsFoundation(move.To))
        {
            return move.Count == 1 && Piles.Foundation.GetValidMoves(card).Contains(Digit(TablePiles.FoundationOf(move.To)));
        }

        return Piles.Tableau.GetValidMoves(card).Contains(Digit(TablePiles.ColumnOf(move.To)));
    }

    /// <summary>Every pile's cards and sides, and the recycles, as text; equal texts are equal positions.</summary>
    public string DescribePiles()
    {
        var text = new StringBuilder();
        text.Append(Piles.StockText()).Append('|').Append(Piles.WasteText()).Append('|');
        for (int column = 1; column <= ModTableau.MEMORISED_STACK; column++)
        {
            text.Append(Piles.ColumnText(column)).Append('|');
        }

        for (int pile = 1; pile <= ModFoundation.PILE_COUNT; pile++)
        {
            text.Append(string.Join(' ', FoundationCards(pile))).Append('|');
        }

        return text.Append(Piles.Stock.deckCounter).ToString();
    }

    /// <summary>The model's piles in the same text as <see cref="DescribePiles"/>; the memorised stack is always empty.</summary>
    public string DescribeModel()
    {
        var text = new StringBuilder();
        text.Append(Codes(TablePiles.STOCK)).Append('|').Append(Codes(TablePiles.WASTE)).Append('|');
        for (int column = 1; column <= TablePiles.COLUMN_COUNT; column++)
        {
            int pile = TablePiles.Column(column);
            var cards = Model.Cards(pile).ToArray();
            text.Append(string.Join(' ', cards.Select((card, index) => index < Model.FaceDownCount(pile) ? $"[{card.Code}]" : card.Code))).Append('|');
        }

        text.Append('|');
        for (int foundation = 1; foundation <= TablePiles.FOUNDATION_COUNT; foundation++)
        {
            text.Append(Codes(TablePiles.Foundation(foundation))).Append('|');
        }

        return text.Append(Model.Recycles).ToString();
    }

    private static char Digit(int number) => (char)('0' + number);

    private static Location Place(int pile, int position) => pile switch
    {
        TablePiles.WASTE => new Location('W', 0, 0),
        _ when TablePiles.IsColumn(pile) => new Location('T', TablePiles.ColumnOf(pile), position),
        _ => new Location('F', TablePiles.FoundationOf(pile), 0),
    };

    private string Codes(int pile) => string.Join(' ', Model.Cards(pile).ToArray().Select(card => card.Code));

    private IEnumerable<string> FoundationCards(int pile) =>
        Enumerable.Range(1, ModFoundation.PILE_SIZE).Select(p => Piles.Foundation.GetCardObject(pile, p)).TakeWhile(c => c != null).Select(c => c!.cardType);

    /// <summary>The card the piles would move: the waste's or a foundation's top, or a column's card at the run's base when it lies face up.</summary>
    private string MovedCard(TableMove move)
    {
        if (move.From == TablePiles.WASTE)
        {
            return move.Count == 1 ? Piles.Waste.GetTopCard() : CardCode.NO_CARD;
        }

        if (TablePiles.IsFoundation(move.From))
        {
            return move.Count == 1 ? Piles.Foundation.GetTopCard(TablePiles.FoundationOf(move.From)) : CardCode.NO_CARD;
        }

        int column = TablePiles.ColumnOf(move.From);
        int position = Piles.Tableau.GetStackHeight(column) - move.Count + 1;
        bool liftable = move.Count >= 1 && move.Count <= Piles.Tableau.GetFaceUpCardCount(column) && position >= 1;
        return liftable ? Piles.Tableau.GetSpecificCard(column, position) : CardCode.NO_CARD;
    }
}
