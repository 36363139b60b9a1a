/*
 * Runs the desktop reminder service against a fake notifier and a clock the tests control.
 * StartService registers the service's Tick with the engine, so stepping the host is what makes
 * due reminders appear in the notifier. The schedule lives in a file in a temporary folder, which
 * lets Restart bring up a second service that reads what the first one left. The last test adds
 * the game's own NotificationManager and follows a reminder from loss of focus to its clearing.
 */
using Klondike.Desktop.Notifications;
using Klondike.Notifications;
using Klondike.Platform;
using Klondike.Platform.Hosting;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.Timing;
using Xunit;

namespace Klondike.Tests.Notifications;

using Klondike.Languages;

public sealed class DesktopNotificationServiceTests : IDisposable
{
    private const string CHANNEL = NotificationManager.REMINDER_CHANNEL_ID;

    private readonly HeadlessHost host = new();
    private readonly TempFolder folder = new();
    private readonly FakeDesktopNotifier notifier = new();
    /// <summary>
    /// Not readonly, because the restart test replaces it with the service of the next run.
    /// </summary>
    private DesktopNotificationService service;

    public DesktopNotificationServiceTests()
    {
        // Texts loaded by an earlier test are dropped first, so that the next lookup honours the
        // English preference set below.
        Localisation.Reset();
        Preferences.SetString(Localisation.LANGUAGE_PREFERENCE, "en");
        service = StartService();
    }

    public void Dispose()
    {
        // The static service is swapped out before the host and folder it works with are disposed.
        NotificationService.Current = new SilentNotificationService();
        Localisation.Reset();
        host.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void EachReminderIsShownOnceWithinASecondOfItsTimeAndInOrder()
    {
        var start = host.Clock.Now;
        // Scheduled in reverse, so the order shown can only come from the fire times.
        service.Schedule(Reminder("second", start.AddSeconds(30)), CHANNEL, 1);
        service.Schedule(Reminder("first", start.AddSeconds(10)), CHANNEL, 0);

        host.Step(9f);
        Assert.Empty(notifier.Shown);

        // Now 11 seconds in: the reminder due at 10 must be out, since a check may lag by up to a
        // second. The next step reaches 41 and brings the one due at 30.
        host.Step(2f);
        Assert.Equal(["first"], notifier.Shown.Select(shown => shown.Text));

        host.Step(30f);
        Assert.Equal(["first", "second"], notifier.Shown.Select(shown => shown.Text));
        Assert.Empty(service.Scheduled);
    }

    [Fact]
    public void TheCheckGoesOnWhileThePauseDialogStopsGameTime()
    {
        // With a scale of zero, game time stands still, so the reminder appears only if the check
        // does not depend on it.
        Time.TimeScale = 0f;
        service.Schedule(Reminder("paused", host.Clock.Now), CHANNEL, 0);

        // One and a half seconds leaves room for a full interval of the once-a-second check.
        host.Step(1.5f);

        Assert.Single(notifier.Shown);
    }

    [Fact]
    public void RemindersDueTogetherAreShownOldestFirst()
    {
        var start = host.Clock.Now;
        service.Schedule(Reminder("later", start.AddDays(2)), CHANNEL, 1);
        service.Schedule(Reminder("earlier", start.AddDays(1)), CHANNEL, 0);
        // Moves the clock without running frames, so both reminders are already overdue at the
        // next check.
        host.Clock.Advance(TimeSpan.FromDays(3));

        host.Step(1.5f);

        Assert.Equal(["earlier", "later"], notifier.Shown.Select(shown => shown.Text));
    }

    [Fact]
    public void TheScheduleOutlivesARestartAndAShownReminderDoesNotComeBack()
    {
        var start = host.Clock.Now;
        service.Schedule(Reminder("soon", start.AddSeconds(5)), CHANNEL, 0);
        service.Schedule(Reminder("tomorrow", start.AddDays(1)), CHANNEL, 1);
        // Shows the reminder due at 5 seconds, leaving just id 1 in the schedule file for the next
        // run.
        host.Step(6f);

        service = Restart();

        Assert.Equal([1], service.Scheduled.Select(reminder => reminder.Id));
        host.Clock.Advance(TimeSpan.FromDays(1));
        host.Step(1.5f);
        // The same notifier serves both runs, so a second showing of "soon" would appear in this
        // list.
        Assert.Equal(["soon", "tomorrow"], notifier.Shown.Select(shown => shown.Text));
    }

    [Fact]
    public void ALaterReminderUnderTheSameIdReplacesTheFirst()
    {
        var start = host.Clock.Now;
        // Both use id 2. The step passes both fire times, so "old" would show as well if it were
        // still scheduled.
        service.Schedule(Reminder("old", start.AddSeconds(5)), CHANNEL, 2);
        service.Schedule(Reminder("new", start.AddSeconds(8)), CHANNEL, 2);

        host.Step(10f);

        Assert.Equal(["new"], notifier.Shown.Select(shown => shown.Text));
    }

    [Theory]
    [InlineData(NotificationImportance.Default, ReminderUrgency.Normal)]
    [InlineData(NotificationImportance.High, ReminderUrgency.Normal)]
    [InlineData(NotificationImportance.Low, ReminderUrgency.Low)]
    public void TheChannelSetsTheUrgency(NotificationImportance importance, ReminderUrgency urgency)
    {
        // Default and High both end up as Normal; only Low lowers the urgency.
        service.RegisterChannel(new NotificationChannel(CHANNEL, "Reminder Channel", "All reminder notifications", importance));
        service.Schedule(Reminder("x", host.Clock.Now), CHANNEL, 0);

        host.Step(1.5f);

        Assert.Equal(urgency, Assert.Single(notifier.Shown).Urgency);
    }

    [Fact]
    public void AChannelSetToNoneShowsNothing()
    {
        service.RegisterChannel(new NotificationChannel(CHANNEL, "Reminder Channel", "All reminder notifications", NotificationImportance.None));
        service.Schedule(Reminder("x", host.Clock.Now), CHANNEL, 0);

        host.Step(1.5f);

        Assert.Empty(notifier.Shown);
    }

    [Fact]
    public void RemindersCarryPaintedIconFiles()
    {
        service.Schedule(Reminder("x", host.Clock.Now), CHANNEL, 0);

        host.Step(1.5f);

        var shown = Assert.Single(notifier.Shown);
        foreach (var uri in new[] { shown.IconPath, shown.ImagePath })
        {
            // The notifier receives the icons as URIs, which are turned back into file paths to be
            // opened.
            var path = new Uri(uri).LocalPath;
            Assert.StartsWith(folder.Path, path, StringComparison.Ordinal);
            // These four bytes begin the PNG signature, so the check proves a real image header
            // and not just an existing file.
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(path).Take(4));
        }
    }

