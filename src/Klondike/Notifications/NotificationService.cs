namespace Klondike.Notifications;

/// <summary>The notification service of the running host; the desktop host installs its own at start-up.</summary>
public static class NotificationService
{
    public static INotificationService Current { get; set; } = new SilentNotificationService();
}
