using Klondike.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace Klondike.Desktop;

/// <summary>
/// The part of the window the sprites change against the frame last shown: a hint's glow that comes and goes
/// or a card that turns needs only its own box redrawn, not the whole window.
/// </summary>
public sealed class SpriteDamage
{
    private readonly List<(SpriteRenderer Sprite, int Look, Rectangle Box)> shown = new();
    private readonly Dictionary<SpriteRenderer, int> shownIndex = new(ReferenceEqualityComparer.Instance);
    private readonly List<bool> kept = new();
    private int? shownView;

    /// <summary>Remembers the sprites of a frame just shown, with their back-buffer boxes.</summary>
    public void Shown(int view, IReadOnlyList<SpriteRenderer> sprites, IReadOnlyList<int> looks, Func<int, Rectangle> boxOf)
    {
        shownView = view;
        shown.Clear();
        shownIndex.Clear();
        for (var index = 0; index < sprites.Count; index++)
        {
            shown.Add((sprites[index], looks[index], boxOf(index)));
            shownIndex[sprites[index]] = index;
        }
    }

    /// <summary>
    /// The back-buffer rectangle covering every sprite that came, went or looks different, where it was and where
    /// it is; an empty rectangle when nothing changed, and null when the view changed (another size or zoom moves
    /// everything) or the sprites that stayed were drawn in another order (what overlaps them may have changed anywhere).
    /// </summary>
    public Rectangle? Changed(int view, IReadOnlyList<SpriteRenderer> sprites, IReadOnlyList<int> looks, Func<int, Rectangle> boxOf)
    {
        if (view != shownView)
        {
            return null;
        }

        kept.Clear();
        for (var before = 0; before < shown.Count; before++)
        {
            kept.Add(false);
        }

        var damage = Rectangle.Empty;
        var lastKept = -1;
        for (var index = 0; index < sprites.Count; index++)
        {
            if (!shownIndex.TryGetValue(sprites[index], out var before))
            {
                damage = FrameDamage.Union(damage, boxOf(index));
                continue;
            }

            if (shown[before].Look != looks[index])
            {
                damage = FrameDamage.Union(FrameDamage.Union(damage, shown[before].Box), boxOf(index));
                continue;
            }

            if (before < lastKept)
            {
                return null;
            }

            lastKept = before;
            kept[before] = true;
        }

        for (var before = 0; before < shown.Count; before++)
        {
            if (!kept[before])
            {
                damage = FrameDamage.Union(damage, shown[before].Box);
            }
        }

        return damage;
    }
}
