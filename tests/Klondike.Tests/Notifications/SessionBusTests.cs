/*
 * Tests the two questions SessionBus answers: which address belongs to the session, and what is
 * wrong with a given address. ProblemWith returns a text describing the problem, or null when the
 * bus answers, and takes a timeout for a peer that stays silent. AddressOfSession gets its
 * environment and file lookups as functions, so its cases need no real variables or sockets.
 */
using System.Net.Sockets;
using Klondike.Desktop.Notifications;
using Xunit;

namespace Klondike.Tests.Notifications;

public sealed class SessionBusTests
{
    private static readonly TimeSpan timeout = TimeSpan.FromSeconds(1);

    [Fact]
    public async Task ABusThatAcceptsButNeverAnswersIsGivenUpOnInTime()
    {
        using var folder = new TempFolder();
        using var silent = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        silent.Bind(new UnixDomainSocketEndPoint(folder.File("bus")));
        // Listening is enough for a client to connect, because the system queues the connection.
        // Accept is never called, so the client gets no reply.
        silent.Listen(4);

        // ProblemWith blocks its caller, so it runs on another thread where the wait below can be
        // cut short.
        var check = Task.Run(() => SessionBus.ProblemWith($"unix:path={folder.File("bus")}", timeout));

        // Only a guard against a hang: the check itself gives up after its timeout.
        Assert.Contains("did not answer", await check.WaitAsync(TimeSpan.FromSeconds(20)));
    }

    [Theory]
    [InlineData("unix:path=/nonexistent/klondike-test/bus")]
    [InlineData("not an address")]
    [InlineData("autolaunch:")]
    [InlineData("unix:abstract=klondike-test-no-such-bus")]
    [InlineData("tcp:host=127.0.0.1,port=1")]
    public void ABusThatCannotBeReachedIsNamedAsSuch(string address)
    {
        Assert.Contains("cannot be reached", SessionBus.ProblemWith(address, timeout));
    }

    [SkippableFact]
    public void ARealBusAnswers()
    {
        Skip.If(PrivateSessionBus.DaemonPath == null, "dbus-daemon is not installed");
        using var bus = PrivateSessionBus.Start();

        Assert.Null(SessionBus.ProblemWith(bus.Address, TimeSpan.FromSeconds(20)));
    }

    /// <summary>
    /// A set variable wins. Null and empty both fall back to the file named bus in the runtime
    /// folder, and only if that socket exists; without a runtime folder the result is null.
    /// </summary>
    [Theory]
    [InlineData("unix:path=/run/bus", "/run/user/7", true, "unix:path=/run/bus")]
    [InlineData(null, "/run/user/7", true, "unix:path=/run/user/7/bus")]
    [InlineData("", "/run/user/7", true, "unix:path=/run/user/7/bus")]
    [InlineData(null, "/run/user/7", false, null)]
    [InlineData(null, null, true, null)]
    public void TheSessionsBusIsTheAddressVariableElseTheUsersBusSocket(
        string? addressVariable, string? runtimeFolder, bool socketExists, string? expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [SessionBus.ADDRESS_VARIABLE] = addressVariable,
            ["XDG_RUNTIME_DIR"] = runtimeFolder,
        };

        // The file check accepts only the exact path expected for runtime folder /run/user/7, so a
        // wrongly built path gives null and fails the test.
        var address = SessionBus.AddressOfSession(
            name => environment.GetValueOrDefault(name), path => socketExists && path == "/run/user/7/bus");

        Assert.Equal(expected, address);
    }
}
