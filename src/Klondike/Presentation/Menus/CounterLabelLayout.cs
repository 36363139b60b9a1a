using Klondike.Platform.UI;

namespace Klondike.Presentation.Menus;

/// <summary>
/// Places the counter labels in room the cards never use: the text row above the top row of cards on
/// portrait screens (lowered with the cards on very tall ones); on landscape screens the score and moves
/// above the first column of cards at the left and the time below the stock (in the bottom-right corner unless
/// the screen is near-square).
/// </summary>
public static class CounterLabelLayout
{
    private const float LANDSCAPE_ROW_OF_TEXT_ROWS = 1.75f;
    private const float FONT_OF_ROW = 0.72f;

    public static CounterSlots For(UIGlobals m, float appRatio, int width, int height)
    {
        var slots = appRatio > 0.7f ? Portrait(m, appRatio, width, height) : Landscape(m, appRatio, width, height);
        return slots with
        {
            Score = ToScreen(slots.Score, m),
            Moves = ToScreen(slots.Moves, m),
            Time = ToScreen(slots.Time, m),
        };
    }

    private static CounterSlots Portrait(UIGlobals m, float appRatio, int width, int height)
    {
        var lowered = appRatio == 2.1f ? m.topMargin : 0;
        var top = height + m.yOffset - m.topTextMargin - lowered;
        var left = m.xOffset + m.gapBetweenCard;
        var third = (width - 2f * m.gapBetweenCard) / 3f;
        var rowHeight = m.topTextRowHeight;
        var bottom = top - rowHeight;
        return new CounterSlots(
            new UiRect(left, bottom, third, rowHeight),
            new UiRect(left + third, bottom, third, rowHeight),
            new UiRect(left + 2f * third, bottom, third, rowHeight),
            rowHeight * FONT_OF_ROW);
    }

    private static CounterSlots Landscape(UIGlobals m, float appRatio, int width, int height)
    {
        var gap = m.gapBetweenCard;
        var screenTop = height + m.yOffset;
        var nearSquare = appRatio == 0.7f;

        // Near-square screens have a free card-sized place above the first column; the others above the
        // foundation column.
        var blockLeft = nearSquare ? m.xOffset + gap : m.foundationLeft_x;
        var blockRight = nearSquare ? m.tableauLeft_x + m.cardWidth : m.tableauLeft_x - gap;
        var blockBottom = (nearSquare ? m.tableauTop_y : m.foundationTop_y) + gap;
        var rowHeight = MathF.Min((screenTop - gap - blockBottom) / 2f, LANDSCAPE_ROW_OF_TEXT_ROWS * m.topTextRowHeight);
        var scoreBottom = screenTop - gap - rowHeight;

        var sideMargin = appRatio == 0.4f ? m.leftRightMargin : 0;
        var timeLeft = m.wasteLeft_x - m.stackFaceUpWidth;
        var timeRight = width + m.xOffset - gap - sideMargin;

        // The near-square bar spans the window, so the time stands right under the waste instead of in the corner.
        var timeBottom = nearSquare ? m.wasteTop_y - m.cardHeight - gap - rowHeight : m.yOffset + gap;
        return new CounterSlots(
            new UiRect(blockLeft, scoreBottom, blockRight - blockLeft, rowHeight),
            new UiRect(blockLeft, scoreBottom - rowHeight, blockRight - blockLeft, rowHeight),
            new UiRect(timeLeft, timeBottom, timeRight - timeLeft, rowHeight),
            rowHeight * FONT_OF_ROW);
    }

    private static UiRect ToScreen(UiRect world, UIGlobals m) => world with { X = world.X - m.xOffset, Y = world.Y - m.yOffset };
}
