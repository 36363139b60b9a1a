namespace Klondike.Play;

/// <summary>What one input sample means to the touch layer.</summary>
public enum HandleTouchPhase
{
    None,
    Began,
    Moved,
    Released,

    /// <summary>The system took the touch away; it is never followed by a release.</summary>
    Cancelled,
}
