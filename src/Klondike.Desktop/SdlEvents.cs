using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Klondike.Platform.Logging;

namespace Klondike.Desktop;

/// <summary>
/// The window system's event queue as far as the frame loop needs it: sleeping until an event arrives or a
/// time passes (the event stays queued for the framework to read), waking that sleep from another thread,
/// and noticing the window events after which the picture must be drawn again.
/// </summary>
public sealed class SdlEvents : IDisposable
{
    private const string LIBRARY = "libSDL2-2.0.so.0";
    private const uint WINDOW_EVENT = 0x200;
    private const int WINDOW_EVENT_KIND_OFFSET = 12;
    private const uint USER_EVENT = 0x8000;

    // Shown, exposed, resized, size changed, maximised, restored: the window's pixels may be gone.
    private static readonly byte[] repaintingKinds = [1, 3, 5, 6, 8, 9];

    // SDL_Event is a 56-byte union; the type is its first field.
    private const int EVENT_SIZE = 64;

    private readonly EventWatch callback;
    private volatile bool windowChanged;
    private bool watching;
    private bool available = true;

    public SdlEvents()
    {
        // Held in a field: the native side keeps only the function pointer.
        callback = OnEvent;
        try
        {
            NativeAddEventWatch(callback, IntPtr.Zero);
            watching = true;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
            Log.Warning($"Window events unavailable ({error.Message}); the game redraws and wakes on a timer");
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventWatch(IntPtr userData, IntPtr sdlEvent);

    /// <summary>True once the window was shown, uncovered or resized since the last <see cref="TakeWindowChange"/>.</summary>
    public bool TakeWindowChange()
    {
        var changed = windowChanged;
        windowChanged = false;
        return changed;
    }

    /// <summary>Sleeps until an event is queued or the time has passed, whichever comes first.</summary>
    public void WaitAtMost(TimeSpan timeout)
    {
        var milliseconds = (int)Math.Ceiling(Math.Clamp(timeout.TotalMilliseconds, 0, int.MaxValue));
        if (!available)
        {
            Thread.Sleep(milliseconds);
            return;
        }

        NativeWaitEventTimeout(IntPtr.Zero, milliseconds);
    }

    /// <summary>Ends a <see cref="WaitAtMost"/> early; safe from any thread.</summary>
    public void Wake()
    {
        if (!available)
        {
            return;
        }

        var wake = new byte[EVENT_SIZE];
        BinaryPrimitives.WriteUInt32LittleEndian(wake, USER_EVENT);
        NativePushEvent(wake);
    }

    public void Dispose()
    {
        if (watching)
        {
            watching = false;
            NativeDelEventWatch(callback, IntPtr.Zero);
        }
    }

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        if ((uint)Marshal.ReadInt32(sdlEvent) == WINDOW_EVENT
            && repaintingKinds.Contains(Marshal.ReadByte(sdlEvent, WINDOW_EVENT_KIND_OFFSET)))
        {
            windowChanged = true;
        }

        return 1;
    }

    [DllImport(LIBRARY, EntryPoint = "SDL_WaitEventTimeout")]
    private static extern int NativeWaitEventTimeout(IntPtr sdlEvent, int timeoutMilliseconds);

    [DllImport(LIBRARY, EntryPoint = "SDL_PushEvent")]
    private static extern int NativePushEvent(byte[] sdlEvent);

    [DllImport(LIBRARY, EntryPoint = "SDL_AddEventWatch")]
    private static extern void NativeAddEventWatch(EventWatch filter, IntPtr userData);

    [DllImport(LIBRARY, EntryPoint = "SDL_DelEventWatch")]
    private static extern void NativeDelEventWatch(EventWatch filter, IntPtr userData);
}
