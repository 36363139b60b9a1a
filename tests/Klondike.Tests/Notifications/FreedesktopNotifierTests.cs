/*
 * Checks FreedesktopNotifier against an unreachable bus, a private bus with a fake notification
 * server, and a private bus with no server on it. Each test queues calls, awaits WhenIdle and only
 * then reads the log or the server's record, since the calls themselves are not awaited. The log
 * sink is attached for the life of one test and removed in Dispose.
 */
using Klondike.Desktop.Notifications;
using Klondike.Platform.Logging;
using Xunit;

namespace Klondike.Tests.Notifications;

public sealed class FreedesktopNotifierTests : IDisposable
{
    private const string APP = "Klondike Solitaire";

    // Only a guard against a hung bus: every call here answers in milliseconds.
    private static readonly TimeSpan hangGuard = TimeSpan.FromSeconds(20);

    private readonly MemoryLogSink log = new();

    public FreedesktopNotifierTests() => Log.AddSink(log);

    public void Dispose() => Log.RemoveSink(log);

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("unix:path=/nonexistent/klondike-test/bus")]
    [InlineData("not an address")]
    public async Task WithoutAReachableBusItSaysSoOnceAndGoesOn(string? address)
    {
        using var notifier = new FreedesktopNotifier(APP, address);

        notifier.Show(Reminder("one"));
        notifier.Show(Reminder("two"));
        notifier.CloseShown();
        await notifier.WhenIdle().WaitAsync(hangGuard);

        // Three calls were made, yet one matching line is expected: the failure is reported for
        // the first and not repeated.
        Assert.Single(log.Lines, line => line.StartsWith("Reminders will not be shown on the desktop", StringComparison.Ordinal));
    }

    [SkippableFact]
    public async Task RemindersReachTheNotificationServiceAsPlainArgumentsAndReplaceEachOther()
    {
        // This has to come before Start, which launches DaemonPath and needs it to be non-null.
        Skip.If(PrivateSessionBus.DaemonPath == null, "dbus-daemon is not installed");
        using var bus = PrivateSessionBus.Start();
        using var server = await FakeNotificationServer.StartAsync(bus.Address).WaitAsync(hangGuard);
        // Declared last and therefore disposed first, while the server and the bus are still up.
        using var notifier = new FreedesktopNotifier(APP, bus.Address);

        // Quotes, a pipe, backticks and a command substitution have to arrive unchanged, as they
        // would not if a shell read the text.
        notifier.Show(Reminder("Today's challenge; $(echo hi) `id` | \"quoted\""));
        notifier.Show(Reminder("second"));
        notifier.CloseShown();
        notifier.CloseShown();
        await notifier.WhenIdle().WaitAsync(hangGuard);

        // The number after the app name is the id to replace: 0 for the first reminder, then 1,
        // the id the first one received. The second CloseShown adds no call because nothing is
        // left to close.
        Assert.Equal(
            [
                "Notify Klondike Solitaire|0|file:///icon.png|Your cards are waiting|Today's challenge; $(echo hi) `id` | \"quoted\"|0|image-path=file:///image.png [String],urgency=1 [Byte]|-1",
                "Notify Klondike Solitaire|1|file:///icon.png|Your cards are waiting|second|0|image-path=file:///image.png [String],urgency=1 [Byte]|-1",
                "Close 1",
            ],
            server.Calls);
        Assert.Empty(log.Lines);
    }

    [SkippableFact]
    public async Task ABusWithoutANotificationServiceIsLoggedNotThrown()
    {
        Skip.If(PrivateSessionBus.DaemonPath == null, "dbus-daemon is not installed");
        using var bus = PrivateSessionBus.Start();
        using var notifier = new FreedesktopNotifier(APP, bus.Address);

        notifier.Show(Reminder("nobody listens"));
        await notifier.WhenIdle().WaitAsync(hangGuard);

        Assert.Contains(log.Lines, line => line.StartsWith("The desktop notification service refused a call", StringComparison.Ordinal));
    }

    private static DesktopReminder Reminder(string text) =>
        new("Your cards are waiting", text, "file:///icon.png", "file:///image.png", ReminderUrgency.Normal);
}
