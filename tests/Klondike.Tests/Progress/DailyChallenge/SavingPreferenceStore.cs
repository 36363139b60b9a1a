using Klondike.Platform.Storage;

namespace Klondike.Tests.Progress.DailyChallenge;

/// <summary>A memory store that, like the file store, only carries saved values over a restart.</summary>
public sealed class SavingPreferenceStore : MemoryPreferenceStore
{
    private Dictionary<string, PreferenceValue> saved = new(StringComparer.Ordinal);

    public SavingPreferenceStore Restarted()
    {
        var next = new SavingPreferenceStore();
        foreach (var (key, value) in saved)
        {
            next.Values[key] = value;
        }

        next.saved = new Dictionary<string, PreferenceValue>(saved, StringComparer.Ordinal);
        return next;
    }

    protected override void Persist() => saved = new Dictionary<string, PreferenceValue>(Values, StringComparer.Ordinal);
}
