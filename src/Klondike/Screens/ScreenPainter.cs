using Klondike.Presentation.Art;
using SkiaSharp;

namespace Klondike.Screens;

/// <summary>Paints the side screens' own controls at the exact pixel size they are shown at.</summary>
public static class ScreenPainter
{
    private static readonly SKColor trackOn = new(0x3F, 0xA8, 0x4C);
    private static readonly SKColor trackOff = new(0xB9, 0xB2, 0xA3);
    private static readonly SKColor knob = new(0xFF, 0xFF, 0xFF);
    private static readonly SKColor knobShadow = new(0, 0, 0, 0x50);

    /// <summary>An on/off switch: a rounded track with the knob at the end that matches the state.</summary>
    public static PaintedImage Switch(int width, int height, bool on) =>
        PixelPainter.Paint(width, height, canvas =>
        {
            var radius = height / 2f;
            using var track = new SKPaint { IsAntialias = true, Color = on ? trackOn : trackOff };
            canvas.DrawRoundRect(new SKRect(0, 0, width, height), radius, radius, track);

            var inset = MathF.Max(2f, height * 0.09f);
            var knobRadius = radius - inset;
            var centreX = on ? width - radius : radius;
            using var shadow = new SKPaint { IsAntialias = true, Color = knobShadow };
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(0.5f, inset / 2f));
            canvas.DrawCircle(centreX, radius + inset * 0.3f, knobRadius, shadow);
            using var fill = new SKPaint { IsAntialias = true, Color = knob };
            canvas.DrawCircle(centreX, radius, knobRadius, fill);
        });
}
