namespace Klondike.Platform.Input;

/// <summary>The input of the current frame and the screen size, set by the host before each step.</summary>
public static class InputState
{
    public static InputSnapshot Current { get; set; } = InputSnapshot.None;

    public static int ScreenWidth { get; set; } = 1280;

    public static int ScreenHeight { get; set; } = 800;
}
