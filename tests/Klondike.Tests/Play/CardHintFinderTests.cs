/*
 * Checks which move CardHintFinder picks first on small hand-written tables. Lay and Place turn
 * the layout text into cards on the fixture's piles, then a finder built on those piles is asked
 * once and its whole suggestion compared.
 */
using Klondike.Board;
using Klondike.Play;
using Klondike.Tests.Board;
using Xunit;

namespace Klondike.Tests.Play;

public sealed class CardHintFinderTests : IDisposable
{
    private readonly BoardTestScope scope = new();
    private readonly TableFixture table = new();

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// Tables written as piles separated by spaces: "T3=9D*,8H" is column 3 with a face-down 9D under an 8H,
    /// "F1=AH" foundation pile 1, "W=5H" the waste, "S=9C" the stock.
    /// </summary>
    [Theory]
    [InlineData("F1=AH F2=AS T3=2S T5=2H W=5H T6=6S", CardHintKind.TableauToFoundation, 3, 1)]
    [InlineData("W=5H T6=6S T1=8H,7S T2=9C", CardHintKind.WasteToTableau, 0, 0)]
    [InlineData("T1=4C*,8H,7S T2=9C T3=2D*,5S T4=6H", CardHintKind.RunToColumn, 1, 2)]
    [InlineData("T1=2D*,3D*,KS,QH,JC T4=2C S=9C", CardHintKind.RunToColumn, 1, 3)]
    [InlineData("T1=KS,QH,JC T4=2C S=9C", CardHintKind.Draw, 0, 0)]
    [InlineData("T1=KS T4=2C", CardHintKind.None, 0, 0)]
    [InlineData("T1=3C*,KS T4=2C", CardHintKind.SingleCardToColumn, 1, 2)]
    [InlineData("F1=AH W=2H T1=4D*,5H T2=6S", CardHintKind.SingleCardToColumn, 1, 2)]
    [InlineData("F1=AH W=2H T1=4D*,5H T2=6D", CardHintKind.WasteToFoundation, 0, 0)]
    [InlineData("W=5H T1=3C", CardHintKind.None, 0, 0)]
    public void FindsTheMostUsefulMoveFirst(string layout, CardHintKind kind, int column, int position)
    {
        Lay(layout);

        var suggestion = new CardHintFinder(table.Stock, table.Waste, table.Tableau, table.Foundation).Find();

        // Column and position count from 1 and are both 0 when the card is not in a column. For
        // "T1=2D*,3D*,KS,QH,JC" position 3 is the KS that heads the run, not the JC at its end.
        Assert.Equal(new CardHintSuggestion(kind, column, position), suggestion);
    }

    private void Lay(string layout)
    {
        // A card left in the stock could turn an expected None into Draw.
        table.Stock.EmptyStock();
        foreach (string pile in layout.Split(' '))
        {
            string[] parts = pile.Split('=');
            // Cards are added from left to right, so the last one written ends up on top.
            foreach (string card in parts[1].Split(','))
            {
                Place(parts[0], card);
            }
        }
    }

    private void Place(string pile, string card)
    {
        string code = card.TrimEnd('*');
        switch (pile[0])
        {
            case 'T':
                // The star becomes the face-down flag, and the digit's character code minus that
                // of '0' gives the column: "T3" yields 3.
                table.Tableau.AddCard(new ModCard(code, card.EndsWith('*')), pile[1] - '0');
                break;
            case 'F':
                table.Foundation.AddCard(code, pile[1] - '0', false);
                break;
            case 'W':
                table.Waste.AddCard(code);
                break;
            default:
                table.Stock.AddCard(code);
                break;
        }
    }
}
