using System.Collections;
using Klondike.Platform.Scenes;

namespace Klondike.Platform.Timing;

/// <summary>A delayed call or a step-wise routine held by the scheduler.</summary>
public sealed class ScheduledTask
{
    private readonly Stack<IEnumerator> routines = new();
    private readonly Action? action;
    private readonly long createdFrame = Time.FrameCount;
    private float remaining;
    private bool realtime;
    private Func<bool>? condition;

    internal ScheduledTask(Component? owner, Action action, float delay)
    {
        Owner = owner;
        this.action = action;
        remaining = delay;
    }

    internal ScheduledTask(Component? owner, IEnumerator routine)
    {
        Owner = owner;
        routines.Push(routine);
    }

    public Component? Owner { get; }

    public bool IsDone { get; private set; }

    /// <summary>A delayed call (not a routine).</summary>
    internal bool IsDelayedCall => action != null;

    internal float Remaining => remaining;

    public void Cancel() => IsDone = true;

    internal bool OwnerGone => Owner != null && (Owner.IsDestroyed || Owner.GameObject == null || Owner.GameObject.IsDestroyed);

    /// <summary>Advances by one frame. A task made during this frame waits from the next one on.</summary>
    internal void Step()
    {
        if (IsDone || Time.FrameCount == createdFrame)
        {
            return;
        }

        if (!Waiting())
        {
            if (action != null)
            {
                IsDone = true;
                action();
            }
            else
            {
                Resume();
            }
        }
    }

    /// <summary>
    /// Real seconds until this task next has something to do: 0 when it looks at a condition every frame or its
    /// owner is gone, infinite once done or while its scaled wait is frozen.
    /// </summary>
    internal double SecondsUntilDue()
    {
        if (IsDone)
        {
            return double.PositiveInfinity;
        }

        if (condition != null || OwnerGone || remaining <= Time.TOLERANCE_SECONDS)
        {
            return 0;
        }

        var scale = realtime ? 1f : Time.TimeScale;
        return scale > 0f ? remaining / scale : double.PositiveInfinity;
    }

    /// <summary>Makes a delayed call now, as if its time had come.</summary>
    internal void CallNow()
    {
        if (!IsDone && action != null)
        {
            IsDone = true;
            action();
        }
    }

    /// <summary>Runs a routine up to its first wait.</summary>
    internal void Begin() => Resume();

    private bool Waiting()
    {
        if (condition != null)
        {
            if (!condition())
            {
                return true;
            }

            condition = null;
            return false;
        }

        if (remaining > Time.TOLERANCE_SECONDS)
        {
            remaining -= realtime ? Time.UnscaledDeltaTime : Time.DeltaTime;
            return remaining > Time.TOLERANCE_SECONDS;
        }

        return false;
    }

    private void Resume()
    {
        while (!IsDone && routines.Count > 0)
        {
            var current = routines.Peek();
            if (!current.MoveNext())
            {
                routines.Pop();
                continue;
            }

            if (Wait(current.Current))
            {
                return;
            }
        }

        IsDone = true;
    }

    /// <summary>Sets up the wait for a yielded value; false when the routine may go straight on.</summary>
    private bool Wait(object? yielded)
    {
        switch (yielded)
        {
            case null:
                remaining = 0f;
                return true;
            case WaitForSeconds seconds:
                remaining = seconds.Seconds;
                realtime = false;
                return true;
            case WaitForSecondsRealtime seconds:
                remaining = seconds.Seconds;
                realtime = true;
                return true;
            case WaitUntil until:
                if (until.Condition())
                {
                    return false;
                }

                condition = until.Condition;
                return true;
            case IEnumerator nested:
                routines.Push(nested);
                return false;
            default:
                remaining = 0f;
                return true;
        }
    }
}
