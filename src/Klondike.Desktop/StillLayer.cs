using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Klondike.Desktop;

/// <summary>
/// The picture of what stays still (background, piles), composed into a render target and copied to the
/// frame as one opaque quad, which needs no blending.
/// </summary>
public sealed class StillLayer : IDisposable
{
    private readonly GraphicsDevice device;
    private RenderTarget2D? target;

    public StillLayer(GraphicsDevice device)
    {
        this.device = device;
    }

    /// <summary>Composes the picture at the size given, then hands drawing back to <paramref name="output"/> (null: the window).</summary>
    public void Compose(Point size, RenderTarget2D? output, Action draw)
    {
        if (target == null || target.Width != size.X || target.Height != size.Y)
        {
            target?.Dispose();
            target = new RenderTarget2D(
                device, size.X, size.Y, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }

        device.SetRenderTarget(target);
        device.Clear(Color.Black);
        draw();
        device.SetRenderTarget(output);
    }

    public void CopyTo(SpriteBatch batch, RasterizerState rasterizer)
    {
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, rasterizer);
        batch.Draw(target, Vector2.Zero, Color.White);
        batch.End();
    }

    public void Dispose() => target?.Dispose();
}
