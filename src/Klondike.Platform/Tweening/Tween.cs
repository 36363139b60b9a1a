using Klondike.Platform.Scenes;
using Klondike.Platform.Timing;

namespace Klondike.Platform.Tweening;

/// <summary>
/// One running animation of a value towards a target. The start value is read when the tween starts
/// (after its delay), so a tween chained from another's completion starts where that one ended.
/// </summary>
public sealed class Tween
{
    private readonly Func<Action<float>> begin;
    private readonly long createdFrame = Time.FrameCount;
    private Action<float>? apply;
    private Func<float, float> ease = Easing.Linear;
    private Action? completed;
    private Action? killed;
    private float elapsed;

    /// <param name="begin">Reads the start value and returns the setter for an eased progress from 0 to 1.</param>
    internal Tween(object owner, float duration, Func<Action<float>> begin)
    {
        Owner = owner;
        Duration = Math.Max(0f, duration);
        this.begin = begin;
    }

    public object Owner { get; }

    public float Duration { get; }

    public float Delay { get; private set; }

    public bool UsesUnscaledTime { get; private set; }

    public bool IsDone { get; private set; }

    public Tween SetEase(Func<float, float> easing)
    {
        ease = easing;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs on unscaled time, so it moves while the game is paused (time scale 0).</summary>
    public Tween SetUnscaledTime()
    {
        UsesUnscaledTime = true;
        return this;
    }

    /// <summary>Runs after the value has reached its target, or when the tween is killed with completion.</summary>
    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Runs when the tween is cut short: killed without completion, or its owner destroyed.</summary>
    public Tween OnKilled(Action action)
    {
        killed += action;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it jumps to its target and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (IsDone)
        {
            return;
        }

        if (complete)
        {
            Finish();
            return;
        }

        IsDone = true;
        killed?.Invoke();
    }

    /// <summary>Real seconds until this tween next changes its value: 0 while it runs, infinite once done or frozen.</summary>
    internal double SecondsUntilDue()
    {
        var scale = UsesUnscaledTime ? 1f : Time.TimeScale;
        if (IsDone || scale <= 0f)
        {
            return double.PositiveInfinity;
        }

        var waiting = Delay - elapsed;
        return waiting > Time.TOLERANCE_SECONDS ? waiting / scale : 0;
    }

    internal bool OwnerGone => Owner switch
    {
        GameObject target => target.IsDestroyed,
        Component component => component.IsDestroyed || component.GameObject.IsDestroyed,
        _ => false,
    };

    /// <summary>Advances by this frame's time. A tween made during this frame starts counting in the next one.</summary>
    internal void Step()
    {
        if (IsDone || Time.FrameCount == createdFrame)
        {
            return;
        }

        if (OwnerGone)
        {
            Kill();
            return;
        }

        elapsed += UsesUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (elapsed < Delay - Time.TOLERANCE_SECONDS)
        {
            return;
        }

        var running = elapsed - Delay;
        if (running >= Duration - Time.TOLERANCE_SECONDS)
        {
            Finish();
            return;
        }

        apply ??= begin();
        apply(ease(running / Duration));
    }

    private void Finish()
    {
        apply ??= begin();
        apply(1f);
        IsDone = true;
        completed?.Invoke();
    }
}
