namespace Klondike.Desktop;

/// <summary>
/// A control going down or up, or the pointer moving; pointer events keep where the pointer was at that
/// moment (window pixels, y down).
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, bool Down, int X, int Y)
{
    public bool IsPointer => Kind != InputEventKind.Back;
}
