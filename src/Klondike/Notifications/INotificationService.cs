namespace Klondike.Notifications;

/// <summary>The system's local notification service: channels, permission, scheduling and cancelling.</summary>
public interface INotificationService
{
    /// <summary>Raised on the main thread when a notification is shown while the game runs.</summary>
    event Action<ReminderNotification>? NotificationReceived;

    void Initialize(string defaultChannelId);

    PermissionRequest RequestPermission();

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules on a channel under an id; a later notification with the same id replaces it.</summary>
    void Schedule(ReminderNotification notification, string channelId, int id);

    void CancelScheduled(int id);

    void CancelAllScheduled();

    void CancelAllDisplayed();
}
