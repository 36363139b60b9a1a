using Klondike.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace Klondike.Desktop;

/// <summary>
/// Decides which sprites at the bottom of the drawing order come from the composed still picture and when
/// that picture is composed again. The still part is the longest run from the bottom that looked the same in
/// the last drawn frame; whatever moves (a dragged or flying card) lies above it and is drawn live over it.
/// </summary>
public sealed class StillLayerPlan
{
    private readonly List<(SpriteRenderer Sprite, int Look)> composed = new();
    private readonly List<(SpriteRenderer Sprite, int Look)> previous = new();
    private Point composedSize;

    /// <summary>How many sprites, from the bottom, the still picture holds.</summary>
    public int StillCount => composed.Count;

    /// <summary>Plans this frame; true when the still picture must be composed again from the first <see cref="StillCount"/> sprites.</summary>
    public bool Plan(IReadOnlyList<SpriteRenderer> sprites, IReadOnlyList<int> looks, Point screenSize)
    {
        var steady = CommonStart(previous, sprites, looks);
        Remember(previous, sprites, looks, sprites.Count);
        if (Intact(sprites, looks, screenSize) && steady <= composed.Count)
        {
            return false;
        }

        // Something in the picture changed, or more has come to rest on it: compose what is steady now.
        composedSize = screenSize;
        Remember(composed, sprites, looks, steady);
        return steady > 0;
    }

    /// <summary>True when the still picture shows the bottom sprites as they look now, so a part of a frame can copy from it.</summary>
    public bool Holds(IReadOnlyList<SpriteRenderer> sprites, IReadOnlyList<int> looks, Point screenSize) =>
        composed.Count > 0 && Intact(sprites, looks, screenSize);

    /// <summary>Forgets the still picture, as when its pixels are gone.</summary>
    public void Invalidate()
    {
        composed.Clear();
        composedSize = Point.Zero;
    }

    private bool Intact(IReadOnlyList<SpriteRenderer> sprites, IReadOnlyList<int> looks, Point screenSize) =>
        screenSize == composedSize && CommonStart(composed, sprites, looks) == composed.Count;

    private static int CommonStart(List<(SpriteRenderer Sprite, int Look)> known, IReadOnlyList<SpriteRenderer> sprites, IReadOnlyList<int> looks)
    {
        var count = Math.Min(known.Count, sprites.Count);
        var index = 0;
        while (index < count && ReferenceEquals(known[index].Sprite, sprites[index]) && known[index].Look == looks[index])
        {
            index++;
        }

        return index;
    }

    private static void Remember(List<(SpriteRenderer Sprite, int Look)> into, IReadOnlyList<SpriteRenderer> sprites, IReadOnlyList<int> looks, int count)
    {
        into.Clear();
        for (var index = 0; index < count; index++)
        {
            into.Add((sprites[index], looks[index]));
        }
    }
}
