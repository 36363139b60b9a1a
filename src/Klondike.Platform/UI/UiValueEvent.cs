namespace Klondike.Platform.UI;

/// <summary>A UI event carrying the control's new value.</summary>
public sealed class UiValueEvent<T> : UiListeners<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var listener in Snapshot())
        {
            listener(value);
        }
    }
}
