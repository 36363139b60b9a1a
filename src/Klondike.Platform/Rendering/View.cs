using System.Numerics;
using Klondike.Platform.Input;

namespace Klondike.Platform.Rendering;

/// <summary>
/// The orthographic 2D view. World space has its origin at the screen centre with y up; with the
/// half-height at half the screen height and the aspect at the screen's, one world unit is one pixel.
/// Screen points have their origin at the bottom-left (as input reports them); pixels at the top-left, y down
/// (as the host draws).
/// </summary>
public static class View
{
    private static float? orthographicHalfHeight;
    private static float? aspect;

    /// <summary>Half the world height seen; follows the screen until set.</summary>
    public static float OrthographicHalfHeight
    {
        get => orthographicHalfHeight ?? InputState.ScreenHeight * 0.5f;
        set => orthographicHalfHeight = value;
    }

    /// <summary>World width seen over world height seen; follows the screen until set.</summary>
    public static float Aspect
    {
        get => aspect ?? (InputState.ScreenHeight == 0 ? 1f : InputState.ScreenWidth / (float)InputState.ScreenHeight);
        set => aspect = value;
    }

    public static float ViewHeight => 2f * OrthographicHalfHeight;

    public static float ViewWidth => ViewHeight * Aspect;

    public static Vector2 WorldToScreen(Vector3 world)
    {
        var scale = PixelsPerUnit();
        return new Vector2(
            InputState.ScreenWidth * 0.5f + world.X * scale.X,
            InputState.ScreenHeight * 0.5f + world.Y * scale.Y);
    }

    public static Vector3 ScreenToWorld(Vector2 screen)
    {
        var scale = PixelsPerUnit();
        return new Vector3(
            (screen.X - InputState.ScreenWidth * 0.5f) / scale.X,
            (screen.Y - InputState.ScreenHeight * 0.5f) / scale.Y,
            0f);
    }

    /// <summary>The pixel of the drawn frame (origin top-left, y down) where a world point lands.</summary>
    public static Vector2 WorldToPixel(Vector3 world)
    {
        var screen = WorldToScreen(world);
        return new Vector2(screen.X, InputState.ScreenHeight - screen.Y);
    }

    /// <summary>Screen pixels per world unit on each axis; 1 when the view matches the screen.</summary>
    public static Vector2 PixelsPerUnit() =>
        new(Ratio(InputState.ScreenWidth, ViewWidth), Ratio(InputState.ScreenHeight, ViewHeight));

    // An empty screen or view would divide by zero; one unit per pixel keeps points finite.
    private static float Ratio(float pixels, float units) => pixels > 0f && units > 0f ? pixels / units : 1f;

    /// <summary>Makes the view follow the screen again.</summary>
    public static void Reset()
    {
        orthographicHalfHeight = null;
        aspect = null;
    }
}
