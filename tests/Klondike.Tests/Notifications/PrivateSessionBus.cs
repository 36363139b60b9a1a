/*
 * Runs a dbus-daemon for one test, with a configuration written into a temp folder, and exposes
 * the address the daemon prints. Callers check DaemonPath first and skip the test when it is null,
 * because Start launches that path. The object owns both the process and the folder.
 */
using System.Diagnostics;

namespace Klondike.Tests.Notifications;

/// <summary>A bus daemon of our own on a socket in a temp folder, stopped on dispose.</summary>
public sealed class PrivateSessionBus : IDisposable
{
    private const string DAEMON = "dbus-daemon";

    private readonly TempFolder folder;
    private readonly Process daemon;

    private PrivateSessionBus(TempFolder folder, Process daemon, string address)
    {
        this.folder = folder;
        this.daemon = daemon;
        Address = address;
    }

    public string Address { get; }

    /// <summary>
    /// Takes the first match in PATH order, or null when PATH is unset or no folder in it holds the
    /// daemon.
    /// </summary>
    public static string? DaemonPath =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(directory => Path.Combine(directory, DAEMON))
            .FirstOrDefault(File.Exists);

    public static PrivateSessionBus Start()
    {
        var folder = new TempFolder();
        var config = folder.File("bus.conf");
        File.WriteAllText(config, $"""
            <busconfig>
              <type>session</type>
              <listen>unix:path={folder.File("bus")}</listen>
              <auth>EXTERNAL</auth>
              <policy context="default">
                <allow send_destination="*"/>
                <allow receive_sender="*"/>
                <allow own="*"/>
              </policy>
            </busconfig>
            """);
        var start = new ProcessStartInfo(DaemonPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add("--config-file=" + config);
        // Without forking, the started process is the daemon itself, so Kill in Dispose ends the
        // right one.
        start.ArgumentList.Add("--nofork");
        start.ArgumentList.Add("--print-address=1");
        var daemon = Process.Start(start)!;

        // Its warnings about resource limits are noise here; read and dropped so the pipe never fills.
        daemon.BeginErrorReadLine();
        // Descriptor 1 is standard output, so this blocks until the address line arrives; null
        // means the daemon closed the stream without printing one.
        var address = daemon.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the bus daemon printed no address");
        return new PrivateSessionBus(folder, daemon, address.Trim());
    }

    public void Dispose()
    {
        // The process must be gone before its folder is deleted, as its socket and configuration
        // live there.
        daemon.Kill();
        daemon.WaitForExit();
        daemon.Dispose();
        folder.Dispose();
    }
}
