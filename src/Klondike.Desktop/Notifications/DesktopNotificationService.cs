using Klondike.Notifications;
using Klondike.Platform;
using Klondike.Platform.Timing;

namespace Klondike.Desktop.Notifications;

/// <summary>
/// Reminders for the desktop, where nothing outside the game fires them: the schedule is kept in the data
/// folder, and while the game runs a check once a second shows each reminder whose time has come.
/// </summary>
public sealed class DesktopNotificationService : INotificationService
{
    public const float CHECK_INTERVAL_SECONDS = 1f;

    private readonly ReminderScheduleFile file;
    private readonly IDesktopNotifier notifier;
    private readonly ReminderIcons icons;
    private readonly SortedDictionary<int, ScheduledReminder> scheduled = new();
    private readonly Dictionary<string, NotificationChannel> channels = new(StringComparer.Ordinal);
    private string defaultChannelId = string.Empty;
    private float secondsSinceCheck;

    public DesktopNotificationService(ReminderScheduleFile file, IDesktopNotifier notifier, ReminderIcons icons)
    {
        this.file = file;
        this.notifier = notifier;
        this.icons = icons;
        foreach (var reminder in file.Load())
        {
            scheduled[reminder.Id] = reminder;
        }
    }

    public event Action<ReminderNotification>? NotificationReceived;

    public IReadOnlyCollection<ScheduledReminder> Scheduled => scheduled.Values;

    /// <summary>Makes this the game's notification service, checked every frame, showing through the session bus.</summary>
    public static void Install(string dataFolder, string appName)
    {
        var notifier = new FreedesktopNotifier(appName, SessionBus.Address);
        var service = new DesktopNotificationService(new ReminderScheduleFile(dataFolder), notifier, new ReminderIcons(dataFolder));
        NotificationService.Current = service;
        Engine.AddFrameService(service.Tick);
    }

    public void Initialize(string defaultChannelId) => this.defaultChannelId = defaultChannelId;

    // The desktop asks nobody before showing a notification.
    public PermissionRequest RequestPermission() => new(PermissionStatus.Granted);

    public void RegisterChannel(NotificationChannel channel) => channels[channel.Id] = channel;

    public void Schedule(ReminderNotification notification, string channelId, int id)
    {
        scheduled[id] = new ScheduledReminder(id, channelId, notification);
        file.Save(scheduled.Values);
    }

    public void CancelScheduled(int id)
    {
        if (scheduled.Remove(id))
        {
            file.Save(scheduled.Values);
        }
    }

    public void CancelAllScheduled()
    {
        if (scheduled.Count > 0)
        {
            scheduled.Clear();
            file.Save(scheduled.Values);
        }
    }

    public void CancelAllDisplayed() => notifier.CloseShown();

    /// <summary>Called every frame on the main thread; looks at the clock once a second of real time.</summary>
    public void Tick()
    {
        secondsSinceCheck += Time.UnscaledDeltaTime;
        if (secondsSinceCheck < CHECK_INTERVAL_SECONDS)
        {
            return;
        }

        secondsSinceCheck = 0f;
        ShowDue(Clock.Now);
    }

    private void ShowDue(DateTime now)
    {
        var due = scheduled.Values.Where(reminder => reminder.Notification.FireTime <= now)
            .OrderBy(reminder => reminder.Notification.FireTime)
            .ToList();
        if (due.Count == 0)
        {
            return;
        }

        // Off the schedule and saved before showing, so a crash right after never shows one twice.
        foreach (var reminder in due)
        {
            scheduled.Remove(reminder.Id);
        }

        file.Save(scheduled.Values);
        foreach (var reminder in due)
        {
            Show(reminder);
        }
    }

    private void Show(ScheduledReminder reminder)
    {
        var importance = ChannelOf(reminder)?.Importance ?? NotificationImportance.Default;
        if (importance != NotificationImportance.None)
        {
            var notification = reminder.Notification;
            notifier.Show(new DesktopReminder(
                notification.Title,
                notification.Text,
                icons.PathOf(notification.SmallIcon),
                icons.PathOf(notification.LargeIcon),
                importance == NotificationImportance.Low ? ReminderUrgency.Low : ReminderUrgency.Normal));
        }

        NotificationReceived?.Invoke(reminder.Notification);
    }

    private NotificationChannel? ChannelOf(ScheduledReminder reminder) =>
        channels.GetValueOrDefault(reminder.ChannelId) ?? channels.GetValueOrDefault(defaultChannelId);
}
