using Klondike.Platform.Logging;

namespace Klondike.Desktop;

/// <summary>
/// Calls into a native library that may be missing or too old: the first failure is one log line saying what
/// stops working, and later calls are skipped, so the window goes on without that feature.
/// </summary>
public sealed class NativeCalls
{
    private readonly string withoutThem;
    private bool available = true;

    /// <param name="withoutThem">What does not work without the calls, for the log line.</param>
    public NativeCalls(string withoutThem)
    {
        this.withoutThem = withoutThem;
    }

    public void Run(Action call)
    {
        if (!available)
        {
            return;
        }

        try
        {
            call();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
            Log.Warning($"Window system calls unavailable ({error.Message}); {withoutThem}");
        }
    }
}
