using Klondike.Platform.UI;
using Microsoft.Xna.Framework;

namespace Klondike.Desktop;

/// <summary>
/// The part of the window a new UI list changes against the one last shown, when the sprites stayed put:
/// a ticking clock label needs only its own box redrawn, not the whole window.
/// </summary>
public static class FrameDamage
{
    /// <summary>Pixels added around a changed box: glyphs may reach a little past their measured line.</summary>
    public const int MARGIN = 4;

    /// <summary>
    /// The back-buffer rectangle (y down) covering every item that differs, or null when the lists differ in
    /// length (items came or went) or the change covers most of the window; an empty rectangle when nothing changed.
    /// </summary>
    public static Rectangle? Changed(IReadOnlyList<UiDrawItem> shown, IReadOnlyList<UiDrawItem> next, Point screenSize)
    {
        if (shown.Count != next.Count)
        {
            return null;
        }

        var damage = Rectangle.Empty;
        for (var index = 0; index < next.Count; index++)
        {
            if (shown[index] != next[index])
            {
                damage = Union(damage, Box(shown[index], screenSize.Y));
                damage = Union(damage, Box(next[index], screenSize.Y));
            }
        }

        damage = Rectangle.Intersect(damage, new Rectangle(Point.Zero, screenSize));
        var screenArea = (long)screenSize.X * screenSize.Y;
        return (long)damage.Width * damage.Height * 2 > screenArea ? null : damage;
    }

    private static Rectangle Box(UiDrawItem item, int screenHeight)
    {
        var box = UiPainter.ToScissor(item.Rect, screenHeight);
        box.Inflate(MARGIN, MARGIN);
        return box;
    }

    private static Rectangle Union(Rectangle sum, Rectangle box) => sum.IsEmpty ? box : Rectangle.Union(sum, box);
}
