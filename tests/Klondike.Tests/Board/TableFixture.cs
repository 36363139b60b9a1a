/*
 * Builds a stock, waste, tableau and foundation for board tests without a running game. The
 * constructor hands the piles the same layout record, so positions computed by different piles can
 * be compared. A test then either calls Deal for a full opening layout or FillColumn for a column
 * of a chosen make-up.
 */
using Klondike.Board;
using Klondike.Presentation;

namespace Klondike.Tests.Board;

/// <summary>Bare piles sharing one layout record, and a deal done the way the game deals.</summary>
public sealed class TableFixture
{
    public TableFixture()
    {
        Stock = new ModStock { uiGlobals = Metrics };
        Waste = new ModWaste { uiGlobalsScript = Metrics };
        Tableau = new ModTableau { uiGlobalsScript = Metrics, virtualResolutionScript = Screen };
        Foundation = new ModFoundation { uiGlobals = Metrics };
    }

    /// <summary>
    /// Property initialisers run before the constructor body, so Metrics and Screen are already set
    /// when the piles take them.
    /// </summary>
    public UIGlobals Metrics { get; } = CreateMetrics();

    public VirtualResolution Screen { get; } = new() { appRatio = 1.7f };

    public ModStock Stock { get; }

    public ModWaste Waste { get; }

    public ModTableau Tableau { get; }

    public ModFoundation Foundation { get; }

    public void Deal(int seed)
    {
        Stock.StockInit();
        Stock.ShuffleStock(seed);
        Waste.WasteInit();
        Tableau.TableauInit();
        Foundation.InitCards();
        for (int row = 1; row <= 7; row++)
        {
            // Each row starts one column further right, so column 3 gets cards in rows 1, 2 and 3,
            // and 7 + 6 + ... + 1 = 28 cards are dealt.
            for (int column = row; column <= 7; column++)
            {
                Tableau.AddCard(Stock.RemoveTopCard(), column);
                // The last card a column receives is the one where row and column are equal; it
                // stays as dealt while those below it are turned down.
                if (column != row)
                {
                    Tableau.FlipTopCardDown(column);
                }
            }
        }
    }

    /// <summary>Puts face-down cards and then face-up cards into a column.</summary>
    public void FillColumn(int column, int faceDown, int faceUp)
    {
        for (int i = 0; i < faceDown + faceUp; i++)
        {
            Tableau.AddCard(new ModCard("5S", i < faceDown), column);
        }
    }

    /// <summary>
    /// The widths agree with each other: seven cards of 100 with six gaps of 10 make 760 for the
    /// tableau, and four cards with three gaps make 430 for the foundation.
    /// </summary>
    private static UIGlobals CreateMetrics() => new()
    {
        cardWidth = 100,
        cardHeight = 140,
        gapBetweenCard = 10,
        stackFaceUpWidth = 20,
        stackFaceUpHeight = 46,
        stackFaceDownHeight = 15,
        stockLeft_x = -400,
        stockTop_y = 300,
        wasteLeft_x = -260,
        wasteTop_y = 300,
        tableauLeft_x = -380,
        tableauTop_y = 120,
        tableauWidth = 760,
        tableauHeight = 500,
        foundationLeft_x = 0,
        foundationTop_y = 300,
        foundationWidth = 430,
        foundationHeight = 140,
        isFoundationHorizontal = true,
        reserveMenuSpace = 100,
    };
}
