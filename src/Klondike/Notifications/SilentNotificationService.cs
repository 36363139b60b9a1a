namespace Klondike.Notifications;

/// <summary>
/// The service of a host that cannot show notifications (tests, headless runs): permission is granted and
/// nothing is ever shown, so there is nothing to keep.
/// </summary>
public sealed class SilentNotificationService : INotificationService
{
    public event Action<ReminderNotification>? NotificationReceived
    {
        add { }
        remove { }
    }

    public void Initialize(string defaultChannelId)
    {
    }

    public PermissionRequest RequestPermission() => new(PermissionStatus.Granted);

    public void RegisterChannel(NotificationChannel channel)
    {
    }

    public void Schedule(ReminderNotification notification, string channelId, int id)
    {
    }

    public void CancelScheduled(int id)
    {
    }

    public void CancelAllScheduled()
    {
    }

    public void CancelAllDisplayed()
    {
    }
}
