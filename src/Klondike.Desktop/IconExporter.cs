using Klondike.Presentation.Art;

namespace Klondike.Desktop;

/// <summary>Writes the game's icon at every theme size, laid out as an icon theme: DIR/48x48/apps/ID.png.</summary>
public static class IconExporter
{
    /// <returns>The files written.</returns>
    /// <exception cref="IOException">The folder or a file could not be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static IReadOnlyList<string> Export(string folder)
    {
        var written = new List<string>();
        foreach (var size in AppIconPainter.Sizes)
        {
            var appsFolder = Path.Combine(folder, $"{size}x{size}", "apps");
            Directory.CreateDirectory(appsFolder);
            var file = Path.Combine(appsFolder, DesktopIdentity.APP_ID + ".png");
            File.WriteAllBytes(file, PaintedImageEncoding.ToPng(AppIconPainter.Paint(size)));
            written.Add(file);
        }

        return written;
    }
}
