using System.Numerics;

namespace Klondike.Platform.Input;

/// <summary>
/// What the player did in one frame, read once by the host. Positions are screen pixels with the
/// origin at the bottom-left and y up (as touch positions are reported to the game).
/// </summary>
public sealed class InputSnapshot
{
    public IReadOnlyList<TouchPoint> Touches { get; init; } = Array.Empty<TouchPoint>();

    public Vector2 MousePosition { get; init; }

    public bool MouseHeld { get; init; }

    public bool MousePressed { get; init; }

    public bool MouseReleased { get; init; }

    /// <summary>Wheel steps this frame; positive scrolls up.</summary>
    public float WheelDelta { get; init; }

    /// <summary>The back key (Escape) went down this frame.</summary>
    public bool BackPressed { get; init; }

    /// <summary>The back key (Escape) went up this frame.</summary>
    public bool BackReleased { get; init; }

    /// <summary>Some key went down this frame (the back key included).</summary>
    public bool KeyPressed { get; init; }

    /// <summary>A button, a finger or a key went down this frame.</summary>
    public bool AnyPress => MousePressed || BackPressed || KeyPressed || Touches.Any(touch => touch.Phase == TouchPhase.Began);

    public static InputSnapshot None { get; } = new();
}
