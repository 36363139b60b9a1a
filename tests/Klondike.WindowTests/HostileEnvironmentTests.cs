/*
 * Checks how the game starts in surroundings that fail it: without a reachable display it must
 * exit with code 1 and a message, and with a silent session bus it must still start and take its
 * screenshot.
 */
using System.Net.Sockets;
using Xunit;

namespace Klondike.WindowTests;

public class HostileEnvironmentTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData(null, true)]
    [InlineData(":65000", false)]
    [InlineData(":65000", true)]
    public void WithoutADisplayTheGameSaysSoAndFails(string? display, bool screenshot)
    {
        // A null value removes the variable. The last two are removed in each case, so that a
        // setting inherited from the tester's own session cannot give the game another way to
        // start.
        var changes = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display,
            ["WAYLAND_DISPLAY"] = null,
            ["SDL_VIDEODRIVER"] = null,
        };
        var shot = Path.Combine(Directory.CreateTempSubdirectory("klondike-no-display-").FullName, "shot.png");

        var run = GameProcess.RunInEnvironment(changes, screenshot ? ["--screenshot", shot] : []);

        Assert.True(run.ExitCode == 1, run.Output);
        Assert.Contains("Klondike cannot start", run.Output);
        Assert.False(File.Exists(shot));
    }

    [SkippableFact]
    public void ASessionBusThatNeverAnswersDoesNotHoldUpTheStart()
    {
        var busFolder = Directory.CreateTempSubdirectory("klondike-silent-bus-").FullName;
        using var silentBus = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        silentBus.Bind(new UnixDomainSocketEndPoint(Path.Combine(busFolder, "bus")));
        // Nothing ever calls Accept: the kernel completes the connection from the backlog, so a
        // client connects and then waits for a reply.
        silentBus.Listen(8);

        var run = GameProcess.RunUnderDisplay(
            $"export DBUS_SESSION_BUS_ADDRESS=unix:path={busFolder}/bus; game --screenshot \"$DATA/shot.png\" --after 1");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.True(File.Exists(Path.Combine(run.DataFolder, "shot.png")), run.Output);
        Assert.Contains("did not answer", File.ReadAllText(Path.Combine(run.DataFolder, "klondike.log")));
    }
}
