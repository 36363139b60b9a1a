using Klondike.Platform.Logging;
using Microsoft.Xna.Framework.Graphics;

namespace Klondike.Desktop;

/// <summary>Renders one frame off screen and writes it to a PNG file.</summary>
public static class ScreenshotWriter
{
    /// <returns>True when the file was written.</returns>
    public static bool Write(GraphicsDevice device, string file, Action<RenderTarget2D> drawFrame)
    {
        var parameters = device.PresentationParameters;
        using var target = new RenderTarget2D(
            device, parameters.BackBufferWidth, parameters.BackBufferHeight, false, SurfaceFormat.Color, DepthFormat.None);
        device.SetRenderTarget(target);
        drawFrame(target);
        device.SetRenderTarget(null);
        try
        {
            var folder = Path.GetDirectoryName(file);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            // Written aside and renamed, so a watcher never sees half a picture.
            var partial = file + ".partial";
            using (var stream = File.Create(partial))
            {
                target.SaveAsPng(stream, target.Width, target.Height);
            }

            File.Move(partial, file, overwrite: true);
            Log.Info($"Screenshot written: {file} ({target.Width}x{target.Height})");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not write screenshot {file}: {error.Message}");
            return false;
        }
    }
}
