using Klondike.Platform.Scenes;
using Klondike.Presentation;

namespace Klondike.Board;

/// <summary>
/// The screen side of the tableau: the squeeze of the card spacing, the card edges and the hit tests.
/// World units are pixels, origin at the screen centre, y up; a card's position is its bottom-left corner.
/// </summary>
public sealed partial class ModTableau
{
    private const string CROWN_BUTTON_NAME = "CrownButton";

    private UIGlobals Metrics => uiGlobalsScript ??= FindUIGlobals();

    private float AppRatio => (virtualResolutionScript ??= FindVirtualResolution()).appRatio;

    /// <summary>
    /// Sets the vertical steps between cards so the tallest column fits the room left to the tableau, and writes
    /// them into the layout record, which touch input, hints and animations read. Drawing calls it first.
    /// </summary>
    public void UpdateCardSpacing()
    {
        var metrics = Metrics;
        int needed = GetNeededSpace();
        int available = GetAvailableSpace();
        if (needed <= available)
        {
            metrics.stackFaceDownHeight = metrics.cardHeight / 9;
            metrics.stackFaceUpHeight = metrics.cardHeight / 3;
            return;
        }

        float step = metrics.cardHeight / 9.0f * available / needed;
        metrics.stackFaceDownHeight = (int)step;
        metrics.stackFaceUpHeight = (int)(3 * step);
    }

    /// <summary>The extra room the tallest column needs, in ninths of a card height: a face-down card counts 1, a face-up card 3.</summary>
    public int GetNeededSpace()
    {
        if (game?.IsDealInProgress == true)
        {
            return 0;
        }

        int needed = 0;
        for (int column = 1; column <= COLUMN_COUNT; column++)
        {
            needed = Math.Max(needed, Height(column) + (2 * GetFaceUpCardCount(column)) - 3);
        }

        return needed;
    }

    /// <summary>The room the screen shape leaves below the first card, in ninths of a card height, less what open menus take.</summary>
    public int GetAvailableSpace()
    {
        float ratio = AppRatio;
        int available = ratio switch
        {
            > 0.7f => 36,
            > 0.6f => 23,
            > 0.5f => 26,
            _ => 28,
        };

        if (gameUi?.PlayMenuShowing == true)
        {
            available -= 6;
        }

        if (gameUi?.MenuShowing == true)
        {
            available -= ratio == 0.7f ? 4 : 6;
        }

        return available;
    }

    /// <summary>Where each card of the column is drawn: from the top edge of the tableau, one step lower per card.</summary>
    public IReadOnlyList<CardPlacement> GetColumnPlacements(int column)
    {
        column = ClampColumn(column, COLUMN_COUNT);
        int left = GetCardLeftX(column);
        int bottom = Metrics.tableauTop_y - Metrics.cardHeight;
        var placements = new List<CardPlacement>();
        for (int position = 1; position <= Height(column); position++)
        {
            if (HoldsCard(column, position))
            {
                placements.Add(new CardPlacement(position, left, bottom, position));
                bottom -= StepBelow(column, position);
            }
        }

        return placements;
    }

    /// <summary>
    /// Where each card of the lifted run is drawn under the finger: centred across, the finger about a third of a
    /// card below the first card's top, each further card one nominal face-up step lower, above the columns.
    /// </summary>
    public IReadOnlyList<CardPlacement> GetCardStackPlacements(int x, int y)
    {
        int c = Metrics.cardHeight;
        int n = Height(MEMORISED_STACK);
        int left = x - (Metrics.cardWidth / 2);
        int bottom = y - (2 * c / 3) - (c * (n - 1) / 3) + ((n - 1) * (c / 3));
        var placements = new List<CardPlacement>();
        for (int position = 1; position <= MAX_POSITION; position++)
        {
            if (HoldsCard(MEMORISED_STACK, position))
            {
                // Drawing orders from 20 up keep the run above every card lying in a column.
                placements.Add(new CardPlacement(position, left, bottom, position + MAX_POSITION));
                bottom -= c / 3;
            }
        }

        return placements;
    }

    public int GetCardLeftX(int column) =>
        Metrics.tableauLeft_x + ((column - 1) * (Metrics.cardWidth + Metrics.gapBetweenCard));

    public int GetCardRightX(int column) =>
        Metrics.tableauLeft_x + (column * Metrics.cardWidth) + ((column - 1) * Metrics.gapBetweenCard);

    /// <summary>The top of the card's visible part (its top edge when face up); 0 for an empty column.</summary>
    public int GetCardTopY(int column, int position)
    {
        column = ClampColumn(column, MEMORISED_STACK);
        position = ClampPosition(position);
        if (Height(column) == 0)
        {
            return 0;
        }

        return Metrics.tableauTop_y - StepsDown(column, position) + Metrics.stackFaceUpHeight;
    }

    /// <summary>The bottom of the card's visible part: its own bottom edge for the top card, else the top edge of the card covering it; 0 for an empty column.</summary>
    public int GetCardBottomY(int column, int position)
    {
        column = ClampColumn(column, MEMORISED_STACK);
        position = ClampPosition(position);
        int height = Height(column);
        if (height == 0)
        {
            return 0;
        }

        int y = Metrics.tableauTop_y - Metrics.cardHeight - StepsDown(column, position);
        return y + (position == height ? Metrics.stackFaceUpHeight : Metrics.cardHeight);
    }

    /// <summary>The column under the point, 0 when none. Columns are a seventh of the tableau wide each, gaps included.</summary>
    public int GetColumnClicked(int x, int y)
    {
        var metrics = Metrics;
        bool inside = metrics.tableauLeft_x < x && x < metrics.tableauLeft_x + metrics.tableauWidth
            && metrics.tableauTop_y - metrics.tableauHeight < y && y < metrics.tableauTop_y;
        int columnWidth = metrics.tableauWidth / COLUMN_COUNT;
        if (!inside || columnWidth <= 0)
        {
            return 0;
        }

        return (int)MathF.Ceiling((x - metrics.tableauLeft_x) / (float)columnWidth);
    }

    /// <summary>Whether the point lies on the tableau, which stops short of the crown button when that stands higher than its bottom.</summary>
    public bool IsInTapRegion(int x, int y)
    {
        var metrics = Metrics;
        int height = metrics.tableauHeight;
        var crownButton = GameObject.Find(CROWN_BUTTON_NAME);
        if (crownButton != null)
        {
            int crownY = (int)crownButton.Transform.Position.Y;
            if (metrics.tableauTop_y - height < crownY)
            {
                height = metrics.tableauTop_y - crownY;
            }
        }

        return metrics.tableauLeft_x < x && x < metrics.tableauLeft_x + metrics.tableauWidth
            && metrics.tableauTop_y - height < y && y < metrics.tableauTop_y;
    }

    public int GetTableauReserveSpace() => Metrics.reserveMenuSpace;

    public int GetTableauWidth() => Metrics.tableauWidth;

    public int GetTableauTop_y() => Metrics.tableauTop_y;

    private int StepBelow(int column, int position) =>
        IsFaceDownAt(column, position) ? Metrics.stackFaceDownHeight : Metrics.stackFaceUpHeight;

    private bool HoldsCard(int column, int position) => !SlotsOf(column).CardIn(position).IsNone;

    private int StepsDown(int column, int position)
    {
        int total = 0;
        for (int p = 1; p <= position; p++)
        {
            if (HoldsCard(column, p))
            {
                total += StepBelow(column, p);
            }
        }

        return total;
    }
}
