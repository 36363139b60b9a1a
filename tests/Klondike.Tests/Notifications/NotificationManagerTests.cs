/*
 * Tests how NotificationManager reacts to start and to focus changes, using a HeadlessHost for
 * frames and clock and a FakeNotificationService as the current service. StartManager adds the
 * component and steps one frame; tests then call Engine.Focus and read what the fake has recorded.
 * Localisation and NotificationService.Current are static state, so the constructor sets them
 * before a manager exists and Dispose puts them back.
 */
using Klondike.Notifications;
using Klondike.Platform;
using Klondike.Platform.Hosting;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Xunit;

namespace Klondike.Tests.Notifications;

using Klondike.Languages;

public sealed class NotificationManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host's preference store is
    /// already in place when the language is written.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly FakeNotificationService service = new();

    public NotificationManagerTests()
    {
        Localisation.Reset();
        Preferences.SetString(Localisation.LANGUAGE_PREFERENCE, "lang_german");
        NotificationService.Current = service;
    }

    public void Dispose()
    {
        // The static service is replaced first, so that this test's fake does not stay behind for
        // later tests.
        NotificationService.Current = new SilentNotificationService();
        Localisation.Reset();
        host.Dispose();
    }

    [Fact]
    public void StartSetsUpTheReminderChannelAndLogsTheGrantedPermission()
    {
        StartManager();

        Assert.Equal("reminder_channel", service.DefaultChannelId);
        Assert.Equal(
            [new NotificationChannel("reminder_channel", "Reminder Channel", "All reminder notifications", NotificationImportance.Default)],
            service.Channels);
        Assert.Contains("Notification request result: Granted", host.LogSink.Lines);
    }

    [Fact]
    public void PermissionResultIsLoggedOnlyWhenTheRequestFinishes()
    {
        // Created without a status, the request stays open until Settle is called, and it must be
        // in place before the manager starts and asks for it.
        service.Permission = new PermissionRequest();
        StartManager();
        host.StepFrames(3);
        Assert.DoesNotContain(host.LogSink.Lines, line => line.StartsWith("Notification request result", StringComparison.Ordinal));

        service.Permission.Settle(granted: false);
        // The result is picked up in a frame, so one step is needed between settling the request
        // and reading the log.
        host.StepFrames(1);

        Assert.Contains("Notification request result: Denied", host.LogSink.Lines);
    }

    [Fact]
    public void LosingFocusSchedulesTheFourRemindersOneToFourDaysAhead()
    {
        StartManager();
        // The host's clock moves when the host is stepped, so the fire times below can be compared
        // exactly.
        var now = host.Clock.Now;

        Engine.Focus(false);

        Assert.Equal([0, 1, 2, 3], service.Scheduled.Keys);
        var expectedTexts = new[]
        {
            "Die heutige Tagesherausforderung wartet. Gewinne sie und hol dir eine Krone!",
            "Ein neues Spiel ist ausgeteilt. Schaffst du heute alle Karten?",
            "Gönn dir eine kurze Pause mit einer Runde Klondike.",
            "Wir vermissen dich! Komm zurück auf ein neues Spiel.",
        };
        foreach (var (id, (notification, channel)) in service.Scheduled)
        {
            Assert.Equal("reminder_channel", channel);
            Assert.Equal("Deine Karten warten", notification.Title);
            Assert.Equal(expectedTexts[id], notification.Text);
            // Id 0 fires one day after the loss of focus and id 3 four days after it.
            Assert.Equal(now.AddDays(id + 1), notification.FireTime);
            Assert.Equal("reminder_small", notification.SmallIcon);
            Assert.Equal("reminder_large", notification.LargeIcon);
        }
    }

    [Fact]
    public void LosingFocusAgainReplacesTheSetWithTimesFromTheSecondLoss()
    {
        StartManager();
        Engine.Focus(false);
        // Moves the clock two seconds on, so that times kept from the first loss would fail the
        // checks below.
        host.Step(2f);
        var secondLoss = host.Clock.Now;

        Engine.Focus(false);

        Assert.Equal(4, service.Scheduled.Count);
        Assert.Equal(secondLoss.AddDays(1), service.Scheduled[0].Notification.FireTime);
        Assert.Equal(secondLoss.AddDays(4), service.Scheduled[3].Notification.FireTime);
    }

    [Fact]
    public void GainingFocusRemovesScheduledAndShownReminders()
    {
        StartManager();
        Engine.Focus(false);
        // Moves reminder 0 to the displayed list, so both collections hold something before focus
        // returns and the empty checks prove something.
        service.Fire(0);

        Engine.Focus(true);

        Assert.Empty(service.Scheduled);
        Assert.Empty(service.Displayed);
    }

    [Fact]
    public void RemindersKeepTheLanguageReadAtStart()
    {
        StartManager();
        // Changed after the start and before scheduling: the title stays German because the texts
        // were already read.
        Localisation.gameLanguage = Localisation.Language.French;

        Engine.Focus(false);

        Assert.Equal("Deine Karten warten", service.Scheduled[0].Notification.Title);
    }

    [Fact]
    public void StartClearsRemindersLeftFromAnEarlierRun()
    {
        // Put there before the manager exists, under an id the manager also uses, to stand for an
        // entry that outlived its process.
        service.Schedule(new ReminderNotification { Title = "old" }, "reminder_channel", 2);

        StartManager();

        Assert.Empty(service.Scheduled);
    }

    [Fact]
    public void AReminderShownWhileTheGameRunsIsLogged()
    {
        StartManager();
        // Fire needs a scheduled entry, and losing focus is what creates id 1.
        Engine.Focus(false);

        service.Fire(1);

        Assert.Contains("Notification received", host.LogSink.Lines);
    }

    [Fact]
    public void OnlyTheFirstCopyStaysAcrossScenes()
    {
        var first = StartManager();

        var second = new GameObject(nameof(NotificationManager)).AddComponent<NotificationManager>();
        // The duplicate is gone once this frame has run. The single channel shows that it did not
        // register a second one on the way.
        host.StepFrames(1);

        Assert.Same(first, NotificationManager.Instance);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Single(service.Channels);
    }

    /// <summary>
    /// The frame step lets the component's Start run; without it no channel would be registered and
    /// no permission requested.
    /// </summary>
    private NotificationManager StartManager()
    {
        var manager = new GameObject(nameof(NotificationManager)).AddComponent<NotificationManager>();
        host.StepFrames(1);
        return manager;
    }
}
