using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;

namespace Klondike.Desktop;

/// <summary>
/// Loads the framework's types and binds its windowing calls in the background while the data folder is read and
/// the display opens, work the window's making would otherwise do on the main thread after them. Nothing here
/// talks to the display, so it is safe beside the display's opening; the main thread waits for a type still loading.
/// </summary>
public static class FrameworkWarmup
{
    // The framework's bindings to the windowing library: each binds its functions when first used.
    private static readonly string[] bindings = ["Sdl", "Sdl+Window", "Sdl+Display", "Sdl+GL", "Sdl+Mouse", "Sdl+Keyboard", "Sdl+Joystick", "Sdl+GameController", "Sdl+Haptic"];

    public static void Start() => Task.Run(LoadTypes);

    private static void LoadTypes()
    {
        var framework = typeof(Game).Assembly;
        foreach (var name in bindings)
        {
            var type = framework.GetType(name);
            if (type != null)
            {
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            }
        }

        RuntimeHelpers.RunClassConstructor(typeof(GraphicsDeviceManager).TypeHandle);
    }
}
