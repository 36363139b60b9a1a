using System.Runtime.InteropServices;

namespace Klondike.Desktop;

/// <summary>A rectangle as the windowing library hands it over.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct SdlRectangle
{
    public int X;
    public int Y;
    public int Width;
    public int Height;
}
