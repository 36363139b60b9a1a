/*
 * Compares painted court cards pixel by pixel to show that jacks, queens and kings can be told
 * apart within a set and between the two sets. Pixels walks an image, Distance sums the channel
 * differences of two pixels, and DifferingShare turns these into the share of clearly different
 * pixels. Other tests paint the figure and the index on separate canvases to check that they do
 * not overlap, and turn a card upside down to see whether it is double-ended.
 */
using Klondike.Presentation.Art;
using SkiaSharp;
using Xunit;

namespace Klondike.Tests.Presentation.Art;

public sealed class CourtFigurePainterTests
{
    private const int WIDTH = 80;
    private const int HEIGHT = 112;
    /// <summary>Two courts count as different pictures when this share of their pixels clearly differs.</summary>
    private const double DISTINCT_SHARE = 0.07;

    public static TheoryData<string> FaceSets => new() { CardStyle.MODERN, CardStyle.CLASSIC };

    private static IEnumerable<string> Courts =>
        CardRanks.SUITS.SelectMany(suit => "JQK".Select(rank => $"{rank}{suit}"));

    [Theory]
    [MemberData(nameof(FaceSets))]
    public void TheTwelveCourtsOfASetArePairwiseDifferentPictures(string faceSet)
    {
        var style = CardStyle.ForSet(faceSet);
        var images = Courts.ToDictionary(code => code, code => CardFacePainter.Paint(code, style, WIDTH, HEIGHT));

        // Twelve courts give 66 pairs.
        foreach (var (a, b) in Pairs(images.Keys.ToList()))
        {
            Assert.True(DifferingShare(images[a], images[b]) > DISTINCT_SHARE, $"{a} and {b} look alike in the {faceSet} set");
        }
    }

    [Fact]
    public void EachCourtIsDrawnDifferentlyInTheTwoSets()
    {
        foreach (var code in Courts)
        {
            var modern = CardFacePainter.Paint(code, CardStyle.Modern, WIDTH, HEIGHT);
            var classic = CardFacePainter.Paint(code, CardStyle.Classic, WIDTH, HEIGHT);

            Assert.True(DifferingShare(modern, classic) > 0.2, $"{code} looks alike in both sets");
        }
    }

    [Theory]
    [InlineData("modern", "KH", HEIGHT)]
    [InlineData("modern", "JC", 120)]
    [InlineData("modern", "QS", 100)]
    [InlineData("modern", "KD", 120)]
    [InlineData("classic", "QD", HEIGHT)]
    [InlineData("classic", "JS", 120)]
    public void TheFigureKeepsClearOfBothCornerIndicesAndTheCardsRoundedCorners(string faceSet, string code, int height)
    {
        var style = CardStyle.ForSet(faceSet);
        var card = CardFrame.Bounds(WIDTH, height);
        // Figure and index are painted alone on transparent canvases, so alpha tells which pixels
        // each of them touches.
        var figure = PixelPainter.Paint(WIDTH, height, canvas => CourtFigurePainter.Draw(canvas, card, code[0], code[1], style));
        var index = PixelPainter.Paint(WIDTH, height, canvas => CardIndexPainter.Draw(canvas, card, code[0], code[1], style));

        // Even a faint index pixel forbids any trace of the figure beneath it.
        Assert.All(Pixels(index).Where(p => p.A > 0), p => Assert.Equal(0, figure.PixelAt(p.X, p.Y).A));
        Assert.All(new[] { (0, 0), (WIDTH - 1, 0), (0, height - 1), (WIDTH - 1, height - 1) }, p => Assert.Equal(0, figure.PixelAt(p.Item1, p.Item2).A));
        // An empty figure would pass the two checks above, so over a third of the card must be
        // fully opaque.
        Assert.True(Pixels(figure).Count(p => p.A == 255) > WIDTH * height / 3, "the figure covers too little of the card");
    }

    [Theory]
    [InlineData("classic", "QD", true)]
    [InlineData("classic", "JH", true)]
    [InlineData("classic", "KC", true)]
    [InlineData("modern", "KH", false)]
    [InlineData("modern", "QC", false)]
    public void OnlyClassicCourtsReadTheSameEitherWayUp(string faceSet, string code, bool doubleEnded)
    {
        var image = CardFacePainter.Paint(code, CardStyle.ForSet(faceSet), WIDTH, HEIGHT);

        // Sets each pixel against its partner after a half turn, (0, 0) against (79, 111), and
        // averages the differences.
        var turned = Pixels(image).Average(p => Distance(image.PixelAt(p.X, p.Y), image.PixelAt(WIDTH - 1 - p.X, HEIGHT - 1 - p.Y)));
        // The comparison with 8 binds tighter than ==, so this reads doubleEnded == (turned < 8):
        // classic courts must stay below the limit and modern ones must reach it.
        Assert.True(doubleEnded == turned < 8, $"the two ends of {code} differ by {turned:F1} on average");
    }

    [Fact]
    public void PaintingIsRepeatable()
    {
        var first = CardFacePainter.Paint("QH", CardStyle.Classic, WIDTH, HEIGHT);
        var second = CardFacePainter.Paint("QH", CardStyle.Classic, WIDTH, HEIGHT);

        Assert.Equal(first.Pixels, second.Pixels);
    }

    private static IEnumerable<(string, string)> Pairs(IReadOnlyList<string> codes) =>
        codes.SelectMany((a, i) => codes.Skip(i + 1).Select(b => (a, b)));

    private static double DifferingShare(PaintedImage a, PaintedImage b)
    {
        // The limit of 90 applies to the four channel differences added together, so slight
        // shading does not count.
        var differing = Pixels(a).Count(p => Distance(a.PixelAt(p.X, p.Y), b.PixelAt(p.X, p.Y)) > 90);
        return differing / (double)(a.Width * a.Height);
    }

    private static int Distance((byte R, byte G, byte B, byte A) p, (byte R, byte G, byte B, byte A) q) =>
        Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) + Math.Abs(p.A - q.A);

    private static IEnumerable<(int X, int Y, byte A)> Pixels(PaintedImage image) =>
        Enumerable.Range(0, image.Height).SelectMany(y => Enumerable.Range(0, image.Width).Select(x => (x, y, image.PixelAt(x, y).A)));
}
