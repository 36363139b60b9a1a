using System.Numerics;

namespace Klondike.Platform.Input;

/// <summary>
/// What the player did in one frame, read once by the host. Positions are screen pixels with the
/// origin at the bottom-left and y up (as touch positions are reported to the game).
/// A key press or the back key can be taken by the first part of the game that answers it (an open
/// dialog, a card held by the keyboard), so nothing further down acts on the same press.
/// </summary>
public sealed class InputSnapshot
{
    private readonly bool backReleased;
    private bool backTaken;
    private List<KeyPress>? takenKeys;

    public IReadOnlyList<TouchPoint> Touches { get; init; } = Array.Empty<TouchPoint>();

    public Vector2 MousePosition { get; init; }

    public bool MouseHeld { get; init; }

    public bool MousePressed { get; init; }

    public bool MouseReleased { get; init; }

    /// <summary>This frame's left press is the second of a double click.</summary>
    public bool MouseDoubleClicked { get; init; }

    /// <summary>The right button went down this frame.</summary>
    public bool RightPressed { get; init; }

    /// <summary>Wheel steps this frame; positive scrolls up.</summary>
    public float WheelDelta { get; init; }

    /// <summary>The back key (Escape) went down this frame.</summary>
    public bool BackPressed { get; init; }

    /// <summary>The back key (Escape) went up this frame, and nothing has taken it yet.</summary>
    public bool BackReleased
    {
        get => backReleased && !backTaken;
        init => backReleased = value;
    }

    /// <summary>Keys pressed this frame, oldest first. Escape is not among them: it is the back key.</summary>
    public IReadOnlyList<KeyPress> KeyPresses { get; init; } = Array.Empty<KeyPress>();

    /// <summary>Some key went down this frame (the back key included).</summary>
    public bool KeyPressed { get; init; }

    /// <summary>A button, a finger or a key went down this frame.</summary>
    public bool AnyPress => MousePressed || BackPressed || KeyPressed || Touches.Any(touch => touch.Phase == TouchPhase.Began);

    public static InputSnapshot None { get; } = new();

    /// <summary>Whether the key went down this frame with exactly these modifiers more often than it was taken.</summary>
    public bool IsPressed(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        var press = new KeyPress(key, modifiers);
        return Occurrences(KeyPresses, press) > (takenKeys == null ? 0 : Occurrences(takenKeys, press));
    }

    // Asked several times a frame: a plain loop, no delegate per question.
    private static int Occurrences(IReadOnlyList<KeyPress> presses, KeyPress press)
    {
        var count = 0;
        for (var index = 0; index < presses.Count; index++)
        {
            if (presses[index] == press)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Answers one press of the key for the caller alone: true when one is there untaken.</summary>
    public bool TakeKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        if (!IsPressed(key, modifiers))
        {
            return false;
        }

        (takenKeys ??= new List<KeyPress>()).Add(new KeyPress(key, modifiers));
        return true;
    }

    /// <summary>Answers this frame's release of the back key for the caller alone.</summary>
    public bool TakeBack()
    {
        if (!BackReleased)
        {
            return false;
        }

        backTaken = true;
        return true;
    }
}
