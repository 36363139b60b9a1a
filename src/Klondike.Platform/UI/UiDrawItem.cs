using System.Numerics;
using Klondike.Platform.Rendering;

namespace Klondike.Platform.UI;

/// <summary>
/// One thing the host paints on the UI layer, after the sprites. The toolkit hands out a list of these
/// in painting order (first item at the back). Every rectangle is in screen pixels, origin bottom-left, y up;
/// a host with y pointing down draws at (Rect.X, screenHeight - Rect.Top).
/// <list type="bullet">
/// <item><see cref="UiDrawItemKind.Quad"/>: fill <see cref="Rect"/> with <see cref="Color"/>, or, when
/// <see cref="Texture"/> is set, stretch the texture over <see cref="Rect"/> tinted by <see cref="Color"/>.</item>
/// <item><see cref="UiDrawItemKind.Text"/>: draw <see cref="Text"/> (a single line) at <see cref="FontSize"/>
/// pixels, bold when <see cref="Bold"/>, with the top-left of the line at the top-left of <see cref="Rect"/>.
/// Alignment and wrapping are already done: <see cref="Rect"/> is the line's measured box, as reported by the
/// host's own <see cref="ITextMeasurer"/>.</item>
/// </list>
/// When <see cref="Clip"/> is set, nothing outside it may be painted (scissor rectangle; scroll views).
/// </summary>
public readonly record struct UiDrawItem(
    UiDrawItemKind Kind,
    UiRect Rect,
    Vector4 Color,
    ITexture? Texture,
    string? Text,
    float FontSize,
    bool Bold,
    UiRect? Clip)
{
    public static UiDrawItem Quad(UiRect rect, Vector4 color, ITexture? texture, UiRect? clip) =>
        new(UiDrawItemKind.Quad, rect, color, texture, null, 0, false, clip);

    public static UiDrawItem TextRun(UiRect rect, string text, float fontSize, bool bold, Vector4 color, UiRect? clip) =>
        new(UiDrawItemKind.Text, rect, color, null, text, fontSize, bold, clip);
}
