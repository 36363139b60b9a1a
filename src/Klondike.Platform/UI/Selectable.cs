using System.Numerics;
using Klondike.Platform.Scenes;

namespace Klondike.Platform.UI;

/// <summary>
/// A control the pointer can press: it gets the click when the pointer goes down and up on it (or on any
/// of its children). Its state tints the graphics of its object and children: darker while pressed,
/// faded while not interactable. A control that is not interactable still hides what lies below it.
/// </summary>
public abstract class Selectable : Component
{
    public bool Interactable { get; set; } = true;

    public bool IsPressed { get; internal set; }

    public Vector4 PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    public Vector4 DisabledTint { get; set; } = new(1f, 1f, 1f, 0.5f);

    internal Vector4 StateTint => !Interactable ? DisabledTint : IsPressed ? PressedTint : Vector4.One;

    public bool IsUsable => Enabled && Interactable && !GameObject.IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Presses the control as a click on it would (a key on a focused control); nothing while it is not usable.</summary>
    public void Press()
    {
        if (IsUsable)
        {
            Activate();
        }
    }

    /// <summary>The pointer went down and up on the control.</summary>
    internal abstract void Activate();
}
