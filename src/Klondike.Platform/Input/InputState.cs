namespace Klondike.Platform.Input;

/// <summary>The input of the current frame and the screen size, set by the host before each step.</summary>
public static class InputState
{
    public const int DEFAULT_SCREEN_WIDTH = 1280;

    public const int DEFAULT_SCREEN_HEIGHT = 800;

    public static InputSnapshot Current { get; set; } = InputSnapshot.None;

    public static int ScreenWidth { get; set; } = DEFAULT_SCREEN_WIDTH;

    public static int ScreenHeight { get; set; } = DEFAULT_SCREEN_HEIGHT;
}
