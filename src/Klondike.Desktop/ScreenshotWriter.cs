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
            WriteWhole(file, stream => target.SaveAsPng(stream, target.Width, target.Height));
            Log.Info($"Screenshot written: {file} ({target.Width}x{target.Height})");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not write screenshot {file}: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// Writes to a new file beside <paramref name="file"/> and renames it over, so a watcher never sees half a
    /// picture and a failure leaves neither a partial file nor a damaged old one.
    /// </summary>
    public static void WriteWhole(string file, Action<Stream> write)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
        Directory.CreateDirectory(folder);

        // A name nobody else uses, created fresh: never a file or link that was already there.
        var partial = Path.Combine(folder, $".{Path.GetFileName(file)}.{Guid.NewGuid():N}.partial");
        try
        {
            using (var stream = new FileStream(partial, FileMode.CreateNew, FileAccess.Write))
            {
                write(stream);
            }

            File.Move(partial, file, overwrite: true);
        }
        catch
        {
            File.Delete(partial);
            throw;
        }
    }
}
