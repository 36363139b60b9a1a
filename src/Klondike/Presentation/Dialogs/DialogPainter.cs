/*
 * Draws the rounded panel and button bitmaps of the dialogs with Skia, each through
 * PixelPainter.Paint at the width and height it is given. The panel painter is handed to a
 * PaintedSurface by DialogLayout, and runs only when the shared texture cache holds nothing for
 * that key and size. The panel's key carries just the margin and radius, so any further input that
 * changes the picture must enter the key too, or a stale texture is reused. Layers go from back to
 * front, later shapes covering earlier ones.
 */
using Klondike.Presentation.Art;
using SkiaSharp;

namespace Klondike.Presentation.Dialogs;

/// <summary>Paints the dialog panel and buttons at the exact pixel size they are shown at.</summary>
public static class DialogPainter
{
    private static readonly SKColor panelTop = new(0xFF, 0xFD, 0xF7);
    private static readonly SKColor panelBottom = new(0xF0, 0xE8, 0xD6);
    private static readonly SKColor panelBorder = new(0xC9, 0xB4, 0x82);
    private static readonly SKColor shadow = new(0, 0, 0, 0x78);

    /// <summary>
    /// A rounded panel inset by <paramref name="margin"/> on every side, with a soft shadow in the margin
    /// falling slightly downwards.
    /// </summary>
    public static PaintedImage Panel(int width, int height, float margin, float radius) =>
        PixelPainter.Paint(width, height, canvas =>
        {
            var body = new SKRect(margin, margin, width - margin, height - margin);
            // The shadow goes first so that the opaque body hides all of it except what spills
            // into the margin.
            DrawShadow(canvas, body, margin, radius);
            using var fill = new SKPaint { IsAntialias = true };
            fill.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), [panelTop, panelBottom], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(body, radius, radius, fill);
            // The stroke scales with the margin but stays at least one pixel: a margin of 35 gives
            // 2.1, one of 10 gives 1.
            DrawBorder(canvas, body, radius, panelBorder, MathF.Max(1f, margin * 0.06f));
        });

    /// <summary>A rounded button with a darker lip along its bottom edge, so it reads as pressable.</summary>
    public static PaintedImage Button(int width, int height, ButtonStyle style) =>
        PixelPainter.Paint(width, height, canvas =>
        {
            var (top, bottom, lip) = Colours(style);
            var radius = height * 0.28f;
            var whole = new SKRect(0, 0, width, height);
            using var lipPaint = new SKPaint { IsAntialias = true, Color = lip };
            canvas.DrawRoundRect(whole, radius, radius, lipPaint);
            // The face stops short of the bottom, leaving the lip visible there: at height 100 it
            // ends at 93, showing 7 pixels. The one-pixel minimum keeps a lip on very low buttons.
            var face = new SKRect(0, 0, width, height - MathF.Max(1f, height * 0.07f));
            using var fill = new SKPaint { IsAntialias = true };
            fill.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, face.Top), new SKPoint(0, face.Bottom), [top, bottom], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(face, radius, radius, fill);
            DrawHighlight(canvas, face, radius);
        });

    private static void DrawShadow(SKCanvas canvas, SKRect body, float margin, float radius)
    {
        var fallen = body;
        // SKRect is a struct, so this moves a copy and the caller's body stays in place.
        fallen.Offset(0, margin * 0.2f);
        using var paint = new SKPaint { IsAntialias = true, Color = shadow };
        // The blur follows the margin so the shadow fades out roughly within it: a margin of 32
        // gives a sigma of 10 and a drop of 6.4.
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(0.5f, margin / 3.2f));
        canvas.DrawRoundRect(fallen, radius, radius, paint);
    }

    private static void DrawBorder(SKCanvas canvas, SKRect body, float radius, SKColor colour, float strokeWidth)
    {
        var edge = body;
        // A stroke is centred on its path, so shrinking by half its width keeps its outer side on
        // the body's edge.
        edge.Inflate(-strokeWidth / 2f, -strokeWidth / 2f);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = strokeWidth, Color = colour };
        canvas.DrawRoundRect(edge, radius, radius, paint);
    }

    /// <summary>A faint sheen over the upper half of the face.</summary>
    private static void DrawHighlight(SKCanvas canvas, SKRect face, float radius)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The gradient ends transparent at mid-height and clamps, so the lower half keeps its
        // colour although the whole face is drawn over.
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, face.Top), new SKPoint(0, face.MidY),
            [new SKColor(0xFF, 0xFF, 0xFF, 0x40), new SKColor(0xFF, 0xFF, 0xFF, 0)], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(face, radius, radius, paint);
    }

    /// <summary>
    /// Every style other than Primary gets the light colours.
    /// </summary>
    private static (SKColor Top, SKColor Bottom, SKColor Lip) Colours(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => (new SKColor(0x4F, 0xB3, 0x5A), new SKColor(0x2E, 0x85, 0x3A), new SKColor(0x1D, 0x5C, 0x27)),
        _ => (new SKColor(0xF7, 0xF3, 0xEA), new SKColor(0xDE, 0xD6, 0xC4), new SKColor(0xAE, 0xA2, 0x86)),
    };
}
