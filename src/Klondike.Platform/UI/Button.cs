namespace Klondike.Platform.UI;

/// <summary>A pressable control: plays its press sound, then runs its click listeners.</summary>
public sealed class Button : Selectable
{
    public UiEvent OnClick { get; } = new();

    /// <summary>Played before the click listeners, so the sound comes before whatever the press does.</summary>
    public Action? PressSound { get; set; }

    /// <summary>Presses the button as the pointer would; does nothing while it is not usable.</summary>
    public void Click()
    {
        if (!IsUsable)
        {
            return;
        }

        PressSound?.Invoke();
        OnClick.Invoke();
    }

    internal override void Activate() => Click();
}
