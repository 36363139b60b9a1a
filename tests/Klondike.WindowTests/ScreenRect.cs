namespace Klondike.WindowTests;

/// <summary>A rectangle of a screenshot in pixels: origin top-left, y down.</summary>
public readonly record struct ScreenRect(int Left, int Top, int Width, int Height)
{
    /// <summary>Where a card lands whose left and top edges are given in world units (origin at the centre, y up).</summary>
    public static ScreenRect FromWorld(int leftX, int topY, int width, int height, int screenWidth, int screenHeight) =>
        new((screenWidth / 2) + leftX, (screenHeight / 2) - topY, width, height);

    /// <summary>The part between fractions of the width and height, measured from the top-left corner.</summary>
    public ScreenRect Part(double left, double top, double right, double bottom)
    {
        int x = Left + (int)(Width * left);
        int y = Top + (int)(Height * top);
        return new ScreenRect(x, y, Left + (int)(Width * right) - x, Top + (int)(Height * bottom) - y);
    }

    /// <summary>The band near a card's top where every face shows its paper; court pictures fill the lower part.</summary>
    public ScreenRect FacePaperBand() => Part(0.1, 0.05, 0.9, 0.25);

    public (int X, int Y) Centre => (Left + (Width / 2), Top + (Height / 2));

    /// <summary>Evenly spread points over the rectangle, its edges included.</summary>
    public IEnumerable<(int X, int Y)> Grid(int columns, int rows)
    {
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                yield return (Left + Spread(column, columns, Width), Top + Spread(row, rows, Height));
            }
        }
    }

    private static int Spread(int index, int count, int length) =>
        count == 1 ? length / 2 : index * (length - 1) / (count - 1);
}
