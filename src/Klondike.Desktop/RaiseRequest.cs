using System.Net.Sockets;

namespace Klondike.Desktop;

/// <summary>The second start's side of <see cref="RaiseSocket"/>: asks the running game to show its window.</summary>
public static class RaiseRequest
{
    private static readonly TimeSpan retryInterval = TimeSpan.FromMilliseconds(100);

    /// <returns>True when the running game answered that it raised its window within <paramref name="timeout"/>.</returns>
    public static bool Send(string folder, TimeSpan timeout)
    {
        var endPoint = RaiseSocket.EndPointIn(folder);
        if (endPoint == null)
        {
            return false;
        }

        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            return AskAsync(endPoint, cancel.Token).GetAwaiter().GetResult();
        }
        catch (Exception failure) when (failure is OperationCanceledException or SocketException)
        {
            return false;
        }
    }

    private static async Task<bool> AskAsync(UnixDomainSocketEndPoint endPoint, CancellationToken cancel)
    {
        using var socket = await ConnectAsync(endPoint, cancel);
        await socket.SendAsync(RaiseSocket.Request, SocketFlags.None, cancel);
        return await RaiseSocket.ReceiveExactlyAsync(socket, RaiseSocket.Reply, cancel);
    }

    // The running game may have taken the lock a moment ago and not yet opened its socket.
    private static async Task<Socket> ConnectAsync(UnixDomainSocketEndPoint endPoint, CancellationToken cancel)
    {
        while (true)
        {
            var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            try
            {
                await socket.ConnectAsync(endPoint, cancel);
                return socket;
            }
            catch (SocketException)
            {
                socket.Dispose();
                await Task.Delay(retryInterval, cancel);
            }
            catch (OperationCanceledException)
            {
                socket.Dispose();
                throw;
            }
        }
    }
}
