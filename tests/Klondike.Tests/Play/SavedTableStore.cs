using Klondike.Platform.Storage;

namespace Klondike.Tests.Play;

/// <summary>
/// A memory store that copies its whole content at every save, as the file on disk would hold it, and can
/// start a new store from that copy, as a restart reads the file.
/// </summary>
public sealed class SavedTableStore : MemoryPreferenceStore
{
    private static readonly string[] cardKeyPrefixes = { "waste-", "tableau-", "foundation-" };

    public SavedTableStore(IReadOnlyDictionary<string, PreferenceValue>? saved = null)
    {
        foreach (var (key, value) in saved ?? new Dictionary<string, PreferenceValue>())
        {
            Values[key] = value;
        }

        Saved = new Dictionary<string, PreferenceValue>(Values, StringComparer.Ordinal);
    }

    /// <summary>The content at the last save.</summary>
    public IReadOnlyDictionary<string, PreferenceValue> Saved { get; private set; }

    /// <summary>Runs after every save, with the copy already taken.</summary>
    public Action? AfterSave { get; set; }

    /// <summary>A store that holds what this one last saved, as a restarted game finds it.</summary>
    public SavedTableStore Restarted() => new(Saved);

    /// <summary>The card codes of the saved table, one per filled slot of any pile.</summary>
    public static List<string> CardsIn(IReadOnlyDictionary<string, PreferenceValue> values) =>
        values.Where(entry => IsCardKey(entry.Key)).Select(entry => entry.Value.Text ?? "<number>").ToList();

    /// <summary>Every key of the saved table (cards, face-down flags, recycle count) with its value, in key order.</summary>
    public static string TableOf(IReadOnlyDictionary<string, PreferenceValue> values) =>
        string.Join(' ', values.Where(entry => IsTableKey(entry.Key)).OrderBy(entry => entry.Key, StringComparer.Ordinal)
            .Select(entry => $"{entry.Key}={entry.Value.Number?.ToString() ?? entry.Value.Text}"));

    protected override void Persist()
    {
        Saved = new Dictionary<string, PreferenceValue>(Values, StringComparer.Ordinal);
        AfterSave?.Invoke();
    }

    private static bool IsCardKey(string key) =>
        (key.StartsWith("stock-", StringComparison.Ordinal) && key != "stock-count")
        || (key.EndsWith("-card-type", StringComparison.Ordinal) && cardKeyPrefixes.Any(prefix => key.StartsWith(prefix, StringComparison.Ordinal)));

    private static bool IsTableKey(string key) =>
        key.StartsWith("stock-", StringComparison.Ordinal) || cardKeyPrefixes.Any(prefix => key.StartsWith(prefix, StringComparison.Ordinal));
}
