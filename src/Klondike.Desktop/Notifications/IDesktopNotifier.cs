namespace Klondike.Desktop.Notifications;

/// <summary>Puts reminders on the desktop. Calls return at once; the work happens off the main thread.</summary>
public interface IDesktopNotifier
{
    /// <summary>Shows a reminder in place of the one still shown, if any.</summary>
    void Show(DesktopReminder reminder);

    /// <summary>Takes away the reminder still shown, if any.</summary>
    void CloseShown();
}
