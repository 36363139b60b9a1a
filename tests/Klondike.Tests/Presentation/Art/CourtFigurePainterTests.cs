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
    [InlineData("modern", "KH")]
    [InlineData("modern", "JC")]
    [InlineData("classic", "QD")]
    [InlineData("classic", "KS")]
    public void TheFigureStaysInsideItsPanelAndReadsTheSameEitherWayUp(string faceSet, string code)
    {
        var panel = new SKRect(10, 12, 70, 132);
        var image = PixelPainter.Paint(WIDTH, 144, canvas => CourtFigurePainter.Draw(canvas, panel, code[0], code[1], CardStyle.ForSet(faceSet)));

        var outside = Pixels(image).Where(p => !InsideGrown(panel, p.X, p.Y, 1.5f));
        Assert.All(outside, p => Assert.Equal(0, p.A));
        var turned = Pixels(image).Average(p => Distance(image.PixelAt(p.X, p.Y), image.PixelAt(WIDTH - 1 - p.X, 143 - p.Y)));
        Assert.True(turned < 6, $"the two ends differ by {turned:F1} on average");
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
        var differing = Pixels(a).Count(p => Distance(a.PixelAt(p.X, p.Y), b.PixelAt(p.X, p.Y)) > 90);
        return differing / (double)(a.Width * a.Height);
    }

    private static int Distance((byte R, byte G, byte B, byte A) p, (byte R, byte G, byte B, byte A) q) =>
        Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) + Math.Abs(p.A - q.A);

    private static bool InsideGrown(SKRect rect, int x, int y, float by) =>
        x + 0.5f > rect.Left - by && x + 0.5f < rect.Right + by && y + 0.5f > rect.Top - by && y + 0.5f < rect.Bottom + by;

    private static IEnumerable<(int X, int Y, byte A)> Pixels(PaintedImage image) =>
        Enumerable.Range(0, image.Height).SelectMany(y => Enumerable.Range(0, image.Width).Select(x => (x, y, image.PixelAt(x, y).A)));
}
