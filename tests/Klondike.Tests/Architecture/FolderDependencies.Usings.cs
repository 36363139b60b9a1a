using System.Text.RegularExpressions;

namespace Klondike.Tests.Architecture;

/// <summary>The uses the source files' using lines show.</summary>
public sealed partial class FolderDependencies
{
    private void AddUsingsOf(string file, string sourceFolder)
    {
        string text = File.ReadAllText(file);
        if (FileNamespace().Match(text) is not { Success: true } declared)
        {
            return;
        }

        string name = Path.GetRelativePath(sourceFolder, file);
        foreach (Match line in UsingLine().Matches(text))
        {
            if (FolderOf(line.Groups["name"].Value) is { } used)
            {
                Add(declared.Groups["name"].Value, used, $"{name}: {line.Value.Trim()}");
            }
        }
    }

    /// <summary>The longest folder a used name lies in: a static or aliased using names a type inside one.</summary>
    private string? FolderOf(string name)
    {
        if (!IsGameFolder(name))
        {
            return null;
        }

        // The game's root folder only by its own name: an unknown name below it is no use of the root.
        for (string? candidate = name; candidate is not null and not GAME_NAMESPACE; candidate = Parent(candidate))
        {
            if (folders.Contains(candidate))
            {
                return candidate;
            }
        }

        return name == GAME_NAMESPACE && folders.Contains(name) ? name : null;
    }

    private static string? Parent(string name) => name.LastIndexOf('.') is int dot and > 0 ? name[..dot] : null;

    [GeneratedRegex(@"^namespace\s+(?<name>[\w.]+)", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    [GeneratedRegex(@"^using\s+(?:static\s+)?(?:\w+\s*=\s*)?(?<name>Klondike[\w.]*)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingLine();
}
