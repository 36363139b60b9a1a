namespace Klondike.Desktop;

/// <summary>One control in one frame; <see cref="Edge"/> is the change shown this frame, if any.</summary>
public readonly record struct EdgeFrame(bool Held, InputEvent? Edge)
{
    public bool Pressed => Edge is { Down: true };

    public bool Released => Edge is { Down: false };
}
