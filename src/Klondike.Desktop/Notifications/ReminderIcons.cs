using Klondike.Notifications;
using Klondike.Platform.Logging;
using Klondike.Presentation.Art;
using SkiaSharp;

namespace Klondike.Desktop.Notifications;

/// <summary>
/// The reminder icons as PNG files in the data folder, painted on first use, for the desktop to load by URI.
/// </summary>
public sealed class ReminderIcons
{
    public const int SMALL_SIZE = 64;
    public const int LARGE_SIZE = 256;

    private static readonly Dictionary<string, int> sizes = new(StringComparer.Ordinal)
    {
        [NotificationManager.REMINDER_SMALL_ICON] = SMALL_SIZE,
        [NotificationManager.REMINDER_LARGE_ICON] = LARGE_SIZE,
    };

    private readonly string folder;
    private readonly Dictionary<string, string> uris = new(StringComparer.Ordinal);

    public ReminderIcons(string folder)
    {
        this.folder = folder;
    }

    /// <summary>The file URI of a named icon, or empty for an unknown name or a file that could not be written.</summary>
    public string PathOf(string name)
    {
        if (!sizes.TryGetValue(name, out var size))
        {
            return string.Empty;
        }

        if (!uris.TryGetValue(name, out var uri))
        {
            uri = Write(Path.Combine(folder, name + ".png"), size);
            uris[name] = uri;
        }

        return uri;
    }

    private static string Write(string path, int size)
    {
        try
        {
            using var bitmap = Paint(size);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            using (var stream = File.Create(path))
            {
                data.SaveTo(stream);
            }

            return new Uri(path).AbsoluteUri;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Reminder icon {path} could not be written: {failure.Message}");
            return string.Empty;
        }
    }

    // A playing card with a spade, readable on light and dark desktops alike.
    private static SKBitmap Paint(int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var card = new SKRect(size * 0.18f, size * 0.06f, size * 0.82f, size * 0.94f);
        var corner = size * 0.08f;
        using var face = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var edge = new SKPaint { IsAntialias = true, Color = new SKColor(0x55, 0x55, 0x55), Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1f, size / 32f) };
        using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(0x1A, 0x1A, 0x1A) };
        canvas.DrawRoundRect(card, corner, corner, face);
        canvas.DrawRoundRect(card, corner, corner, edge);
        SuitShapes.Draw(canvas, 'S', card.MidX, card.MidY, card.Width * 0.7f, ink);
        return bitmap;
    }
}
