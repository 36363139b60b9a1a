using Klondike.Platform.Scenes;

namespace Klondike.Platform.UI;

/// <summary>
/// An on/off control. A click flips it; setting <see cref="IsOn"/> from code notifies the listeners too,
/// as a click would. In a group, turning one on turns the others off.
/// </summary>
public sealed class Toggle : Selectable
{
    private bool isOn;
    private GameObject? checkmark;
    private ToggleGroup? group;

    public UiValueEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Played on a click, before the value changes.</summary>
    public Action? PressSound { get; set; }

    public bool IsOn
    {
        get => isOn;
        set => SetState(value, true);
    }

    /// <summary>Shown while the toggle is on.</summary>
    public GameObject? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            checkmark?.SetActive(isOn);
        }
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            group?.Register(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => SetState(value, false);

    public override void OnDestroy() => Group = null;

    internal void SetState(bool value, bool notify)
    {
        if (isOn == value)
        {
            return;
        }

        isOn = value;
        checkmark?.SetActive(value);
        if (value)
        {
            group?.TurnOthersOff(this, notify);
        }

        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    internal override void Activate()
    {
        if (isOn && group is { AllowSwitchOff: false })
        {
            return;
        }

        PressSound?.Invoke();
        IsOn = !isOn;
    }
}
