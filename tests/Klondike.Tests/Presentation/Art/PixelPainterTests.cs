/*
 * Pins down the pixel format and size limits of PixelPainter: premultiplied RGBA, rows from the
 * top, and sides clamped with a log line.
 */
using Klondike.Platform.Logging;
using Klondike.Presentation.Art;
using SkiaSharp;
using Xunit;

namespace Klondike.Tests.Presentation.Art;

public sealed class PixelPainterTests
{
    [Fact]
    public void PixelsArePremultipliedRgbaRowsFromTheTop()
    {
        var image = PixelPainter.Paint(4, 2, canvas =>
        {
            // Red 255 at alpha 128 is stored as about 128 once premultiplied; the range allows for
            // rounding.
            using var half = new SKPaint { Color = new SKColor(255, 0, 0, 128) };
            // Only the upper of the two rows is filled, so a flipped image would fail.
            canvas.DrawRect(new SKRect(0, 0, 4, 1), half);
        });

        var (r, g, b, a) = image.PixelAt(1, 0);
        Assert.Equal(128, a);
        Assert.InRange(r, 127, 129);
        Assert.Equal((0, 0), (g, b));
        Assert.Equal(0, image.PixelAt(1, 1).A);
    }

    [Fact]
    public void SoftEdgedArtNeverHasAColourAboveItsAlpha()
    {
        foreach (var image in new[] { GlowPainter.Paint(60, 90), ParticlePainter.Paint("hearts", 32, 32), PlaceholderPainter.Paint("PA", 60, 90) })
        {
            for (var i = 0; i < image.Pixels.Length; i += 4)
            {
                var alpha = image.Pixels[i + 3];
                // A premultiplied colour is scaled by its alpha and so cannot exceed it.
                Assert.True(image.Pixels[i] <= alpha && image.Pixels[i + 1] <= alpha && image.Pixels[i + 2] <= alpha);
            }
        }
    }

    [Theory]
    [InlineData(0, 10, 1, 10)]
    [InlineData(-5, -5, 1, 1)]
    [InlineData(9000, 3, PixelPainter.MAX_SIDE, 3)]
    public void AnImpossibleSizeIsClampedWithALogLine(int width, int height, int paintedWidth, int paintedHeight)
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var image = PixelPainter.Paint(width, height, _ => { });

            Assert.Equal((paintedWidth, paintedHeight), (image.Width, image.Height));
            Assert.True(log.Contains("out of range"));
        }
        finally
        {
            // Log is static, so the sink must go even when an assertion throws.
            Log.RemoveSink(log);
        }
    }
}
