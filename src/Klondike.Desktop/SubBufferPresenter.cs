using System.Runtime.InteropServices;
using Klondike.Platform.Logging;
using Microsoft.Xna.Framework;

namespace Klondike.Desktop;

/// <summary>
/// Shows one rectangle of the back buffer without a swap, where the window system's GL offers it. Without a
/// swap the window keeps the rest of the last whole frame, so a small change costs only its own pixels.
/// Missing where the context is not GLX (Wayland, EGL) or the extension is absent; then every frame is whole.
/// </summary>
public sealed class SubBufferPresenter
{
    private const string GL_LIBRARY = "libGL.so.1";
    private const string EXTENSION = "GLX_MESA_copy_sub_buffer";
    private const string COPY_FUNCTION = "glXCopySubBufferMESA";
    private const int GL_RENDERER = 0x1F01;

    // Mesa's software rasterisers, which keep the back buffer's pixels across a swap.
    private static readonly string[] softwareRenderers = ["llvmpipe", "softpipe", "swrast"];

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void CopySubBuffer(IntPtr display, IntPtr drawable, int x, int y, int width, int height);

    private readonly CopySubBuffer copy;

    private SubBufferPresenter(CopySubBuffer copy, bool software)
    {
        this.copy = copy;
        LearnsSizeOnlyAtSwap = software;
    }

    /// <summary>
    /// True on the software renderer: it takes a new window size only at a swap, so after parts of frames a resize
    /// needs one swap before the whole frame is drawn. Its back buffer still holds the frame shown, so that swap shows
    /// nothing stale.
    /// </summary>
    public bool LearnsSizeOnlyAtSwap { get; }

    /// <summary>The presenter for the current GL context, or null when it cannot show part of a frame.</summary>
    public static SubBufferPresenter? TryCreate()
    {
        try
        {
            var display = glXGetCurrentDisplay();
            if (display == IntPtr.Zero || glXGetCurrentDrawable() == IntPtr.Zero)
            {
                return null;
            }

            var extensions = Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, XDefaultScreen(display))) ?? "";
            var address = glXGetProcAddressARB(COPY_FUNCTION);
            if (!extensions.Split(' ').Contains(EXTENSION) || address == IntPtr.Zero)
            {
                return null;
            }

            Log.Info("Small changes are shown without redrawing the whole window");
            var renderer = Marshal.PtrToStringAnsi(glGetString(GL_RENDERER)) ?? "";
            var software = softwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
            return new SubBufferPresenter(Marshal.GetDelegateForFunctionPointer<CopySubBuffer>(address), software);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Shows <paramref name="area"/> (y down) of the back buffer of a window <paramref name="screenHeight"/> high.</summary>
    public void Present(Rectangle area, int screenHeight) =>
        copy(glXGetCurrentDisplay(), glXGetCurrentDrawable(), area.X, screenHeight - area.Bottom, area.Width, area.Height);


    [DllImport(GL_LIBRARY)]
    private static extern IntPtr glXGetCurrentDisplay();

    [DllImport(GL_LIBRARY)]
    private static extern IntPtr glGetString(int name);

    [DllImport(GL_LIBRARY)]
    private static extern IntPtr glXGetCurrentDrawable();

    [DllImport(GL_LIBRARY)]
    private static extern IntPtr glXQueryExtensionsString(IntPtr display, int screen);

    [DllImport(GL_LIBRARY, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern IntPtr glXGetProcAddressARB(string name);

    [DllImport("libX11.so.6")]
    private static extern int XDefaultScreen(IntPtr display);
}
