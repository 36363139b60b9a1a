using Klondike.Platform.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Klondike.Desktop;

/// <summary>
/// Paints the UI canvas's draw items over the sprites, in list order. Items that share a clip
/// rectangle are painted in one batch with the scissor test on.
/// </summary>
public sealed class UiPainter : IDisposable
{
    private static readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice device;
    private readonly FontStashText? text;
    private readonly Texture2D whitePixel;

    public UiPainter(GraphicsDevice device, FontStashText? text)
    {
        this.device = device;
        this.text = text;
        whitePixel = new Texture2D(device, 1, 1);
        whitePixel.SetData(new[] { Color.White });
    }

    /// <summary>The back-buffer rectangle (y down) of a y-up screen rectangle.</summary>
    public static Rectangle ToScissor(UiRect clip, int screenHeight)
    {
        var left = (int)MathF.Floor(clip.X);
        var top = (int)MathF.Floor(screenHeight - clip.Top);
        var right = (int)MathF.Ceiling(clip.Right);
        var bottom = (int)MathF.Ceiling(screenHeight - clip.Y);
        return new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <summary>Changes whenever the painted UI would look different.</summary>
    public static int Signature(IReadOnlyList<UiDrawItem> items)
    {
        var hash = new HashCode();
        foreach (var item in items)
        {
            hash.Add(item);
        }

        return hash.ToHashCode();
    }

    /// <summary>
    /// Limits drawing to <paramref name="area"/> (back-buffer pixels) and returns the rasterizer state that
    /// honours it; with no area, the state that draws everywhere.
    /// </summary>
    public static RasterizerState ClipTo(GraphicsDevice device, Rectangle? area)
    {
        if (area is not Rectangle scissor)
        {
            return RasterizerState.CullNone;
        }

        device.ScissorRectangle = scissor;
        return clipped;
    }

    /// <param name="area">When set, nothing outside it is painted.</param>
    public void Paint(SpriteBatch batch, IReadOnlyList<UiDrawItem> items, Point screenSize, Rectangle? area = null)
    {
        var start = 0;
        while (start < items.Count)
        {
            var clip = items[start].Clip;
            var end = start;
            while (end < items.Count && items[end].Clip == clip)
            {
                end++;
            }

            PaintRun(batch, items, start, end, Scissor(clip, area, screenSize), screenSize);
            start = end;
        }
    }

    /// <summary>Paints a part of the frame black, as a clear of the whole frame would.</summary>
    public void Blank(SpriteBatch batch, Rectangle area)
    {
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, ClipTo(device, area));
        batch.Draw(whitePixel, area, Color.Black);
        batch.End();
    }

    public void Dispose() => whitePixel.Dispose();

    // The run's own clip and the frame's area, both in back-buffer pixels; null when neither limits the run.
    private static Rectangle? Scissor(UiRect? clip, Rectangle? area, Point screenSize)
    {
        Rectangle? scissor = area;
        if (clip is UiRect box)
        {
            var own = Rectangle.Intersect(ToScissor(box, screenSize.Y), new Rectangle(Point.Zero, screenSize));
            scissor = area is Rectangle limit ? Rectangle.Intersect(own, limit) : own;
        }

        return scissor;
    }

    private void PaintRun(SpriteBatch batch, IReadOnlyList<UiDrawItem> items, int start, int end, Rectangle? scissor, Point screenSize)
    {
        if (scissor is { Width: 0 } or { Height: 0 })
        {
            return;
        }

        var rasterizer = ClipTo(device, scissor);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, rasterizer);
        for (var index = start; index < end; index++)
        {
            PaintItem(batch, items[index], screenSize.Y);
        }

        batch.End();
    }

    private void PaintItem(SpriteBatch batch, UiDrawItem item, int screenHeight)
    {
        var topLeft = new Vector2(item.Rect.X, screenHeight - item.Rect.Top);
        var color = SceneRenderer.ToPremultiplied(item.Color);
        if (item.Kind == UiDrawItemKind.Text)
        {
            if (text != null && !string.IsNullOrEmpty(item.Text))
            {
                text.Draw(batch, item.Text, item.FontSize, item.Bold, topLeft, color);
            }

            return;
        }

        // Empty images have no GPU texture; such a quad is left out rather than painted as a block.
        var texture = item.Texture switch
        {
            null => whitePixel,
            MonoGameTexture uploaded => uploaded.Texture,
            _ => null,
        };
        if (texture != null)
        {
            var scale = new Vector2(item.Rect.Width / texture.Width, item.Rect.Height / texture.Height);
            batch.Draw(texture, topLeft, null, color, 0f, Vector2.Zero, scale, SpriteEffects.None, 0f);
        }
    }
}
