using Mono.Cecil;

namespace Klondike.Tests.Architecture;

/// <summary>
/// Which folder (namespace) of the game uses which, with the uses behind each edge. Two sources are read: the
/// built assembly, for every type a type names in its signatures and bodies, and the source files' using lines,
/// which also show the constants the compiler copies into the code and leaves no reference to.
/// </summary>
public sealed partial class FolderDependencies
{
    private const string GAME_NAMESPACE = "Klondike";
    private const string PLATFORM_NAMESPACE = "Klondike.Platform";

    private readonly Dictionary<(string From, string To), SortedSet<string>> uses = [];
    private readonly HashSet<string> folders;

    private FolderDependencies(HashSet<string> folders) => this.folders = folders;

    /// <summary>Every folder that uses another, mapped to the uses, e.g. ("Screens", "Play") to "GameSceneBuilder -> MoveHandler".</summary>
    public IReadOnlyDictionary<(string From, string To), SortedSet<string>> Uses => uses;

    public static FolderDependencies Read(string assemblyPath, string sourceFolder)
    {
        using var assembly = AssemblyDefinition.ReadAssembly(assemblyPath);
        var types = assembly.MainModule.GetTypes().ToList();
        var dependencies = new FolderDependencies(types.Select(type => Outermost(type).Namespace).Where(IsGameFolder).ToHashSet());
        foreach (var type in types)
        {
            dependencies.AddReferencesOf(type);
        }

        foreach (var file in Directory.EnumerateFiles(sourceFolder, "*.cs", SearchOption.AllDirectories))
        {
            dependencies.AddUsingsOf(file, sourceFolder);
        }

        return dependencies;
    }

    /// <summary>Each pair of folders that use each other, in ordinal order of their names.</summary>
    public IEnumerable<(string First, string Second)> BothWays() =>
        uses.Keys
            .Where(edge => string.CompareOrdinal(edge.From, edge.To) < 0 && uses.ContainsKey((edge.To, edge.From)))
            .OrderBy(edge => edge.From, StringComparer.Ordinal)
            .ThenBy(edge => edge.To, StringComparer.Ordinal);

    private static bool IsGameFolder(string ns) =>
        (ns == GAME_NAMESPACE || ns.StartsWith(GAME_NAMESPACE + ".", StringComparison.Ordinal))
        && ns != PLATFORM_NAMESPACE
        && !ns.StartsWith(PLATFORM_NAMESPACE + ".", StringComparison.Ordinal);

    private static TypeReference Outermost(TypeReference type)
    {
        while (type.DeclaringType != null)
        {
            type = type.DeclaringType;
        }

        return type;
    }

    private void Add(string from, string to, string use)
    {
        if (from == to || !folders.Contains(from) || !folders.Contains(to))
        {
            return;
        }

        if (!uses.TryGetValue((from, to), out var found))
        {
            uses[(from, to)] = found = new SortedSet<string>(StringComparer.Ordinal);
        }

        found.Add(use);
    }
}
