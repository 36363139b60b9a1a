namespace Klondike.Desktop;

/// <summary>The names the desktop knows the game by; the files under packaging/ use the same.</summary>
public static class DesktopIdentity
{
    /// <summary>The application id: the desktop entry, the metainfo and the icons are named after it.</summary>
    public const string APP_ID = "io.github.klondikedesk.klondike";

    /// <summary>The two halves of the X window class; launchers match the second against StartupWMClass.</summary>
    public const string WM_INSTANCE = "klondike";
    public const string WM_CLASS = "Klondike";
}
