using System.Numerics;

namespace Klondike.Presentation;

public static class TableFelt
{
    /// <summary>The felt's colour (straight RGBA), shown before any art is painted so the first frame is never black.</summary>
    public static readonly Vector4 Colour = new(0x23 / 255f, 0x74 / 255f, 0x40 / 255f, 1f);
}
