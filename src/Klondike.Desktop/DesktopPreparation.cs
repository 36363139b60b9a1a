using Klondike.Desktop.Notifications;
using Klondike.Platform.Logging;

namespace Klondike.Desktop;

/// <summary>
/// Tries the session bus and then opens the display, each with its time limit, in the background while the
/// data folder is locked and read. The bus comes first because the windowing library connects to it with no
/// limit. What went wrong is logged once the log file is open.
/// </summary>
public sealed class DesktopPreparation
{
    private readonly Task<(string? BusProblem, DisplayProbeResult Display)> work;

    private DesktopPreparation(Task<(string?, DisplayProbeResult)> work)
    {
        this.work = work;
    }

    public static DesktopPreparation Start()
    {
        // Set while no other thread is at work; the bus check writes the environment only for a bus that fails.
        // The graphics library is loaded in the background and starts its renderer there, so its settings go first.
        WindowClass.PrepareEnvironment();
        SoftwareRenderer.LimitThreads();
        DisplayProbe.ChooseDriver();
        return new DesktopPreparation(Task.Run(() => (SessionBus.Check(), DisplayProbe.Open())));
    }

    /// <summary>Waits for the display (its own limit bounds the wait) and logs what went wrong with the bus.</summary>
    public DisplayProbeResult Finish()
    {
        var (busProblem, display) = work.Result;
        if (busProblem != null)
        {
            Log.Warning(busProblem);
        }

        return display;
    }

    /// <summary>
    /// Waits for the background work (its limits bound the wait) before a start that opens no window exits:
    /// native libraries still starting up must not have their process end under them.
    /// </summary>
    public void Abandon() => Task.WaitAny(work);
}
