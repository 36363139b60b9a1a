/*
 * Three horizontal placements; Left is 0, so unset fields mean Left.
 */
namespace Klondike.Platform.UI;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}
