using System.Numerics;
using Klondike.Platform.Input;

namespace Klondike.Presentation;

/// <summary>
/// Where an arrow key leads: to the nearest place that lies that way on screen, whatever the layout. Being off to
/// the side counts more than being far away, so the step stays in its row or column when it can.
/// </summary>
public static class DirectionalStep
{
    // A place counts as lying in a direction only when it is this much further that way.
    private const float MIN_STEP = 2f;

    // Being off to the side counts this many times more than being far away.
    private const float SIDEWAYS_WEIGHT = 3f;

    /// <summary>The nearest candidate from <paramref name="from"/> towards the arrow (screen y up); null when none lies that way.</summary>
    public static T? Nearest<T>(Vector2 from, IEnumerable<T> candidates, Func<T, Vector2> anchorOf, Key direction)
        where T : class
    {
        T? best = null;
        float bestScore = float.MaxValue;
        foreach (var candidate in candidates)
        {
            var to = anchorOf(candidate);
            var (ahead, aside) = direction switch
            {
                Key.Left => (from.X - to.X, to.Y - from.Y),
                Key.Right => (to.X - from.X, to.Y - from.Y),
                Key.Up => (to.Y - from.Y, to.X - from.X),
                _ => (from.Y - to.Y, to.X - from.X),
            };
            float score = ahead + (SIDEWAYS_WEIGHT * MathF.Abs(aside));
            if (ahead >= MIN_STEP && score < bestScore)
            {
                best = candidate;
                bestScore = score;
            }
        }

        return best;
    }
}
