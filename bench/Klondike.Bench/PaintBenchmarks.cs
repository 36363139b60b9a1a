using BenchmarkDotNet.Attributes;
using Klondike.Presentation.Art;

namespace Klondike.Bench;

/// <summary>Painting one whole face set at the card size of a 1080p window, with no cache in the way.</summary>
[MemoryDiagnoser]
public class PaintBenchmarks
{
    private const int SCREEN_HEIGHT = 1080;

    private static readonly string[] codes = CardRanks.AllCodes().ToArray();

    private CardStyle style = CardStyle.Modern;

    [Params(CardStyle.MODERN, CardStyle.CLASSIC)]
    public string FaceSet { get; set; } = CardStyle.MODERN;

    public static int CardWidth => (int)(SCREEN_HEIGHT * 0.136f);

    public static int CardHeight => (int)(CardWidth * 1.5f);

    [GlobalSetup]
    public void Setup()
    {
        style = CardStyle.ForSet(FaceSet);
        // Loads the fonts and typefaces once, as the running game has by the time it deals.
        CardFacePainter.Paint("KS", style, CardWidth, CardHeight);
    }

    [Benchmark]
    public long PaintFaceSet()
    {
        long bytes = 0;
        foreach (var code in codes)
        {
            bytes += CardFacePainter.Paint(code, style, CardWidth, CardHeight).ByteCount;
        }

        return bytes;
    }
}
