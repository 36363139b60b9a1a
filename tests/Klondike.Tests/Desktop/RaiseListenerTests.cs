/*
 * Exercises the exchange between a second start and the running game over a Unix socket in a
 * shared folder. RaiseRequest.Send asks and blocks for the answer, while a request is acted on
 * only when Serve is called, so the tests play the main thread by calling Serve or leaving it out.
 * The constructor starts a listener in a fresh folder for each test, and Dispose stops it before
 * the folder goes.
 */
using System.Net.Sockets;
using System.Runtime.Versioning;
using System.Text;
using Klondike.Desktop;
using Klondike.Tests.Notifications;
using Xunit;

namespace Klondike.Tests.Desktop;

public sealed class RaiseListenerTests : IDisposable
{
    private static readonly TimeSpan askTimeout = TimeSpan.FromSeconds(2);

    // Only a guard against a hang; every exchange here ends well within it.
    private static readonly TimeSpan hangGuard = TimeSpan.FromSeconds(20);

    private readonly TempFolder folder = new();
    private readonly RaiseListener listener;

    public RaiseListenerTests()
    {
        // Left by a game that was killed: the next game to hold the lock replaces it.
        File.WriteAllText(folder.File(RaiseSocket.FILE_NAME), "stale");
        listener = RaiseListener.Start(folder.Path)!;
    }

    public void Dispose()
    {
        listener.Dispose();
        folder.Dispose();
    }

    [Fact]
    public async Task ASecondStartIsAnsweredOnceTheMainThreadHasRaisedTheWindow()
    {
        // Send blocks until it is answered or times out, so it runs on another thread while this
        // method plays the frame loop.
        var asking = Task.Run(() => RaiseRequest.Send(folder.Path, askTimeout));

        var raised = false;
        // Serve returns false until a request is there to act on. The loop also ends when Send
        // gives up, so a lost request fails the assertion below instead of looping for ever.
        while (!raised && !asking.IsCompleted)
        {
            raised = listener.Serve(IntPtr.Zero);
            await Task.Delay(10);
        }

        Assert.True(raised);
        Assert.True(await asking.WaitAsync(hangGuard));
    }

    [Fact]
    public void AGameWhoseFramesHaveStoppedDoesNotClaimToHaveRaisedItsWindow()
    {
        // Nothing calls Serve here, so the listener alone must not answer yes.
        Assert.False(RaiseRequest.Send(folder.Path, askTimeout));
    }

    [Fact]
    public void NoAnswerComesWhereNoGameListens()
    {
        using var empty = new TempFolder();

        Assert.False(RaiseRequest.Send(empty.Path, TimeSpan.FromMilliseconds(300)));
    }

    [Fact]
    [SupportedOSPlatform("linux")]
    public void TheSocketIsForItsOwnerOnly()
    {
        Assert.Equal(
            UnixFileMode.UserRead | UnixFileMode.UserWrite,
            File.GetUnixFileMode(folder.File(RaiseSocket.FILE_NAME)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("raise\n")]
    [InlineData("klondike raise-window 2\n")]
    [InlineData("klondike raise-window 1\nklondike raise-window 1\n")]
    [InlineData("klondike raise-window 1")]
    public void AnythingButTheExactRequestIsNotActedOn(string request)
    {
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Connect(new UnixDomainSocketEndPoint(folder.File(RaiseSocket.FILE_NAME)));
        socket.Send(Encoding.ASCII.GetBytes(request));
        // Ending the sending side lets the listener see that no more bytes will come, which
        // matters for the case without a closing newline.
        socket.Shutdown(SocketShutdown.Send);

        socket.ReceiveTimeout = (int)hangGuard.TotalMilliseconds;
        Assert.Equal(0, ReplyLength(socket));
        Assert.False(listener.Serve(IntPtr.Zero));
    }

    // The listener closes without a word; with unread bytes left that arrives as a reset.
    private static int ReplyLength(Socket socket)
    {
        try
        {
            return socket.Receive(new byte[16]);
        }
        catch (SocketException failure) when (failure.SocketErrorCode == SocketError.ConnectionReset)
        {
            return 0;
        }
    }
}
