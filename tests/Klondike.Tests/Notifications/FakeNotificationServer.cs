/*
 * Plays the desktop's notification service on a bus so that a client can be tested over real D-Bus
 * messages. StartAsync connects, installs the handler and claims the well-known name; each
 * incoming Notify or CloseNotification call is then written down as one line of text and answered.
 * Tests read those lines through Calls, which shares a lock with the recording side.
 */
using Tmds.DBus.Protocol;

namespace Klondike.Tests.Notifications;

/// <summary>Owns the desktop notification name on a bus and records the calls it answers.</summary>
public sealed class FakeNotificationServer : IPathMethodHandler, IDisposable
{
    private readonly DBusConnection connection;
    private readonly List<string> calls = new();
    /// <summary>
    /// Raised before use, so the first id is 1. Zero is kept free, since in a Notify call it means
    /// that nothing is replaced.
    /// </summary>
    private uint lastId;

    private FakeNotificationServer(DBusConnection connection)
    {
        this.connection = connection;
    }

    public string Path => "/org/freedesktop/Notifications";

    public bool HandlesChildPaths => false;

    /// <summary>One line per call: "Notify app|replaces|icon|summary|body|actions|hints|timeout" or "Close id".</summary>
    public IReadOnlyList<string> Calls
    {
        get
        {
            // Returns a copy made under the lock, so a caller can go through it while further
            // calls are being recorded.
            lock (calls)
            {
                return calls.ToArray();
            }
        }
    }

    public static async Task<FakeNotificationServer> StartAsync(string address)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var server = new FakeNotificationServer(connection);
        // Installed before the name is claimed, so a client that finds the name also finds the
        // handler.
        connection.AddMethodHandler(server);
        await connection.RequestNameAsync("org.freedesktop.Notifications");
        return server;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        switch (context.Request.MemberAsString)
        {
            case "Notify":
                ReplyToNotify(context);
                break;
            case "CloseNotification":
                var id = context.Request.GetBodyReader().ReadUInt32();
                Record($"Close {id}");
                // The method returns no values, but the caller still needs this empty reply to
                // complete its call.
                using (var writer = context.CreateReplyWriter(null))
                {
                    context.Reply(writer.CreateMessage());
                }

                break;
            default:
                context.ReplyUnknownMethodError();
                break;
        }

        return ValueTask.CompletedTask;
    }

    public void Dispose() => connection.Dispose();

    private void ReplyToNotify(MethodContext context)
    {
        // The reader only moves forward, so the arguments have to be read in the order of the
        // Notify signature, including those recorded only in part.
        var reader = context.Request.GetBodyReader();
        var app = reader.ReadString();
        var replaces = reader.ReadUInt32();
        var icon = reader.ReadString();
        var summary = reader.ReadString();
        var body = reader.ReadString();
        var actions = reader.ReadArrayOfString();
        var hints = reader.ReadDictionaryOfStringToVariantValue();
        var timeout = reader.ReadInt32();
        // Sorted by key, so the recorded line does not depend on the order in which the client
        // sent the hints.
        var hintText = string.Join(",", hints.OrderBy(hint => hint.Key).Select(hint => $"{hint.Key}={hint.Value}"));
        Record($"Notify {app}|{replaces}|{icon}|{summary}|{body}|{actions.Length}|{hintText}|{timeout}");

        // A replacement keeps its id: two new notifications get 1 and 2, a call replacing 1 gets 1
        // back, and the next new one gets 3.
        var id = replaces != 0 ? replaces : ++lastId;
        using var writer = context.CreateReplyWriter("u");
        writer.WriteUInt32(id);
        context.Reply(writer.CreateMessage());
    }

    private void Record(string call)
    {
        lock (calls)
        {
            calls.Add(call);
        }
    }
}
