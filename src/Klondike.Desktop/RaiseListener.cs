using System.Net.Sockets;
using System.Runtime.InteropServices;
using Klondike.Platform.Logging;

namespace Klondike.Desktop;

/// <summary>
/// The running game's side of <see cref="RaiseSocket"/>: requests arrive on a background thread and the
/// window is raised on the main thread, in <see cref="Serve"/>; the answer goes back only after that, so a
/// game whose frames have stopped does not claim to have shown itself.
/// </summary>
public sealed class RaiseListener : IDisposable
{
    private const string LIBRARY = "libc";

    // Leaves read and write for the owner only (0600); set while nothing else creates files.
    private const int OWNER_READ_WRITE_ONLY = 0x7F;
    private const int BACKLOG = 8;

    private static readonly TimeSpan requestTimeout = TimeSpan.FromSeconds(1);

    // Shorter than the second start's wait, so an answer that comes at all still finds it waiting.
    private static readonly TimeSpan serveTimeout = TimeSpan.FromSeconds(1.5);

    private readonly Socket socket;
    private readonly string path;
    private readonly object gate = new();
    private TaskCompletionSource? waitingRaise;

    private RaiseListener(Socket socket, string path)
    {
        this.socket = socket;
        this.path = path;
    }

    /// <summary>Listens in the folder; only the holder of the folder's lock may call this.</summary>
    /// <returns>Null, after a log line, when the socket cannot be made.</returns>
    public static RaiseListener? Start(string folder)
    {
        var endPoint = RaiseSocket.EndPointIn(folder);
        if (endPoint == null)
        {
            Log.Warning($"The data folder's path is too long for {RaiseSocket.FILE_NAME}; a second start cannot raise this window");
            return null;
        }

        var path = RaiseSocket.PathIn(folder);
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            // Whatever is there was left by a game that ended: the lock says no other game is running.
            File.Delete(path);
            BindForOwnerOnly(socket, endPoint);
            socket.Listen(BACKLOG);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SocketException)
        {
            socket.Dispose();
            Log.Warning($"Cannot listen on {path} ({failure.Message}); a second start cannot raise this window");
            return null;
        }

        var listener = new RaiseListener(socket, path);
        _ = Task.Run(listener.AcceptAsync);
        return listener;
    }

    /// <summary>Called on the main thread every frame: raises the window when a second start asked for it.</summary>
    /// <returns>True when it raised the window.</returns>
    public bool Serve(IntPtr window)
    {
        TaskCompletionSource? due;
        lock (gate)
        {
            due = waitingRaise;
            waitingRaise = null;
        }

        if (due == null)
        {
            return false;
        }

        SdlWindow.Raise(window);
        Log.Info("A second start on this data folder asked for the window; raised it");
        due.SetResult();
        return true;
    }

    public void Dispose()
    {
        socket.Dispose();
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A stale socket file is removed by the next game to start here.
        }
    }

    // The socket file is created with the process's file mode mask: closed to others from the first instant.
    private static void BindForOwnerOnly(Socket socket, UnixDomainSocketEndPoint endPoint)
    {
        var previous = NativeUmask(OWNER_READ_WRITE_ONLY);
        try
        {
            socket.Bind(endPoint);
        }
        finally
        {
            NativeUmask(previous);
        }
    }

    private async Task AcceptAsync()
    {
        while (true)
        {
            Socket client;
            try
            {
                client = await socket.AcceptAsync();
            }
            catch (Exception failure) when (failure is ObjectDisposedException or SocketException)
            {
                return;
            }

            _ = AnswerAsync(client);
        }
    }

    private async Task AnswerAsync(Socket client)
    {
        using (client)
        {
            try
            {
                using var cancel = new CancellationTokenSource(requestTimeout);
                if (!await RaiseSocket.ReceiveExactlyAsync(client, RaiseSocket.Request, cancel.Token))
                {
                    Log.Warning($"Ignored a malformed request on {path}");
                    return;
                }

                await RaiseOnMainThread().WaitAsync(serveTimeout);
                await client.SendAsync(RaiseSocket.Reply, SocketFlags.None);
            }
            catch (Exception failure) when (failure is OperationCanceledException or TimeoutException or SocketException)
            {
                // The asker gave up or the frames have stopped; it reports that itself.
            }
        }
    }

    private Task RaiseOnMainThread()
    {
        lock (gate)
        {
            waitingRaise ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            return waitingRaise.Task;
        }
    }

    [DllImport(LIBRARY, EntryPoint = "umask")]
    private static extern int NativeUmask(int mask);
}
