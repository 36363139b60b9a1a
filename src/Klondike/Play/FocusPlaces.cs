using Klondike.Board;
using Klondike.Presentation;

namespace Klondike.Play;

/// <summary>Where the places of the table lie on screen, for marks laid around them: world units, bottom-left corner.</summary>
public sealed class FocusPlaces
{
    private readonly ModStock stock;
    private readonly ModWaste waste;
    private readonly ModTableau tableau;
    private readonly ModFoundation foundation;
    private readonly UIGlobals metrics;

    public FocusPlaces(ModStock stock, ModWaste waste, ModTableau tableau, ModFoundation foundation, UIGlobals metrics)
    {
        this.stock = stock;
        this.waste = waste;
        this.tableau = tableau;
        this.foundation = foundation;
        this.metrics = metrics;
    }

    /// <summary>
    /// The pile's top card (the waste's uppermost fanned card); for a column with a position, the run from that
    /// card to the top; an empty pile's placeholder.
    /// </summary>
    public (int Left, int Bottom, int Width, int Height) Of(Location place)
    {
        int width = metrics.cardWidth;
        int height = metrics.cardHeight;
        switch (place.Container)
        {
            case 'S':
                return (stock.GetLeftX(), stock.GetBottomY(), width, height);
            case 'W':
                var fan = waste.GetDrawnCards(false);
                return fan.Count == 0 ? (waste.GetLeftX(), waste.GetBottomY(), width, height) : (fan[^1].Left, fan[^1].Bottom, width, height);
            case 'F':
                return (foundation.GetPileLeftX(place.Section), foundation.GetPileBottomY(place.Section), width, height);
            default:
                return OfColumn(place.Section, place.Position);
        }
    }

    /// <summary>The middle of the place's top edge, from which the nearest place in a direction is found.</summary>
    public (int X, int Y) AnchorOf(Location place)
    {
        var (left, bottom, width, height) = place.Container == 'T' ? OfColumn(place.Section, 0) : Of(place);
        return (left + (width / 2), bottom + height);
    }

    private (int Left, int Bottom, int Width, int Height) OfColumn(int column, int position)
    {
        int left = tableau.GetCardLeftX(column);
        int top = tableau.GetStackHeight(column);
        if (top == 0 || position == 0)
        {
            return (left, metrics.tableauTop_y - metrics.cardHeight, metrics.cardWidth, metrics.cardHeight);
        }

        int bottom = tableau.GetCardBottomY(column, top);
        return (left, bottom, metrics.cardWidth, tableau.GetCardTopY(column, position) - bottom);
    }
}
