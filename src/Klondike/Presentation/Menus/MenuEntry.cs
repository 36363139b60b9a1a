namespace Klondike.Presentation.Menus;

/// <summary>
/// One button of a menu panel: its object name, icon, caption key, the sound it plays before it acts
/// (null when the action plays its own) and the action it runs, read from the screen's chrome when pressed.
/// </summary>
public sealed record MenuEntry(string ObjectName, string Icon, string CaptionKey, string? SoundName, Func<UIGame, Action?> Action);
