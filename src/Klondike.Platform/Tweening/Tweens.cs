using System.Numerics;
using Klondike.Platform.Scenes;

namespace Klondike.Platform.Tweening;

/// <summary>
/// The tween service: values animated towards targets on scaled frame time, stepped by the engine once per frame.
/// Every tween has an owner (an object, a component or a UI element) by which it can be killed.
/// </summary>
public static class Tweens
{
    private static readonly List<Tween> running = new();

    public static int ActiveCount => running.Count(tween => !tween.IsDone);

    public static Tween Move(GameObject target, Vector3 to, float duration)
    {
        var transform = target.Transform;
        return VectorTo(target, () => transform.Position, value => transform.Position = value, to, duration);
    }

    public static Tween MoveX(GameObject target, float x, float duration)
    {
        var transform = target.Transform;
        return FloatTo(
            target, () => transform.Position.X, value => transform.Position = transform.Position with { X = value }, x, duration);
    }

    public static Tween Scale(GameObject target, Vector3 to, float duration)
    {
        var transform = target.Transform;
        return VectorTo(target, () => transform.LocalScale, value => transform.LocalScale = value, to, duration);
    }

    public static Tween ScaleX(GameObject target, float x, float duration)
    {
        var transform = target.Transform;
        return FloatTo(
            target, () => transform.LocalScale.X, value => transform.LocalScale = transform.LocalScale with { X = value }, x, duration);
    }

    public static Tween ScaleY(GameObject target, float y, float duration)
    {
        var transform = target.Transform;
        return FloatTo(
            target, () => transform.LocalScale.Y, value => transform.LocalScale = transform.LocalScale with { Y = value }, y, duration);
    }

    /// <summary>Animates any float, such as a UI element's anchored y, through its getter and setter.</summary>
    public static Tween FloatTo(object owner, Func<float> getter, Action<float> setter, float to, float duration) =>
        Add(new Tween(owner, duration, () =>
        {
            var from = getter();
            return progress => setter(from + (to - from) * progress);
        }));

    public static Tween VectorTo(object owner, Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Add(new Tween(owner, duration, () =>
        {
            var from = getter();
            return progress => setter(from + (to - from) * progress);
        }));

    public static bool IsTweening(object owner) => running.Any(tween => !tween.IsDone && tween.Owner == owner);

    /// <summary>Stops every tween of the owner; with <paramref name="complete"/> they jump to their targets and complete.</summary>
    public static void Kill(object owner, bool complete = false)
    {
        foreach (var tween in running.ToArray())
        {
            if (tween.Owner == owner)
            {
                tween.Kill(complete);
            }
        }
    }

    public static void KillAll(bool complete = false)
    {
        foreach (var tween in running.ToArray())
        {
            tween.Kill(complete);
        }
    }

    /// <summary>Real seconds until some tween next changes a value; infinite when none will.</summary>
    internal static double SecondsUntilDue()
    {
        var soonest = double.PositiveInfinity;
        foreach (var tween in running)
        {
            soonest = Math.Min(soonest, tween.SecondsUntilDue());
        }

        return soonest;
    }

    internal static void Step()
    {
        foreach (var tween in running.ToArray())
        {
            tween.Step();
        }

        running.RemoveAll(tween => tween.IsDone);
    }

    /// <summary>Forgets every tween without running its callbacks (between tests).</summary>
    internal static void Reset() => running.Clear();

    private static Tween Add(Tween tween)
    {
        running.Add(tween);
        return tween;
    }
}
