/*
 * Turns focus changes into scheduled or cancelled reminders. Awake settles which component is the
 * shared Instance; Start then reads the texts, takes the current notification service and prepares
 * it, and from then on OnApplicationFocus does the work. The service field stays null until Start,
 * and the private helpers rely on it being set, so they may run only after that.
 */
using System.Collections;
using Klondike.Languages;
using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Klondike.Platform.Timing;

namespace Klondike.Notifications;

/// <summary>
/// Brings the player back after some days away: losing focus schedules four reminders one to four days ahead,
/// the first about the daily challenge; gaining focus removes every pending and shown reminder.
/// </summary>
public sealed class NotificationManager : Component
{
    public const string REMINDER_CHANNEL_ID = "reminder_channel";
    public const string REMINDER_SMALL_ICON = "reminder_small";
    public const string REMINDER_LARGE_ICON = "reminder_large";

    private const string CHANNEL_NAME = "Reminder Channel";
    private const string CHANNEL_DESCRIPTION = "All reminder notifications";
    private const int REMINDER_COUNT = 4;
    private const double HOURS_PER_DAY = 24.0;

    /// <summary>
    /// Read once in Start, in the language current then; a later language change does not reach
    /// them by itself.
    /// </summary>
    public string LocalisedTitle = string.Empty;
    public string LocalisedText1 = string.Empty;
    public string LocalisedText2 = string.Empty;
    public string LocalisedText3 = string.Empty;
    public string LocalisedDailyChallengeText = string.Empty;

    private INotificationService? service;

    public static NotificationManager? Instance { get; private set; }

    public override void Awake()
    {
        if (AppWideComponent.Claim(this, Instance))
        {
            Instance = this;
        }
    }

    public override void Start()
    {
        ReadLocalisedTexts();
        service = NotificationService.Current;
        service.Initialize(REMINDER_CHANNEL_ID);
        // The routine waits for the player's answer on its own, so the channel is registered and
        // old reminders are cleared without waiting for it.
        Scheduler.StartRoutine(this, ReuqestNotificationPermission());
        SetupNotificationChannel(REMINDER_CHANNEL_ID, CHANNEL_NAME, CHANNEL_DESCRIPTION, NotificationImportance.Default);
        service.NotificationReceived += OnNotificationReceived;

        // The game starts in front of the player, so reminders left from an earlier run are stale.
        ClearAllNotifications();
    }

    public override void OnDestroy()
    {
        // A component that did not become the Instance must not clear the reference to the one
        // that did.
        if (Instance != this)
        {
            return;
        }

        if (service != null)
        {
            service.NotificationReceived -= OnNotificationReceived;
        }

        Instance = null;
    }

    public override void OnApplicationFocus(bool focused)
    {
        // Focus can change before Start has fetched the service; there is nothing to schedule with
        // or clear yet.
        if (service == null)
        {
            return;
        }

        if (focused)
        {
            ClearAllNotifications();
        }
        else
        {
            ScheduleReminderNotifications();
        }
    }

    private void ReadLocalisedTexts()
    {
        LocalisedTitle = Localised("dailyreminder_title");
        LocalisedText1 = Localised("dailyreminder_text_1");
        LocalisedText2 = Localised("dailyreminder_text_2");
        LocalisedText3 = Localised("dailyreminder_text_3");
        LocalisedDailyChallengeText = Localised("reminder_dailychallenge");
    }

    /// <summary>
    /// A key without text gives an empty string, so a reminder never carries null.
    /// </summary>
    private static string Localised(string key) => Localisation.GetLocalisedValue(key) ?? string.Empty;

    /// <summary>
    /// The result is only logged; scheduling does not consult it.
    /// </summary>
    private IEnumerator ReuqestNotificationPermission()
    {
        var request = service!.RequestPermission();
        yield return new WaitUntil(() => request.IsFinished);
        Log.Info("Notification request result: " + request.Status);
    }

    private void SetupNotificationChannel(string channelId, string channelName, string description, NotificationImportance importance)
    {
        service!.RegisterChannel(new NotificationChannel(channelId, channelName, description, importance));
    }

    private static ReminderNotification CreateNewNotification(string title, string text, DateTime fireTime) => new()
    {
        Title = title,
        Text = text,
        SmallIcon = REMINDER_SMALL_ICON,
        LargeIcon = REMINDER_LARGE_ICON,
        FireTime = fireTime,
    };

    private void ScheduleReminderNotifications()
    {
        // One reading of the clock serves all four, which keeps them exactly 24 hours apart: id 0
        // fires after 24 hours, id 3 after 96.
        var now = Clock.Now;
        for (var id = 0; id < REMINDER_COUNT; id++)
        {
            var notification = CreateNewNotification(LocalisedTitle, ReminderText(id), now.AddHours(HOURS_PER_DAY * (id + 1)));
            // The ids are the same on every loss of focus, so the new reminder takes the old one's
            // place instead of adding to it.
            service!.CancelScheduled(id);
            service.Schedule(notification, REMINDER_CHANNEL_ID, id);
        }
    }

    /// <summary>
    /// The last arm serves id 3 and anything above, so a larger REMINDER_COUNT would repeat the
    /// third text.
    /// </summary>
    private string ReminderText(int id) => id switch
    {
        0 => LocalisedDailyChallengeText,
        1 => LocalisedText1,
        2 => LocalisedText2,
        _ => LocalisedText3,
    };

    /// <summary>
    /// Clears by kind rather than by id, so it also removes notifications with ids outside 0 to 3.
    /// </summary>
    private void ClearAllNotifications()
    {
        service!.CancelAllDisplayed();
        service.CancelAllScheduled();
    }

    private void OnNotificationReceived(ReminderNotification notification) => Log.Info("Notification received");
}
