using Klondike.Platform.Input;
using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;

namespace Klondike.Presentation;

/// <summary>
/// Classifies the screen into one of eight aspect buckets and keeps the layout in step with the window size.
/// World units are screen pixels with the origin at the centre, which the host's view already gives,
/// so configuring here means choosing the bucket and filling the metrics.
/// </summary>
public sealed class VirtualResolution : Component
{
    public const string OBJECT_NAME = "VirtualResolution";

    public float appRatio;
    public int appWidth;
    public int appHeight;
    public int resHeight;
    public int resWidth;

    /// <summary>
    /// Raised once per change of screen size, after the metrics are recomputed. The table's re-layout
    /// (stop the sound, cancel tweens, abandon the move in flight, redraw the piles, refit the background)
    /// hangs here, in that order.
    /// </summary>
    public event Action? ScreenSizeChanged;

    /// <summary>
    /// The aspect bucket of a screen. Callers compare the result with the same float literals,
    /// so only these exact single-precision constants may come out.
    /// </summary>
    public static float ClassifyAspect(int width, int height)
    {
        // A width of 0 gives an infinite ratio: the tallest bucket.
        float ratio = (float)height / width;
        if (ratio >= 1.97f)
        {
            return 2.1f;
        }

        if (ratio >= 1.6875f)
        {
            return 1.7f;
        }

        if (ratio >= 1.465f)
        {
            return 1.6f;
        }

        if (ratio >= 1.042f)
        {
            return 1.3f;
        }

        if (ratio >= 0.6875f)
        {
            return 0.7f;
        }

        if (ratio >= 0.5941405f)
        {
            return 0.6f;
        }

        return ratio >= 0.51f ? 0.5f : 0.4f;
    }

    public override void Start()
    {
        RecordScreenSize();
        ConfigureResolution();
    }

    public override void Update()
    {
        if (InputState.ScreenHeight == resHeight && InputState.ScreenWidth == resWidth)
        {
            return;
        }

        RecordScreenSize();
        ConfigureResolution();
        ScreenSizeChanged?.Invoke();
    }

    /// <summary>Chooses the bucket for the current screen and refills the layout metrics.</summary>
    public void ConfigureResolution()
    {
        appWidth = InputState.ScreenWidth;
        appHeight = InputState.ScreenHeight;
        appRatio = ClassifyAspect(appWidth, appHeight);

        var globals = GameObject.FindComponent<UIGlobals>(UIGlobals.OBJECT_NAME);
        if (globals == null)
        {
            Log.Warning($"VirtualResolution: no \"{UIGlobals.OBJECT_NAME}\" object; layout metrics not updated");
            return;
        }

        globals.SetGlobals();
    }

    private void RecordScreenSize()
    {
        resHeight = InputState.ScreenHeight;
        resWidth = InputState.ScreenWidth;
    }
}
