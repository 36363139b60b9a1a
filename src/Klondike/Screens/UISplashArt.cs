using Klondike.Presentation.Art;
using Klondike.Presentation.SideScreens;
using SkiaSharp;

namespace Klondike.Screens;

/// <summary>
/// The splash picture at the window's exact pixel size: the felt under a soft spotlight, a fan of the
/// four aces above the middle and faint suit symbols in the corners. The name is set in text over it.
/// </summary>
public static class UISplashArt
{
    /// <summary>The fan's centre above the window's middle, in canvas units.</summary>
    public const float FAN_RISE = 150f;

    private const float CARD_WIDTH = 150f;
    private const float CARD_HEIGHT = 210f;
    private const float FAN_RADIUS = 330f;
    private const float FAN_SPREAD_DEGREES = 13f;
    private const float CORNER_SUIT = 160f;

    private static readonly string[] fan = ["AH", "AC", "AD", "AS"];

    public static PaintedImage Paint(int width, int height) =>
        PixelPainter.Paint(width, height, canvas =>
        {
            var area = new SKRect(0, 0, width, height);
            var pixel = SideScreenFrame.ScaleFor(width, height);
            BackgroundPainter.DrawFelt(canvas, area);
            DrawSpotlight(canvas, area, pixel);
            DrawCornerSuits(canvas, area, pixel);
            DrawFan(canvas, new SKPoint(area.MidX, area.MidY - FAN_RISE * pixel), pixel);
            BackgroundPainter.DrawVignette(canvas, area, 0x90);
        });

    private static void DrawSpotlight(SKCanvas canvas, SKRect area, float pixel)
    {
        using var light = new SKPaint();
        var centre = new SKPoint(area.MidX, area.MidY - FAN_RISE * pixel * 0.6f);
        light.Shader = SKShader.CreateRadialGradient(
            centre, 520f * pixel, [new SKColor(0xFF, 0xF4, 0xD0, 0x48), new SKColor(0xFF, 0xF4, 0xD0, 0)], SKShaderTileMode.Clamp);
        canvas.DrawRect(area, light);
    }

    private static void DrawCornerSuits(SKCanvas canvas, SKRect area, float pixel)
    {
        using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFF, 0xFF, 0x14) };
        var size = CORNER_SUIT * pixel;
        var inset = size * 0.75f;
        SuitShapes.Draw(canvas, 'S', area.Left + inset, area.Top + inset, size, ink);
        SuitShapes.Draw(canvas, 'H', area.Right - inset, area.Top + inset, size, ink);
        SuitShapes.Draw(canvas, 'D', area.Left + inset, area.Bottom - inset, size, ink);
        SuitShapes.Draw(canvas, 'C', area.Right - inset, area.Bottom - inset, size, ink);
    }

    /// <summary>The cards turn about a point below them, like a hand of cards held up.</summary>
    private static void DrawFan(SKCanvas canvas, SKPoint centre, float pixel)
    {
        var card = new SKRect(-CARD_WIDTH / 2f, -CARD_HEIGHT / 2f, CARD_WIDTH / 2f, CARD_HEIGHT / 2f);
        for (var i = 0; i < fan.Length; i++)
        {
            var angle = (i - (fan.Length - 1) / 2f) * FAN_SPREAD_DEGREES;
            canvas.Save();
            canvas.Translate(centre.X, centre.Y + FAN_RADIUS * 0.45f * pixel);
            canvas.Scale(pixel);
            canvas.RotateDegrees(angle);
            canvas.Translate(0f, -FAN_RADIUS * 0.45f);
            DrawShadow(canvas, card);
            CardFacePainter.Draw(canvas, card, fan[i], CardStyle.Classic);
            canvas.Restore();
        }
    }

    private static void DrawShadow(SKCanvas canvas, SKRect card)
    {
        var fallen = card;
        fallen.Offset(4f, 7f);
        using var shade = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 0x70) };
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
        canvas.DrawRoundRect(fallen, 10f, 10f, shade);
    }
}
