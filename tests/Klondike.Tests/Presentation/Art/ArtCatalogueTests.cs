/*
 * Checks the art catalogue as a whole: which sprite names it holds, that they paint at the
 * requested size, how its cache counts requests, and what happens with an unknown name. xUnit
 * builds a new instance for each test case, so the catalogue and its cache counters start fresh.
 * The constructor hooks a memory sink into the static Log and Dispose takes it out again, which
 * lets tests read the log lines caused by their own paint calls.
 */
using Klondike.Platform.Logging;
using Klondike.Presentation.Art;
using Xunit;

namespace Klondike.Tests.Presentation.Art;

public sealed class ArtCatalogueTests : IDisposable
{
    private readonly MemoryLogSink log = new();
    private readonly ArtCatalogue catalogue = new();

    public ArtCatalogueTests() => Log.AddSink(log);

    public void Dispose() => Log.RemoveSink(log);

    public static TheoryData<string> FaceSets => new() { CardStyle.MODERN, CardStyle.CLASSIC };

    [Theory]
    [MemberData(nameof(FaceSets))]
    public void EverySuitFolderHoldsItsThirteenCardsAndTheClubsFolderTheNoCardEntry(string faceSet)
    {
        var all = CardRanks.SUITS.SelectMany(suit => catalogue.SpriteNamesUnder(ArtCatalogue.SuitFolder(faceSet, suit))).ToList();

        // Both sides are sorted, so folder order does not matter, but a missing, extra or
        // duplicated code fails. NO_CARD must turn up once across the four folders.
        Assert.Equal(CardRanks.AllCodes().Append(ArtCatalogue.NO_CARD).Order(), all.Order());
        Assert.Contains(ArtCatalogue.NO_CARD, catalogue.SpriteNamesUnder(ArtCatalogue.CARDS + faceSet + "set_clubs/"));
    }

    [Theory]
    [MemberData(nameof(FaceSets))]
    public void EveryCardOfASetPaintsOpaqueAtTheAskedSize(string faceSet)
    {
        foreach (var suit in CardRanks.SUITS)
        {
            var folder = ArtCatalogue.SuitFolder(faceSet, suit);
            foreach (var code in catalogue.SpriteNamesUnder(folder))
            {
                var image = catalogue.Paint(folder + "/" + code, 60, 90);
                Assert.Equal((60, 90), (image.Width, image.Height));
                // The middle pixel of a 60 by 90 image.
                Assert.Equal(255, image.PixelAt(30, 45).A);
            }
        }

        // An unknown name leaves a log line, so an empty log shows that no code fell back to the
        // transparent image.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void EveryNamedImagePaintsSomethingAtTheAskedSize()
    {
        // The glow is left out because its image is larger than the size asked for.
        foreach (var name in catalogue.Names.Where(n => n != ArtCatalogue.GLOW))
        {
            var image = catalogue.Paint(name, 48, 72);
            Assert.Equal((48, 72), (image.Width, image.Height));
            // Pixels holds four bytes per pixel with alpha last, hence the remainder of 3.
            Assert.True(image.Pixels.Where((_, i) => i % 4 == 3).Any(a => a > 0), name + " painted nothing");
        }
    }

    [Theory]
    [InlineData("PA")]
    [InlineData("PE")]
    [InlineData("PF")]
    [InlineData("PU")]
    public void PlaceholdersAreFaintSoTheTableShowsThrough(string code)
    {
        var image = catalogue.Paint(ArtCatalogue.PlaceholderPath(code), 80, 120);

        // Alpha 1 to 64 of 255: present, yet mostly see-through.
        Assert.InRange(image.PixelAt(40, 20).A, 1, 0x40);
    }

    [Theory]
    [InlineData("red")]
    [InlineData("blue")]
    [InlineData("veltrin")]
    public void BacksDifferFromEachOtherAndCoverTheCard(string back)
    {
        var image = catalogue.Paint(ArtCatalogue.BackPath(back), 80, 120);
        var others = CardBackPainter.Styles.Where(s => s != back).Select(s => catalogue.Paint(ArtCatalogue.BackPath(s), 80, 120));

        Assert.Equal(255, image.PixelAt(40, 60).A);
        Assert.All(others, other => Assert.NotEqual(image.Pixels, other.Pixels));
    }

    [Fact]
    public void RepeatedRequestsComeFromTheCacheAndANewSizeRepaints()
    {
        var first = catalogue.Paint("Artwork/Cards/modernset_hearts/QH", 100, 150);
        var again = catalogue.Paint("Artwork/Cards/modernset_hearts/QH", 100, 150);
        var larger = catalogue.Paint("Artwork/Cards/modernset_hearts/QH", 120, 180);
        var otherSet = catalogue.Paint("Artwork/Cards/classicset_hearts/QH", 100, 150);

        Assert.Same(first, again);
        Assert.NotSame(first, larger);
        Assert.NotEqual(first.Pixels, otherSet.Pixels);
        // The second request is the one hit; the first, the larger size and the other set are
        // misses.
        Assert.Equal((1, 3), (catalogue.Cache.Hits, catalogue.Cache.Misses));
    }

    [Fact]
    public void AnUnknownNameIsLoggedAndGivesATransparentImage()
    {
        var image = catalogue.Paint("Artwork/Cards/cardback_green", 10, 15);

        Assert.All(image.Pixels, b => Assert.Equal(0, b));
        Assert.True(log.Contains("cardback_green"));
    }

    [Fact]
    public void TheGlowIsLargerThanTheCardByItsMarginOnEverySide()
    {
        var image = catalogue.Paint(ArtCatalogue.GLOW, 100, 150);
        var margin = GlowPainter.Margin(100);

        Assert.Equal((100 + 2 * margin, 150 + 2 * margin), (image.Width, image.Height));
        Assert.Equal(0, image.PixelAt(0, 0).A);
        // Column margin is where the card's left edge lies inside the enlarged image, so the glow
        // must be strong there.
        Assert.True(image.PixelAt(margin, image.Height / 2).A > 0x80);
    }
}
