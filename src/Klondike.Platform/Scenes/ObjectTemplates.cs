using Klondike.Platform.Logging;

namespace Klondike.Platform.Scenes;

/// <summary>Named builders of ready-made object trees, copied at run time by name (glows, particles, dialogs).</summary>
public static class ObjectTemplates
{
    private static readonly Dictionary<string, Func<GameObject>> builders = new(StringComparer.Ordinal);

    public static void Register(string name, Func<GameObject> builder) => builders[name] = builder;

    public static bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Builds a fresh copy of the template, under the parent when one is given; null and a log line when unknown.</summary>
    public static GameObject? Instantiate(string name, GameObject? parent = null)
    {
        if (!builders.TryGetValue(name, out var builder))
        {
            Log.Warning($"Object template not found: {name}");
            return null;
        }

        var copy = builder();
        parent?.AddChild(copy);
        return copy;
    }

    internal static void Reset() => builders.Clear();
}