    [Fact]
    public void TheGameSchedulesShowsAndClearsItsRemindersThroughTheDesktop()
    {
        new GameObject(nameof(NotificationManager)).AddComponent<NotificationManager>();
        host.StepFrames(1);
        // Starting the manager may already close reminders, so the later check counts from this
        // value.
        var closedAtStart = notifier.CloseCount;

        // Losing focus makes the manager schedule its reminders; a day later exactly one of them
        // has come due.
        Engine.Focus(false);
        host.Clock.Advance(TimeSpan.FromDays(1));
        host.Step(1.5f);

        var shown = Assert.Single(notifier.Shown);
        Assert.Equal("Your cards are waiting", shown.Title);
        Assert.Equal("Today's daily challenge is ready. Win it to earn a crown!", shown.Text);
        Assert.Contains("Notification received", host.LogSink.Lines);
        Assert.Contains("Notification request result: Granted", host.LogSink.Lines);

        // Regaining focus must close what is shown once and empty the schedule. The restart below
        // proves that the saved file is empty too, not just the list in memory.
        Engine.Focus(true);

        Assert.Equal(closedAtStart + 1, notifier.CloseCount);
        Assert.Empty(Restart().Scheduled);
    }

    // A new run: the old service stops with the old process.
    private DesktopNotificationService Restart()
    {
        // Comes before StartService, because a reset afterwards would take the new service's Tick
        // away with the old one.
        Engine.Reset();
        return StartService();
    }

    private DesktopNotificationService StartService()
    {
        // Each run gets the same folder and notifier, so the schedule carries over and reminders
        // from all runs land in one list.
        var started = new DesktopNotificationService(new ReminderScheduleFile(folder.Path), notifier, new ReminderIcons(folder.Path));
        NotificationService.Current = started;
        Engine.AddFrameService(started.Tick);
        return started;
    }

    private static ReminderNotification Reminder(string text, DateTime fireTime) => new()
    {
        Title = "Your cards are waiting",
        Text = text,
        SmallIcon = NotificationManager.REMINDER_SMALL_ICON,
        LargeIcon = NotificationManager.REMINDER_LARGE_ICON,
        FireTime = fireTime,
    };
}
