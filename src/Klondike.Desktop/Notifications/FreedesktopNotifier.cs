/*
 * Turns each Show or CloseShown call into a D-Bus call chained onto one task, so callers return at
 * once and calls go out in the order made. The queued work connects on first need and keeps that
 * connection for later calls. It also remembers the id the service last returned, so a new
 * reminder replaces the one before and CloseShown knows what to remove. RunSafely logs the
 * expected bus failures, while a failed connection attempt turns the notifier off for the rest of
 * its life.
 */
using Klondike.Platform.Logging;
using Tmds.DBus.Protocol;

namespace Klondike.Desktop.Notifications;

/// <summary>
/// Shows reminders through the desktop notification service on the session bus. Bus calls run one after
/// another off the main thread; without a reachable bus this says so once and shows nothing.
/// </summary>
public sealed class FreedesktopNotifier : IDesktopNotifier, IDisposable
{
    private const string SERVICE_NAME = "org.freedesktop.Notifications";
    private const string OBJECT_PATH = "/org/freedesktop/Notifications";
    private const string INTERFACE_NAME = "org.freedesktop.Notifications";
    private const int SERVER_DEFAULT_TIMEOUT = -1;
    private const uint NO_NOTIFICATION = 0;

    // A bus that never answers must not hold up every later reminder.
    private static readonly TimeSpan callTimeout = TimeSpan.FromSeconds(25);

    private readonly string appName;
    private readonly string? busAddress;
    private readonly object queueGate = new();
    private Task queue = Task.CompletedTask;

    // Touched only by the queued work, which never runs two at a time.
    private DBusConnection? connection;
    /// <summary>
    /// Set by GiveUp and never reset. A connection lost later leaves it false, which is what lets
    /// the next call reconnect.
    /// </summary>
    private bool busUnavailable;
    /// <summary>
    /// Zero means there is nothing to close; sent with Notify, it asks for a new notification
    /// instead of a replacement.
    /// </summary>
    private uint shownId = NO_NOTIFICATION;

    /// <param name="appName">The name the desktop shows as the sender.</param>
    /// <param name="busAddress">The session bus address; null when there is none.</param>
    public FreedesktopNotifier(string appName, string? busAddress)
    {
        this.appName = appName;
        this.busAddress = busAddress;
    }

    public void Show(DesktopReminder reminder) => Enqueue(() => NotifyAsync(reminder));

    public void CloseShown() => Enqueue(CloseAsync);

    /// <summary>Completes when every call made so far has been answered or has failed.</summary>
    public Task WhenIdle()
    {
        lock (queueGate)
        {
            // The task is the queue's tail at this moment, so calls made afterwards are not
            // covered.
            return queue;
        }
    }

    public void Dispose()
    {
        // Queued behind earlier calls, so pending reminders still go out before the connection
        // closes; Dispose itself returns without waiting.
        Enqueue(() =>
        {
            connection?.Dispose();
            connection = null;
            return Task.CompletedTask;
        });
    }

    private void Enqueue(Func<Task> work)
    {
        lock (queueGate)
        {
            // ContinueWith yields a task within a task. Without Unwrap the queue would move on at
            // the work's first await, and two calls could then touch connection and shownId
            // together.
            queue = queue.ContinueWith(_ => RunSafely(work), TaskScheduler.Default).Unwrap();
        }
    }

    private async Task RunSafely(Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (DBusConnectionException failure)
        {
            // The bus went away; the next call connects again.
            Log.Warning($"Lost the session bus: {failure.Message}");
            connection?.Dispose();
            connection = null;
        }
        catch (DBusMessageException failure)
        {
            Log.Warning($"The desktop notification service refused a call: {failure.Message}");
        }
        catch (TimeoutException)
        {
            Log.Warning($"The desktop notification service did not answer within {callTimeout.TotalSeconds} seconds");
        }
    }

    private async Task NotifyAsync(DesktopReminder reminder)
    {
        var bus = await ConnectAsync();
        if (bus == null)
        {
            return;
        }

        // The old id goes into the message and the reply overwrites it: the first call sends 0,
        // and if the service answers 7, the next sends 7. A refusal or timeout leaves the old id
        // in place.
        shownId = await bus.CallMethodAsync(
            NotifyMessage(bus, reminder), (message, _) => message.GetBodyReader().ReadUInt32(), null).WaitAsync(callTimeout);
    }

    private async Task CloseAsync()
    {
        if (shownId == NO_NOTIFICATION)
        {
            return;
        }

        var bus = await ConnectAsync();
        if (bus == null)
        {
            return;
        }

        // Cleared before the call, so a close that fails or times out is not repeated and the next
        // reminder starts a new notification.
        var id = shownId;
        shownId = NO_NOTIFICATION;
        await bus.CallMethodAsync(CloseMessage(bus, id)).WaitAsync(callTimeout);
    }

    private MessageBuffer NotifyMessage(DBusConnection bus, DesktopReminder reminder)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(
            destination: SERVICE_NAME, path: OBJECT_PATH, @interface: INTERFACE_NAME, signature: "susssasa{sv}i", member: "Notify");
        // The body must follow the signature in order: s, u, s, s, s, as, a{sv}, i. Changing a
        // write here means changing the signature too.
        writer.WriteString(appName);
        writer.WriteUInt32(shownId);
        writer.WriteString(reminder.IconPath);
        writer.WriteString(reminder.Title);
        writer.WriteString(reminder.Text);
        writer.WriteArray(Array.Empty<string>());

        // Written in place: the writer is a struct that tracks its own position.
        var hints = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString("urgency");
        writer.WriteVariantByte((byte)reminder.Urgency);
        if (reminder.ImagePath.Length > 0)
        {
            writer.WriteDictionaryEntryStart();
            writer.WriteString("image-path");
            writer.WriteVariantString(reminder.ImagePath);
        }

        writer.WriteDictionaryEnd(hints);
        writer.WriteInt32(SERVER_DEFAULT_TIMEOUT);
        return writer.CreateMessage();
    }

    private static MessageBuffer CloseMessage(DBusConnection bus, uint id)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(
            destination: SERVICE_NAME, path: OBJECT_PATH, @interface: INTERFACE_NAME, signature: "u", member: "CloseNotification");
        writer.WriteUInt32(id);
        return writer.CreateMessage();
    }

    private async Task<DBusConnection?> ConnectAsync()
    {
        // With busUnavailable set, connection is still null, so callers get null and skip their
        // call.
        if (connection != null || busUnavailable)
        {
            return connection;
        }

        if (string.IsNullOrEmpty(busAddress))
        {
            GiveUp("there is no session bus");
            return null;
        }

        var candidate = new DBusConnection(busAddress);
        try
        {
            await candidate.ConnectAsync().AsTask().WaitAsync(callTimeout);
            // Stored only once connected, so a failed candidate is disposed without later calls
            // seeing it, and the method returns null.
            connection = candidate;
        }
        catch (Exception failure) when (failure is DBusConnectionException or ArgumentException or IOException or TimeoutException)
        {
            candidate.Dispose();
            GiveUp($"the session bus at {busAddress} cannot be reached ({failure.Message})");
        }

        return connection;
    }

    private void GiveUp(string reason)
    {
        busUnavailable = true;
        Log.Warning($"Reminders will not be shown on the desktop: {reason}");
    }
}
