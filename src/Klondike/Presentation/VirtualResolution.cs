using Klondike.Platform.Scenes;

namespace Klondike.Presentation;

/// <summary>
/// Classifies the screen into one of eight aspect buckets and keeps the layout in step with the window size.
/// </summary>
public sealed class VirtualResolution : Component
{
    public float appRatio;
    public int appWidth;
    public int appHeight;
    public int resHeight;
    public int resWidth;
}
