using Klondike.Presentation;

namespace Klondike.WindowTests;

/// <summary>Where the layout puts the cards of a fresh deal on a screen of the given size, in screenshot pixels.</summary>
public sealed class DealtTableLayout
{
    private readonly UIGlobals metrics = new();
    private readonly int width;
    private readonly int height;

    public DealtTableLayout(int width, int height)
    {
        this.width = width;
        this.height = height;
        metrics.SetGlobals(width, height, VirtualResolution.ClassifyAspect(width, height));
    }

    public ScreenRect Stock => Card(metrics.stockLeft_x, metrics.stockTop_y);

    /// <summary>Where drawing one card puts it.</summary>
    public ScreenRect Waste => Card(metrics.wasteLeft_x, metrics.wasteTop_y);

    /// <summary>A fresh column holds one face-down card per column before it, each a face-down step lower.</summary>
    public ScreenRect TopCardOfColumn(int column) =>
        Card(ColumnLeft(column), metrics.tableauTop_y - ((column - 1) * metrics.stackFaceDownHeight));

    /// <summary>The visible strip of a column's first card, which lies face down under the rest.</summary>
    public ScreenRect FirstCardStripOfColumn(int column) =>
        Card(ColumnLeft(column), metrics.tableauTop_y) with { Height = metrics.stackFaceDownHeight };

    public ScreenRect Foundation(int pile)
    {
        int step = pile - 1;
        return metrics.isFoundationHorizontal
            ? Card(metrics.foundationLeft_x + (step * (metrics.cardWidth + metrics.gapBetweenCard)), metrics.foundationTop_y)
            : Card(metrics.foundationLeft_x, metrics.foundationTop_y - (step * (metrics.cardHeight + metrics.gapBetweenCard)));
    }

    private int ColumnLeft(int column) =>
        metrics.tableauLeft_x + ((column - 1) * (metrics.cardWidth + metrics.gapBetweenCard));

    private ScreenRect Card(int leftX, int topY) =>
        ScreenRect.FromWorld(leftX, topY, metrics.cardWidth, metrics.cardHeight, width, height);
}
