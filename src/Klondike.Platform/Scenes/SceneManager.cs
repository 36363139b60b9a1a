using Klondike.Platform.Logging;
using Klondike.Platform.Timing;

namespace Klondike.Platform.Scenes;

/// <summary>
/// Scenes loaded by name. A scene is a builder that creates its objects; loading one destroys the
/// objects of the old scene except those kept across scenes. Loads take effect at the end of the frame.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    private static readonly List<GameObject> objects = new();
    private static readonly List<GameObject> pendingDestroy = new();
    private static string? pendingScene;

    public static string ActiveSceneName { get; private set; } = string.Empty;

    public static IReadOnlyList<GameObject> Objects => objects;

    public static void RegisterScene(string name, Action builder) => builders[name] = builder;

    public static bool HasScene(string name) => builders.ContainsKey(name);

    /// <summary>Asks for the scene; it replaces the current one at the end of this frame.</summary>
    public static void LoadScene(string name)
    {
        if (!builders.ContainsKey(name))
        {
            Log.Warning($"Scene not found: {name}");
            return;
        }

        pendingScene = name;
    }

    /// <summary>Replaces the current scene at once (start-up and tests).</summary>
    public static void LoadSceneNow(string name)
    {
        pendingScene = name;
        ApplyPendingLoad();
    }

    public static void DontDestroyOnLoad(GameObject target)
    {
        target.KeptAcrossScenes = true;
        foreach (var child in target.Children)
        {
            DontDestroyOnLoad(child);
        }
    }

    public static GameObject? Find(string name)
    {
        foreach (var candidate in objects)
        {
            if (!candidate.IsDestroyed && candidate.ActiveInHierarchy && candidate.Name == name)
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>Every component of type T on live objects, in creation order.</summary>
    public static IEnumerable<T> FindComponents<T>()
        where T : class
    {
        foreach (var candidate in objects.ToArray())
        {
            if (candidate.IsDestroyed)
            {
                continue;
            }

            foreach (var component in candidate.Components)
            {
                if (component is T match)
                {
                    yield return match;
                }
            }
        }
    }

    internal static void Register(GameObject created) => objects.Add(created);

    internal static void ScheduleDestroy(GameObject? target)
    {
        if (target != null && !target.IsDestroyed && !pendingDestroy.Contains(target))
        {
            pendingDestroy.Add(target);
        }
    }

    /// <summary>Runs at the end of every frame: destructions first, then a requested scene load.</summary>
    internal static void EndOfFrame()
    {
        FlushDestroyed();
        ApplyPendingLoad();
    }

    internal static void Reset()
    {
        foreach (var live in objects.ToArray())
        {
            live.DestroyNow();
        }

        objects.Clear();
        pendingDestroy.Clear();
        builders.Clear();
        pendingScene = null;
        ActiveSceneName = string.Empty;
    }

    private static void FlushDestroyed()
    {
        while (pendingDestroy.Count > 0)
        {
            var batch = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (var target in batch)
            {
                target.DestroyNow();
            }
        }

        objects.RemoveAll(candidate => candidate.IsDestroyed);
    }

    private static void ApplyPendingLoad()
    {
        if (pendingScene == null)
        {
            return;
        }

        var name = pendingScene;
        pendingScene = null;
        foreach (var live in objects.ToArray())
        {
            if (!live.KeptAcrossScenes && live.Parent == null)
            {
                live.DestroyNow();
            }
        }

        objects.RemoveAll(candidate => candidate.IsDestroyed);
        Scheduler.CancelOrphans();
        ActiveSceneName = name;
        Log.Info($"Scene loaded: {name}");
        builders[name]();
    }
}
