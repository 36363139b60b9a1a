using System.Runtime.InteropServices;
using Klondike.Platform.Input;
using Klondike.Platform.Logging;

namespace Klondike.Desktop;

/// <summary>
/// Catches left-button and Escape downs and ups, right-button and key downs, and pointer moves, as the window
/// system delivers them.
/// Polling once per frame misses a click or tap whose press and release both fall between two frames, and
/// the polled pointer position does not follow a drag while the button is held.
/// </summary>
public sealed class SdlInputWatch : IDisposable
{
    private const string LIBRARY = "libSDL2-2.0.so.0";

    private const uint KEY_DOWN = 0x300;
    private const uint KEY_UP = 0x301;
    private const uint MOUSE_MOTION = 0x400;
    private const uint MOUSE_BUTTON_DOWN = 0x401;
    private const uint MOUSE_BUTTON_UP = 0x402;
    private const byte LEFT_BUTTON = 1;
    private const byte RIGHT_BUTTON = 3;
    private const int ESCAPE_KEY = 27;

    // Presses the system makes up from a finger; the touches themselves arrive on their own.
    private const uint TOUCH_MOUSE_ID = uint.MaxValue;

    private const int MOUSE_WHICH_OFFSET = 12;
    private const int MOUSE_BUTTON_OFFSET = 16;

    // Button and motion events keep the pointer at the same place.
    private const int MOUSE_X_OFFSET = 20;
    private const int MOUSE_Y_OFFSET = 24;
    private const int KEY_REPEAT_OFFSET = 13;
    private const int KEY_SYM_OFFSET = 20;
    private const int KEY_MOD_OFFSET = 24;

    private readonly object gate = new();
    private readonly List<InputEvent> events = new();
    private readonly EventWatch callback;
    private bool disposed;

    private SdlInputWatch()
    {
        // Held in a field: the native side keeps only the function pointer.
        callback = OnEvent;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventWatch(IntPtr userData, IntPtr sdlEvent);

    /// <summary>The watch, or null (with a log line) when the native library cannot be reached; then the host polls.</summary>
    public static SdlInputWatch? TryStart()
    {
        var watch = new SdlInputWatch();
        try
        {
            NativeAddEventWatch(watch.callback, IntPtr.Zero);
            return watch;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Input events unavailable ({error.Message}); very quick clicks may be missed");
            return null;
        }
    }

    /// <summary>The events caught since the last call, oldest first.</summary>
    public IReadOnlyList<InputEvent> Drain()
    {
        lock (gate)
        {
            if (events.Count == 0)
            {
                return Array.Empty<InputEvent>();
            }

            var caught = events.ToArray();
            events.Clear();
            return caught;
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        NativeDelEventWatch(callback, IntPtr.Zero);
    }

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        if (Read(sdlEvent) is { } caught)
        {
            lock (gate)
            {
                Add(caught);
            }
        }

        // A watch only looks; the event goes on to the framework either way.
        return 1;
    }

    // Only the last of a run of moves matters; a fast mouse reports hundreds a second.
    private void Add(InputEvent caught)
    {
        if (caught.Kind == InputEventKind.PointerMove && events.Count > 0 && events[^1].Kind == InputEventKind.PointerMove)
        {
            events[^1] = caught;
            return;
        }

        events.Add(caught);
    }

    private static InputEvent? Read(IntPtr sdlEvent)
    {
        var type = (uint)Marshal.ReadInt32(sdlEvent);
        return type switch
        {
            MOUSE_MOTION => FromMouse(sdlEvent) ? Pointer(sdlEvent, InputEventKind.PointerMove, false) : null,
            MOUSE_BUTTON_DOWN or MOUSE_BUTTON_UP => ReadButton(sdlEvent, type == MOUSE_BUTTON_DOWN),
            KEY_DOWN or KEY_UP => ReadKey(sdlEvent, type == KEY_DOWN),
            _ => null,
        };
    }

    private static InputEvent? ReadButton(IntPtr sdlEvent, bool down)
    {
        if (!FromMouse(sdlEvent))
        {
            return null;
        }

        return Marshal.ReadByte(sdlEvent, MOUSE_BUTTON_OFFSET) switch
        {
            LEFT_BUTTON => Pointer(sdlEvent, InputEventKind.LeftButton, down),
            RIGHT_BUTTON => Pointer(sdlEvent, InputEventKind.RightButton, down),
            _ => null,
        };
    }

    private static bool FromMouse(IntPtr sdlEvent) => (uint)Marshal.ReadInt32(sdlEvent, MOUSE_WHICH_OFFSET) != TOUCH_MOUSE_ID;

    private static InputEvent Pointer(IntPtr sdlEvent, InputEventKind kind, bool down) =>
        new(kind, down, Marshal.ReadInt32(sdlEvent, MOUSE_X_OFFSET), Marshal.ReadInt32(sdlEvent, MOUSE_Y_OFFSET));

    // A held key repeats its down; only the first one is a press, but for the arrows.
    private static InputEvent? ReadKey(IntPtr sdlEvent, bool down)
    {
        int code = Marshal.ReadInt32(sdlEvent, KEY_SYM_OFFSET);
        bool repeat = Marshal.ReadByte(sdlEvent, KEY_REPEAT_OFFSET) != 0;
        if (code == ESCAPE_KEY)
        {
            return repeat ? null : new InputEvent(InputEventKind.Back, down, 0, 0);
        }

        if (!down || DesktopKeys.FromSdl(code) is not { } key || (repeat && !DesktopKeys.Repeats(key)))
        {
            return null;
        }

        var modifiers = DesktopKeys.ModifiersFromSdl(Marshal.ReadInt16(sdlEvent, KEY_MOD_OFFSET));
        return InputEvent.OfKey(new KeyPress(key, modifiers));
    }

    [DllImport(LIBRARY, EntryPoint = "SDL_AddEventWatch")]
    private static extern void NativeAddEventWatch(EventWatch filter, IntPtr userData);

    [DllImport(LIBRARY, EntryPoint = "SDL_DelEventWatch")]
    private static extern void NativeDelEventWatch(EventWatch filter, IntPtr userData);
}
