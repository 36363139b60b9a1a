namespace Klondike.Platform.UI;

/// <summary>A UI event without a value (a button press).</summary>
public sealed class UiEvent : UiListeners<Action>
{
    public void Invoke()
    {
        foreach (var listener in Snapshot())
        {
            listener();
        }
    }
}
