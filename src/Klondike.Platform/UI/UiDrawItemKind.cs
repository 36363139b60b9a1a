namespace Klondike.Platform.UI;

public enum UiDrawItemKind
{
    /// <summary>A rectangle filled with the item's colour, or its texture stretched over the rectangle and tinted.</summary>
    Quad,

    /// <summary>One line of text whose box is already aligned and wrapped by the toolkit.</summary>
    Text,
}
