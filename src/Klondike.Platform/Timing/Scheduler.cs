using System.Collections;
using Klondike.Platform.Scenes;

namespace Klondike.Platform.Timing;

/// <summary>
/// Delayed calls and step-wise routines, all on the main thread, stepped once per frame on scaled time.
/// A task owned by a component ends with the component's object.
/// </summary>
public static class Scheduler
{
    // A call that keeps scheduling itself must not hold the frame forever.
    private const int MAX_CALL_NOW_PASSES = 16;

    private static readonly List<ScheduledTask> tasks = new();

    /// <summary>Calls the action after the given scaled seconds (at the earliest in the next frame).</summary>
    public static ScheduledTask Invoke(Component? owner, Action action, float delaySeconds)
    {
        var task = new ScheduledTask(owner, action, delaySeconds);
        tasks.Add(task);
        return task;
    }

    /// <summary>Starts a routine; it runs at once up to its first wait.</summary>
    public static ScheduledTask StartRoutine(Component? owner, IEnumerator routine)
    {
        var task = new ScheduledTask(owner, routine);
        tasks.Add(task);
        task.Begin();
        return task;
    }

    public static void CancelAll(Component owner)
    {
        foreach (var task in tasks)
        {
            if (task.Owner == owner)
            {
                task.Cancel();
            }
        }
    }

    /// <summary>
    /// Makes the owner's delayed calls now, soonest first, as if their time had come; calls they make for the
    /// same owner are made too. Routines keep their own pace.
    /// </summary>
    public static void CallNow(Component owner)
    {
        for (var pass = 0; pass < MAX_CALL_NOW_PASSES; pass++)
        {
            var due = tasks.Where(task => task.Owner == owner && task.IsDelayedCall && !task.IsDone)
                .OrderBy(task => task.Remaining)
                .ToList();
            if (due.Count == 0)
            {
                return;
            }

            foreach (var task in due)
            {
                task.CallNow();
            }
        }
    }

    public static int PendingCount => tasks.Count(task => !task.IsDone);

    /// <summary>Real seconds until some task next has something to do; infinite when none has.</summary>
    internal static double SecondsUntilDue()
    {
        var soonest = double.PositiveInfinity;
        foreach (var task in tasks)
        {
            soonest = Math.Min(soonest, task.SecondsUntilDue());
        }

        return soonest;
    }

    internal static void Step()
    {
        foreach (var task in tasks.ToArray())
        {
            if (task.OwnerGone)
            {
                task.Cancel();
            }

            task.Step();
        }

        tasks.RemoveAll(task => task.IsDone);
    }

    internal static void CancelOrphans()
    {
        foreach (var task in tasks)
        {
            if (task.OwnerGone)
            {
                task.Cancel();
            }
        }
    }

    internal static void Reset() => tasks.Clear();
}
