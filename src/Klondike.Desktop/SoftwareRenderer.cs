using System.Globalization;

namespace Klondike.Desktop;

/// <summary>
/// The software GL renderer starts a drawing thread per core and wakes every one of them for each frame shown,
/// however little it redraws. The game redraws only what changed, so a few threads draw as fast at a fraction
/// of the wake-ups. A thread count the player set is kept; hardware drivers ignore the variable.
/// </summary>
public static class SoftwareRenderer
{
    public const string THREADS_VARIABLE = "LP_NUM_THREADS";
    public const int THREADS = 2;

    /// <summary>Call before the window is made: the renderer reads the count when the window system's GL starts.</summary>
    public static void LimitThreads() =>
        NativeEnvironment.SetUnlessSet(THREADS_VARIABLE, THREADS.ToString(CultureInfo.InvariantCulture));
}
