using Klondike.Common;
using Klondike.Platform.Scenes;

namespace Klondike.Board;

public sealed partial class ModTableau
{
    private const string PLACEHOLDER_NAME = "Tableau Placeholder";

    /// <summary>Lays out the seven columns, squeezing the spacing when the tallest would not fit, and draws every card.</summary>
    public void Draw()
    {
        UpdateCardSpacing();
        for (int column = 1; column <= COLUMN_COUNT; column++)
        {
            DrawColumn(column);
        }
    }

    /// <summary>Gives the column its empty-place mark unless it has one.</summary>
    public void DrawStackPlaceholder(int column)
    {
        column = ClampColumn(column, COLUMN_COUNT);
        if (tableauSprite[column - 1] is { IsDestroyed: false })
        {
            return;
        }

        tableauSprite[column - 1] = PileSprites.Create(
            PLACEHOLDER_NAME, CardCode.PLACEHOLDER_EMPTY, GetCardLeftX(column), Metrics.tableauTop_y - Metrics.cardHeight, 0);
    }

    /// <summary>Draws the lifted run under the finger at (x, y), above every card lying in a column.</summary>
    public void DrawCardStack(int x, int y)
    {
        foreach (var placement in GetCardStackPlacements(x, y))
        {
            CardObject(MEMORISED_STACK, placement.Position)!.Draw(placement.Left, placement.Bottom, placement.Order);
        }
    }

    public void WobbleTopCard(int column) => GetTopCardObject(column)?.CardWobbleFx();

    public void WobbleSpecificCard(int column, int position) => GetSpecificCardObject(column, position)?.CardWobbleFx();

    private void DrawColumn(int column)
    {
        GameObject.Destroy(tableauSprite[column - 1]);
        tableauSprite[column - 1] = null;
        var placements = GetColumnPlacements(column);
        if (placements.Count == 0)
        {
            DrawStackPlaceholder(column);
            return;
        }

        foreach (var placement in placements)
        {
            CardObject(column, placement.Position)!.Draw(placement.Left, placement.Bottom, placement.Order);
        }
    }
}
