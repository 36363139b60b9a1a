/*
 * Paints whole card faces at 80 by 120 and judges them by pixels, mostly those in the index
 * corners. CornerPixels yields the corner area, InkCount counts its dark pixels and CornerInk
 * averages their colour, so the tests can compare colours and sizes without stored reference
 * pictures. The pip tests look at the layout data itself and at a band beside the rank.
 */
using Klondike.Presentation.Art;
using Xunit;

namespace Klondike.Tests.Presentation.Art;

public sealed class CardFacePainterTests
{
    private const int WIDTH = 80;
    private const int HEIGHT = 120;

    [Theory]
    [InlineData("modern", "7H", true)]
    [InlineData("modern", "QD", true)]
    [InlineData("classic", "0S", false)]
    [InlineData("classic", "KC", false)]
    public void InkIsRedForHeartsAndDiamondsAndDarkForClubsAndSpades(string set, string code, bool red)
    {
        var image = CardFacePainter.Paint(code, CardStyle.ForSet(set), WIDTH, HEIGHT);
        var (r, g, b) = CornerInk(image, flipped: false);

        // Red ink must lead both other channels by more than 60, dark ink must stay below 90 in
        // all three. Each card has to pass one test and fail the other.
        Assert.Equal(red, r > g + 60 && r > b + 60);
        Assert.Equal(!red, r < 90 && g < 90 && b < 90);
    }

    [Theory]
    [InlineData("modern", "AS")]
    [InlineData("modern", "0D")]
    [InlineData("classic", "JH")]
    [InlineData("classic", "9C")]
    public void TheIndexIsRepeatedUpsideDownInTheOppositeCorner(string set, string code)
    {
        var image = CardFacePainter.Paint(code, CardStyle.ForSet(set), WIDTH, HEIGHT);

        // The two corners may differ by 12 pixels.
        Assert.Equal(InkCount(image, flipped: false), InkCount(image, flipped: true), tolerance: 12);
        // Without a minimum, two empty corners would count as equal.
        Assert.True(InkCount(image, flipped: false) > 40);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(10)]
    public void PipLayoutsHoldOnePipPerRankAndTurnTheLowerHalf(int count)
    {
        var layout = PipLayout.For(count);

        Assert.Equal(count, layout.Count);
        // A pip at exactly 0.5 stays upright; only those below the middle are turned.
        Assert.All(layout, pip => Assert.Equal(pip.Y > 0.5f, PipLayout.IsInverted(pip)));
        // Two pips in the same place would keep the count right but show one too few.
        Assert.Equal(layout.Count, layout.Distinct().Count());
    }

    [Fact]
    public void AnUnknownCodeGivesABlankFace()
    {
        var image = CardFacePainter.Paint("ZZ", CardStyle.Modern, WIDTH, HEIGHT);

        Assert.Equal(0, InkCount(image, flipped: false));
    }

    [Theory]
    [InlineData("modern", "5D", "blue")]
    [InlineData("modern", "KC", "green")]
    [InlineData("classic", "0D", "blue")]
    [InlineData("classic", "AC", "green")]
    [InlineData("classic", "3H", "red")]
    [InlineData("modern", "QS", "dark")]
    public void AFourColourDeckInksDiamondsBlueAndClubsGreen(string set, string code, string ink)
    {
        var image = CardFacePainter.Paint(code, CardStyle.ForSet(set).WithLook(new CardLook(true, false)), WIDTH, HEIGHT);
        var (r, g, b) = CornerInk(image, flipped: false);

        // The first match wins, and dark is what remains. An average of (20, 40, 120) is blue,
        // because 120 exceeds 20 + 60 and 40 + 20.
        var shown = b > r + 60 && b > g + 20 ? "blue" : g > r + 40 && g > b ? "green" : r > g + 60 && r > b + 60 ? "red" : "dark";
        Assert.Equal(ink, shown);
    }

    [Theory]
    [InlineData("modern")]
    [InlineData("classic")]
    public void HighContrastCardsHaveADarkOutlineAndALargerIndex(string set)
    {
        var plain = CardFacePainter.Paint("8S", CardStyle.ForSet(set), WIDTH, HEIGHT);
        var strong = CardFacePainter.Paint("8S", CardStyle.ForSet(set).WithLook(new CardLook(false, true)), WIDTH, HEIGHT);

        var edge = strong.PixelAt(1, HEIGHT / 2);
        // Column 1 at half height lies on the card's left edge. The channel sum must stay under
        // 150, where white gives 765.
        Assert.True(edge.R + edge.G + edge.B < 150, $"edge {edge}");
        Assert.True(plain.PixelAt(1, HEIGHT / 2).R > 120);
        Assert.True(InkCount(strong, flipped: false) > InkCount(plain, flipped: false) * 1.2);
    }

    [Theory]
    [InlineData("modern", "0H")]
    [InlineData("modern", "8C")]
    [InlineData("classic", "0S")]
    public void NoPipReachesTheRowsOfTheRank(string set, string code)
    {
        // The band right of a "10" and left of the far index, down to the foot of the rank, stays paper.
        var style = CardStyle.ForSet(set);
        var image = CardFacePainter.Paint(code, style, WIDTH, HEIGHT);
        // The style's measures are shares of the card's width, even for this vertical distance.
        var rankFoot = (int)(WIDTH * (style.IndexMargin + style.IndexCapHeight));
        var besideIndex = (int)(WIDTH * (style.IndexColumn + 0.02f));
        var ink = 0;
        for (var y = 2; y < rankFoot; y++)
        {
            // The band runs from about column 36 to just before the far index.
            for (var x = (int)(WIDTH * 0.45f); x < WIDTH - besideIndex; x++)
            {
                var pixel = image.PixelAt(x, y);
                ink += pixel.R + pixel.G + pixel.B < 500 ? 1 : 0;
            }
        }

        Assert.Equal(0, ink);
    }

    private static double InkCount(PaintedImage image, bool flipped) =>
        CornerPixels(image, flipped).Count(p => p.R + p.G + p.B < 500);

    private static (double R, double G, double B) CornerInk(PaintedImage image, bool flipped)
    {
        var ink = CornerPixels(image, flipped).Where(p => p.R + p.G + p.B < 500).ToList();
        // Average throws on an empty list, so this works only for a corner that has ink.
        return (ink.Average(p => p.R), ink.Average(p => p.G), ink.Average(p => p.B));
    }

    private static IEnumerable<(byte R, byte G, byte B)> CornerPixels(PaintedImage image, bool flipped)
    {
        // Rows 2 to 29 and columns 2 to 15, 392 pixels; the outermost two rows and columns are
        // left out.
        for (var y = 2; y < HEIGHT / 4; y++)
        {
            for (var x = 2; x < WIDTH / 5; x++)
            {
                // Turning the card by 180 degrees maps (2, 2) to (77, 117).
                var pixel = flipped ? image.PixelAt(WIDTH - 1 - x, HEIGHT - 1 - y) : image.PixelAt(x, y);
                yield return (pixel.R, pixel.G, pixel.B);
            }
        }
    }
}
