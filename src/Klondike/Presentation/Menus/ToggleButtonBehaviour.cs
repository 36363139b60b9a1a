using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.UI;

namespace Klondike.Presentation.Menus;

/// <summary>Binds a toggle to the integer preference named like its object: on exactly when the value is 1.</summary>
public sealed class ToggleButtonBehaviour : Component
{
    private Toggle? toggle;

    public override void Start()
    {
        toggle = GameObject.GetComponent<Toggle>();
        if (toggle == null)
        {
            Log.Warning($"ToggleButtonBehaviour on '{GameObject.Name}' has no toggle");
            return;
        }

        var value = Preferences.GetInt(GameObject.Name, 0);
        Log.Info($"Toggle {GameObject.Name} = {value}");

        // Showing the stored value must not write it back: a key never written stays absent.
        toggle.SetIsOnWithoutNotify(value == 1);
        toggle.OnValueChanged.AddListener(ChangeSetting);
    }

    public void ChangeSetting(bool isOn)
    {
        var value = isOn ? 1 : 0;
        Preferences.SetInt(GameObject.Name, value);
        Log.Info($"Toggle {GameObject.Name} set to {value}");
    }
}
