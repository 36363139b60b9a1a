using System.Net.Sockets;
using System.Text;

namespace Klondike.Desktop;

/// <summary>
/// How a second start asks the running game to show its window: one fixed line over a Unix socket file in
/// the data folder, answered with one fixed line once the window was raised. A file, not an abstract name,
/// so the folder's and the socket's permissions keep other users out.
/// </summary>
public static class RaiseSocket
{
    public const string FILE_NAME = "klondike.socket";

    public static readonly byte[] Request = Encoding.ASCII.GetBytes("klondike raise-window 1\n");

    public static readonly byte[] Reply = Encoding.ASCII.GetBytes("raised\n");

    public static string PathIn(string folder) => Path.Combine(folder, FILE_NAME);

    /// <summary>The socket address in the folder, or null when its path is longer than a socket address holds.</summary>
    public static UnixDomainSocketEndPoint? EndPointIn(string folder)
    {
        try
        {
            return new UnixDomainSocketEndPoint(PathIn(folder));
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>Reads until a newline, the end of the stream or one byte more than <paramref name="expected"/>.</summary>
    /// <returns>True when exactly the expected bytes arrived.</returns>
    public static async Task<bool> ReceiveExactlyAsync(Socket socket, byte[] expected, CancellationToken cancel)
    {
        var buffer = new byte[expected.Length + 1];
        var total = 0;
        while (total < buffer.Length)
        {
            var read = await socket.ReceiveAsync(buffer.AsMemory(total), SocketFlags.None, cancel);
            if (read == 0)
            {
                break;
            }

            total += read;
            if (buffer[total - 1] == '\n')
            {
                break;
            }
        }

        return buffer.AsSpan(0, total).SequenceEqual(expected);
    }
}
