namespace Klondike.Platform.UI;

/// <summary>Listeners of a UI event. Listeners added or removed while it fires take effect from the next time.</summary>
public abstract class UiListeners<TListener>
    where TListener : Delegate
{
    private readonly List<TListener> listeners = new();

    public int Count => listeners.Count;

    public void AddListener(TListener listener) => listeners.Add(listener);

    public void RemoveListener(TListener listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    protected TListener[] Snapshot() => listeners.ToArray();
}
