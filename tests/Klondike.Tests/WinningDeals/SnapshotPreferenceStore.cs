using Klondike.Platform.Storage;

namespace Klondike.Tests.WinningDeals;

/// <summary>A memory store whose whole content can be copied, to prove that nothing was written.</summary>
public sealed class SnapshotPreferenceStore : MemoryPreferenceStore
{
    public Dictionary<string, PreferenceValue> Snapshot() => new(Values, StringComparer.Ordinal);
}
