/*
 * Offers three vertical placements; an unset field reads as Top, value 0.
 */
namespace Klondike.Platform.UI;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
