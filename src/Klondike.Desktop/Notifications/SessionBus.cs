using Tmds.DBus.Protocol;

namespace Klondike.Desktop.Notifications;

/// <summary>
/// The session bus the game may use. The windowing library connects to the bus too, on the main thread and
/// with no time limit, so a bus that accepts connections but never answers would stop the start for good:
/// it is tried here first, with a limit, and one that does not answer is hidden from that library.
/// </summary>
public static class SessionBus
{
    public const string ADDRESS_VARIABLE = "DBUS_SESSION_BUS_ADDRESS";

    // An address of no known kind: the bus library refuses it at once instead of looking for another bus.
    public const string DISABLED_ADDRESS = "disabled:";

    public static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(1.5);

    /// <summary>The address of a bus that answered, or null: then reminders are not shown on the desktop.</summary>
    public static string? Address { get; private set; }

    /// <summary>Tries the bus of this session; hides it from native code when it does not answer in time.</summary>
    /// <returns>Null, or the line to log about a bus left out.</returns>
    public static string? Check()
    {
        var address = AddressOfSession(Environment.GetEnvironmentVariable, File.Exists);
        if (address == null)
        {
            return null;
        }

        var problem = ProblemWith(address, AnswerTimeout);
        if (problem == null)
        {
            Address = address;
            return null;
        }

        NativeEnvironment.Set(ADDRESS_VARIABLE, DISABLED_ADDRESS);
        return $"The session bus at {address} {problem}; reminders are off and the window opens without it";
    }

    /// <summary>
    /// Where the bus libraries look: the address variable, else the user's bus socket in XDG_RUNTIME_DIR.
    /// </summary>
    public static string? AddressOfSession(Func<string, string?> environment, Func<string, bool> fileExists)
    {
        var address = environment(ADDRESS_VARIABLE);
        if (!string.IsNullOrEmpty(address))
        {
            return address;
        }

        var runtimeFolder = environment("XDG_RUNTIME_DIR");
        if (string.IsNullOrEmpty(runtimeFolder))
        {
            return null;
        }

        var socket = Path.Combine(runtimeFolder, "bus");
        return fileExists(socket) ? $"unix:path={socket}" : null;
    }

    /// <summary>Connects and says hello to the bus at <paramref name="address"/>.</summary>
    /// <returns>Null when the bus answered within <paramref name="timeout"/>, else what went wrong.</returns>
    public static string? ProblemWith(string address, TimeSpan timeout)
    {
        using var connection = new DBusConnection(address);
        try
        {
            return connection.ConnectAsync().AsTask().Wait(timeout)
                ? null
                : $"did not answer within {timeout.TotalSeconds} seconds";
        }
        catch (AggregateException failure)
        {
            return $"cannot be reached ({failure.InnerException?.Message})";
        }
        catch (ArgumentException failure)
        {
            return $"cannot be reached ({failure.Message})";
        }
    }
}
