namespace Klondike.Platform;

/// <summary>Facts about the running app and the one way out of it.</summary>
public static class Application
{
    /// <summary>Asks the host to close the window; set by the host.</summary>
    public static Action QuitHandler { get; set; } = () => { };

    public static string DataFolder { get; set; } = Path.Combine(Path.GetTempPath(), "klondike");

    public static bool IsQuitRequested { get; private set; }

    public static void Quit()
    {
        IsQuitRequested = true;
        QuitHandler();
    }

    internal static void Reset()
    {
        QuitHandler = () => { };
        IsQuitRequested = false;
    }
}
