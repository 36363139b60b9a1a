using System.Buffers;
using Klondike.Platform.Rendering;
using Klondike.Platform.Scenes;
using Klondike.Platform.Timing;
using Klondike.Platform.Tweening;

namespace Klondike.Platform;

/// <summary>
/// Drives one frame of the game: start new components, update, run the scheduler, the tweens and the
/// per-frame services, then apply destructions and scene loads. The host (window or headless test) calls it.
/// </summary>
public static class Engine
{
    private static readonly List<Action> frameServices = new();

    /// <summary>Services stepped every frame after the components, the scheduler and the tweens.</summary>
    public static void AddFrameService(Action step) => frameServices.Add(step);

    /// <summary>
    /// True after a frame that built objects whose components start only in the next one (a scene just loaded):
    /// such a frame is half made, and the host shows the one before it a frame longer.
    /// </summary>
    public static bool HasComponentsToStart { get; private set; }

    public static void Step(float unscaledSeconds)
    {
        Time.BeginFrame(unscaledSeconds);
        StartPending();
        UpdateAll();
        Scheduler.Step();
        Tweens.Step();
        foreach (var service in frameServices.ToArray())
        {
            service();
        }

        SceneManager.EndOfFrame();
        HasComponentsToStart = LiveComponents().Any(component => !component.Started);
    }

    /// <summary>
    /// Real seconds from the end of this frame until the next one has something to do: 0 while anything moves,
    /// the wait of the soonest delayed call, tween or frame request otherwise, infinite when nothing is due.
    /// Input and window events come on top; the host wakes for those on its own.
    /// </summary>
    public static double SecondsUntilDue() => HasComponentsToStart
        ? 0
        : Math.Min(Math.Min(Scheduler.SecondsUntilDue(), Tweens.SecondsUntilDue()), FrameRequests.SecondsUntilDue);

    public static void Pause(bool paused) => Broadcast(component => component.OnApplicationPause(paused));

    public static void Focus(bool focused) => Broadcast(component => component.OnApplicationFocus(focused));

    /// <summary>Destroys every object of every scene, as when the app closes.</summary>
    public static void Shutdown() => SceneManager.Reset();

    /// <summary>Forgets every scene, object, task, tween, template, service, view setting, frame time and save failure (between tests).</summary>
    public static void Reset()
    {
        SceneManager.Reset();
        Scheduler.Reset();
        Tweens.Reset();
        ObjectTemplates.Reset();
        View.Reset();
        UI.UiInput.Reset();
        frameServices.Clear();
        HasComponentsToStart = false;
        Time.Reset();
        Storage.SaveStatus.Reset();
    }

    private static void StartPending()
    {
        foreach (var component in LiveComponents())
        {
            if (!component.Started)
            {
                component.Started = true;
                component.Start();
            }
        }
    }

    private static void UpdateAll()
    {
        foreach (var component in LiveComponents())
        {
            if (component.Started)
            {
                component.Update();
            }
        }
    }

    private static void Broadcast(Action<Component> call)
    {
        foreach (var component in LiveComponents())
        {
            call(component);
        }
    }

    /// <summary>
    /// Objects and components are copied before the walk, since updates add and remove them. The copies are
    /// pooled because this runs twice every frame over every object.
    /// </summary>
    private static IEnumerable<Component> LiveComponents()
    {
        var candidates = Snapshot<GameObject, IReadOnlyList<GameObject>>(SceneManager.Objects);
        try
        {
            foreach (var candidate in candidates)
            {
                if (candidate.IsDestroyed || !candidate.ActiveInHierarchy)
                {
                    continue;
                }

                var components = Snapshot<Component, ComponentList>(candidate.Components);
                try
                {
                    foreach (var component in components)
                    {
                        if (component.Enabled && !candidate.IsDestroyed)
                        {
                            yield return component;
                        }
                    }
                }
                finally
                {
                    Release(components);
                }
            }
        }
        finally
        {
            Release(candidates);
        }
    }

    // Generic over the list so that an object's component list is read without boxing it.
    private static ArraySegment<T> Snapshot<T, TItems>(TItems items)
        where TItems : IReadOnlyList<T>
    {
        var copy = ArrayPool<T>.Shared.Rent(items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            copy[i] = items[i];
        }

        return new ArraySegment<T>(copy, 0, items.Count);
    }

    // Cleared so the pool holds no object of a scene that is gone.
    private static void Release<T>(ArraySegment<T> copy) => ArrayPool<T>.Shared.Return(copy.Array!, clearArray: true);
}
