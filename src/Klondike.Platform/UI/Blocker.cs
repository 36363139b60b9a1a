using Klondike.Platform.Scenes;

namespace Klondike.Platform.UI;

/// <summary>
/// Makes its object modal: the pointer reaches nothing below it, wherever it is on the screen
/// (dialogs, an open drop-down list). Its own children still get the pointer.
/// </summary>
public sealed class Blocker : Component
{
    /// <summary>The pointer went down outside the blocker's children (a drop-down list closes on this).</summary>
    public UiEvent OnPressOutside { get; } = new();
}
