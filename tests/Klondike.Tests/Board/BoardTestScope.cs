using Klondike.Platform;
using Klondike.Platform.Logging;
using Klondike.Platform.Storage;

namespace Klondike.Tests.Board;

/// <summary>A fresh engine, preference store and log capture for one test; undone on dispose.</summary>
public sealed class BoardTestScope : IDisposable
{
    public BoardTestScope()
    {
        Engine.Reset();
        Store = new MemoryPreferenceStore();
        Preferences.Store = Store;
        Log.AddSink(LogLines);
    }

    public MemoryPreferenceStore Store { get; }

    public MemoryLogSink LogLines { get; } = new();

    public void Dispose()
    {
        Log.RemoveSink(LogLines);
        Preferences.Store = new MemoryPreferenceStore();
        Engine.Reset();
    }
}
