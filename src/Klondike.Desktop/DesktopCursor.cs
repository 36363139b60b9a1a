using Klondike.Platform.Input;
using Microsoft.Xna.Framework.Input;

namespace Klondike.Desktop;

/// <summary>Shows the pointer shape the game asks for; the system cursor is set only when the choice changes.</summary>
public sealed class DesktopCursor
{
    private PointerShape shown = PointerShape.Arrow;

    public void Follow()
    {
        var wanted = PointerCursor.Choose();
        if (wanted == shown)
        {
            return;
        }

        Mouse.SetCursor(wanted == PointerShape.Hand ? MouseCursor.Hand : MouseCursor.Arrow);
        shown = wanted;
    }
}
