/*
 * Keeps notification calls in memory, so that tests can inspect them without a system service.
 * Scheduling files a notification with its channel under an id, Fire moves it to the displayed
 * list and raises the event, and each cancel-all call empties one of the two collections.
 */
using Klondike.Notifications;

namespace Klondike.Tests.Notifications;

/// <summary>Keeps what the game schedules and shows, the way the system service would.</summary>
public sealed class FakeNotificationService : INotificationService
{
    public event Action<ReminderNotification>? NotificationReceived;

    public string? DefaultChannelId { get; private set; }

    public PermissionRequest Permission { get; set; } = new(PermissionStatus.Granted);

    public List<NotificationChannel> Channels { get; } = new();

    public SortedDictionary<int, (ReminderNotification Notification, string ChannelId)> Scheduled { get; } = new();

    public List<ReminderNotification> Displayed { get; } = new();

    public void Initialize(string defaultChannelId) => DefaultChannelId = defaultChannelId;

    public PermissionRequest RequestPermission() => Permission;

    public void RegisterChannel(NotificationChannel channel) => Channels.Add(channel);

    /// <summary>
    /// The indexer overwrites: scheduling id 2 twice leaves one entry, the later one.
    /// </summary>
    public void Schedule(ReminderNotification notification, string channelId, int id) => Scheduled[id] = (notification, channelId);

    public void CancelScheduled(int id) => Scheduled.Remove(id);

    public void CancelAllScheduled() => Scheduled.Clear();

    public void CancelAllDisplayed() => Displayed.Clear();

    /// <summary>Shows a scheduled notification now, as the system does at its fire time.</summary>
    public void Fire(int id)
    {
        // An id that is not scheduled throws KeyNotFoundException here, before either collection
        // changes.
        var notification = Scheduled[id].Notification;
        Scheduled.Remove(id);
        Displayed.Add(notification);
        NotificationReceived?.Invoke(notification);
    }
}
