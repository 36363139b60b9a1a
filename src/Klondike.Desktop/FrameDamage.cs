using Klondike.Platform.UI;
using Microsoft.Xna.Framework;

namespace Klondike.Desktop;

/// <summary>
/// The part of the window a new UI list changes against the one last shown, together with what the sprites
/// changed: a ticking clock label needs only its own box redrawn, not the whole window.
/// </summary>
public static class FrameDamage
{
    /// <summary>Pixels added around a changed box: glyphs may reach a little past their measured line.</summary>
    public const int MARGIN = 4;

    /// <summary>
    /// The back-buffer rectangle (y down) covering every item that differs and <paramref name="spriteDamage"/>, or
    /// null when the lists differ in length (items came or went) or the change covers most of the window; an empty
    /// rectangle when nothing changed.
    /// </summary>
    public static Rectangle? Changed(
        IReadOnlyList<UiDrawItem> shown, IReadOnlyList<UiDrawItem> next, Point screenSize, Rectangle spriteDamage = default) =>
        ItemsChanged(shown, next, screenSize.Y) is Rectangle damage ? Within(Union(damage, spriteDamage), screenSize) : null;

    /// <summary>The rectangle covering every item that differs, unlimited; null when the lists differ in length.</summary>
    private static Rectangle? ItemsChanged(IReadOnlyList<UiDrawItem> shown, IReadOnlyList<UiDrawItem> next, int screenHeight)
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
                damage = Union(damage, Box(shown[index], screenHeight));
                damage = Union(damage, Box(next[index], screenHeight));
            }
        }

        return damage;
    }

    /// <summary>The damage cut to the window, or null when it covers most of it: then a whole frame is cheaper.</summary>
    private static Rectangle? Within(Rectangle damage, Point screenSize)
    {
        damage = Rectangle.Intersect(damage, new Rectangle(Point.Zero, screenSize));
        var screenArea = (long)screenSize.X * screenSize.Y;
        return (long)damage.Width * damage.Height * 2 > screenArea ? null : damage;
    }

    /// <summary>The union of two rectangles, where an empty one adds nothing.</summary>
    public static Rectangle Union(Rectangle sum, Rectangle box) => box.IsEmpty ? sum : sum.IsEmpty ? box : Rectangle.Union(sum, box);

    private static Rectangle Box(UiDrawItem item, int screenHeight)
    {
        var box = UiPainter.ToScissor(item.Rect, screenHeight);
        box.Inflate(MARGIN, MARGIN);
        return box;
    }
}
