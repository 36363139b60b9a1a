using Klondike.Board;
using Klondike.Common;
using Klondike.Play;
using Klondike.Tests.Board;

namespace Klondike.Tests.Play;

/// <summary>Bare piles wired to a move handler, with helpers to lay out a position card by card.</summary>
public sealed class PlayTable
{
    private readonly TableFixture table = new();

    public PlayTable(bool interactive = false, string scoring = "standard", bool threeCardDraw = false)
    {
        Handler = new MoveHandler
        {
            stock = table.Stock,
            waste = table.Waste,
            tableau = table.Tableau,
            foundation = table.Foundation,
        };
        Handler.SetInteractive(interactive);
        Handler.UseRules(scoring, threeCardDraw);
        Stock.EmptyStock();
    }

    public MoveHandler Handler { get; }

    public ModStock Stock => table.Stock;

    public ModWaste Waste => table.Waste;

    public ModTableau Tableau => table.Tableau;

    public ModFoundation Foundation => table.Foundation;

    public TableFixture Table => table;

    public static Location Place(string text) => Location.Parse(text);

    public static Move MoveOf(string text) => Move.Parse(text);

    /// <summary>Puts face-down cards then face-up cards on a column, bottom first ("9S 8D" faces up after "-" marks).</summary>
    public void Column(int column, string faceDown, string faceUp)
    {
        foreach (string code in Codes(faceDown))
        {
            Tableau.AddCard(new ModCard(code, true), column);
        }

        foreach (string code in Codes(faceUp))
        {
            Tableau.AddCard(code, column);
        }
    }

    /// <summary>The stock from bottom to top.</summary>
    public void StockOf(string codes)
    {
        foreach (string code in Codes(codes))
        {
            Stock.AddCard(code);
        }
    }

    public void WasteOf(string codes)
    {
        foreach (string code in Codes(codes))
        {
            Waste.AddCard(code);
        }
    }

    /// <summary>Builds a foundation pile of one suit from the ace up to the given rank.</summary>
    public void FoundationUpTo(int pile, char suit, char highestRank)
    {
        foreach (char rank in CardCode.RANKS[..CardCode.RankIndex(highestRank)])
        {
            Foundation.AddCard(string.Concat(rank, suit), pile, false);
        }
    }

    /// <summary>A column as text, bottom first, face-down cards in brackets: "[9S] 8D".</summary>
    public string ColumnText(int column)
    {
        var cards = new List<string>();
        for (int position = 1; position <= Tableau.GetStackHeight(column); position++)
        {
            var card = Tableau.GetSpecificCardObject(column, position)!;
            cards.Add(card.isFaceDown ? $"[{card.cardType}]" : card.cardType);
        }

        return string.Join(' ', cards);
    }

    public string WasteText() => string.Join(' ', Enumerable.Range(1, Waste.GetCardCount()).Select(slot => Waste.GetCardObject(slot)!.cardType));

    public string StockText() => string.Join(' ', Enumerable.Range(1, Stock.GetCardCount()).Select(slot => Stock.GetSlotCard(slot)));

    private static string[] Codes(string codes) => codes.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
