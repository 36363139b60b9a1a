using Klondike.Platform.Scenes;
using Klondike.Platform.UI;

namespace Klondike.Presentation.Menus;

/// <summary>An invisible area that takes touches: an empty text element that catches the pointer.</summary>
public sealed class Touchable : Component
{
    public override void Awake()
    {
        var label = GameObject.GetComponent<Label>() ?? GameObject.AddComponent<Label>();
        label.Text = string.Empty;
        label.RaycastTarget = true;
    }
}
