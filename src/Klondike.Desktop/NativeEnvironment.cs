using System.Runtime.InteropServices;

namespace Klondike.Desktop;

/// <summary>
/// The process environment as native libraries read it. .NET keeps its own copy of the environment,
/// so a variable meant for the windowing library must be set here, before that library starts.
/// </summary>
public static class NativeEnvironment
{
    private const string LIBRARY = "libc";

    public static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        NativeSet(name, value, 1);
    }

    /// <summary>Sets a variable the user has not set; one that is set, even to nothing, is left as it is.</summary>
    public static void SetUnlessSet(string name, string value)
    {
        if (Environment.GetEnvironmentVariable(name) == null)
        {
            Set(name, value);
        }
    }

    public static void Unset(string name)
    {
        Environment.SetEnvironmentVariable(name, null);
        NativeUnset(name);
    }

    [DllImport(LIBRARY, EntryPoint = "setenv", CharSet = CharSet.Ansi)]
    private static extern int NativeSet(string name, string value, int overwrite);

    [DllImport(LIBRARY, EntryPoint = "unsetenv", CharSet = CharSet.Ansi)]
    private static extern int NativeUnset(string name);
}
