using Klondike.Desktop.Notifications;
using Klondike.Platform.Logging;

namespace Klondike.Desktop;

/// <summary>
/// Tries the session bus and then opens the display, each with its time limit, in the background while the
/// data folder is locked and read; the GL driver loads beside the display's opening. The bus comes first
/// because the windowing library connects to it with no limit. What went wrong is logged once the log file
/// is open.
/// </summary>
public sealed class DesktopPreparation
{
    // As long as the display may take to open: a driver load still running then is on a display that hangs.
    private static readonly TimeSpan preloadLimit = TimeSpan.FromSeconds(4);

    private readonly Task<(string? BusProblem, GraphicsDriverPreload? Preload, DisplayProbeResult Display)> work;

    private DesktopPreparation(Task<(string?, GraphicsDriverPreload?, DisplayProbeResult)> work)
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
        return new DesktopPreparation(Task.Run(Prepare));
    }

    /// <summary>Waits for the display (its own limit bounds the wait) and logs what went wrong with the bus.</summary>
    public DisplayProbeResult Finish()
    {
        var (busProblem, _, display) = work.Result;
        if (busProblem != null)
        {
            Log.Warning(busProblem);
        }

        return display;
    }

    /// <summary>
    /// Call once the game's GL context exists: the driver's own display connection is no longer needed. A load
    /// still running is not waited for; it keeps its connection.
    /// </summary>
    public void ReleaseDriverPreload() => work.Result.Preload?.ReleaseIfLoaded();

    /// <summary>
    /// Waits for the background work (its limits bound the wait) before a start that opens no window exits:
    /// native libraries still starting up must not have their process end under them.
    /// </summary>
    public void Abandon()
    {
        Task.WaitAny(work);
        if (work.IsCompletedSuccessfully)
        {
            work.Result.Preload?.Wait(preloadLimit);
        }
    }

    private static (string?, GraphicsDriverPreload?, DisplayProbeResult) Prepare()
    {
        var busProblem = SessionBus.Check();

        // Only now: the bus check may still write the environment, which the GL library reads as it loads.
        var preload = GraphicsDriverPreload.Start(DisplayProbe.ChosenDrivers);
        return (busProblem, preload, DisplayProbe.Open());
    }
}
