using System.Numerics;
using Klondike.Platform.Audio;
using Klondike.Platform.Input;
using Klondike.Platform.Logging;
using Klondike.Platform.Rendering;
using Klondike.Platform.Storage;
using Klondike.Platform.Timing;

namespace Klondike.Platform.Hosting;

/// <summary>
/// Runs the engine without a window for tests: textures are sizes only, sound is silent, preferences live in
/// memory and the wall clock moves only with the frames. Input is played in as one snapshot per frame, through
/// the mouse by default or as touches. Dispose puts every platform service back.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FRAME_SECONDS = 1f / 60f;

    private const int TOUCH_FINGER_ID = 1;

    private bool pointerDown;
    private Vector2 pointer;

    public HeadlessHost(
        int screenWidth = InputState.DEFAULT_SCREEN_WIDTH,
        int screenHeight = InputState.DEFAULT_SCREEN_HEIGHT,
        DateTime? clockStart = null)
    {
        Engine.Reset();
        Application.Reset();
        Graphics.TextureFactory = new HeadlessTextureFactory();
        AudioDevice.Output = Audio;
        Preferences.Store = Store;
        Clock = new ManualClock(clockStart ?? new DateTime(2024, 3, 15, 10, 0, 0));
        Timing.Clock.Source = Clock;
        Log.AddSink(LogSink);
        InputState.Current = InputSnapshot.None;
        SetScreenSize(screenWidth, screenHeight);
    }

    public ManualClock Clock { get; }

    public MemoryPreferenceStore Store { get; } = new();

    public SilentAudioOutput Audio { get; } = new();

    public MemoryLogSink LogSink { get; } = new();

    /// <summary>Plays the pointer in as the first touch instead of the mouse.</summary>
    public bool UseTouch { get; set; }

    /// <summary>The screen point of a world point, for tapping where something is drawn.</summary>
    public static Vector2 ToScreen(float worldX, float worldY) => View.WorldToScreen(new Vector3(worldX, worldY, 0f));

    public void SetScreenSize(int width, int height)
    {
        InputState.ScreenWidth = width;
        InputState.ScreenHeight = height;
    }

    /// <summary>Runs frames of <see cref="FRAME_SECONDS"/> (the last one shorter) until the time has passed.</summary>
    public void Step(float seconds)
    {
        var remaining = seconds;
        while (remaining > Time.TOLERANCE_SECONDS)
        {
            var frame = Math.Min(FRAME_SECONDS, remaining);
            Frame(PointerSnapshot(TouchPhase.Stationary), frame);
            remaining -= frame;
        }
    }

    public void StepFrames(int count, float frameSeconds = FRAME_SECONDS)
    {
        for (var i = 0; i < count; i++)
        {
            Frame(PointerSnapshot(TouchPhase.Stationary), frameSeconds);
        }
    }

    /// <summary>Runs one frame that sees exactly this input.</summary>
    public void Frame(InputSnapshot input, float frameSeconds = FRAME_SECONDS)
    {
        InputState.Current = input;
        Engine.Step(frameSeconds);
        Clock.Advance(TimeSpan.FromSeconds(frameSeconds));
        InputState.Current = InputSnapshot.None;
    }

    /// <summary>Press and release at one screen point (origin bottom-left), in two frames.</summary>
    public void Tap(Vector2 screenPoint)
    {
        Press(screenPoint);
        Release();
    }

    public void Press(Vector2 screenPoint)
    {
        pointer = screenPoint;
        pointerDown = true;
        Frame(PointerSnapshot(TouchPhase.Began));
    }

    /// <summary>Moves the held pointer to the point in equal steps, one frame each.</summary>
    public void DragTo(Vector2 screenPoint, int frames = 10)
    {
        var from = pointer;
        var steps = Math.Max(1, frames);
        for (var step = 1; step <= steps; step++)
        {
            pointer = Vector2.Lerp(from, screenPoint, step / (float)steps);
            Frame(PointerSnapshot(TouchPhase.Moved));
        }
    }

    /// <summary>Lifts the pointer where it is, in one frame.</summary>
    public void Release()
    {
        if (!pointerDown)
        {
            return;
        }

        pointerDown = false;
        Frame(PointerSnapshot(TouchPhase.Ended));
    }

    /// <summary>One frame in which the key goes down with these modifiers; the pointer stays where it is.</summary>
    public void Key(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Frame(new InputSnapshot { KeyPresses = new[] { new KeyPress(key, modifiers) }, MousePosition = pointer });

    /// <summary>Two quick clicks at one screen point, the second press marked as a double click; four frames.</summary>
    public void DoubleClick(Vector2 screenPoint)
    {
        Tap(screenPoint);
        pointerDown = true;
        Frame(new InputSnapshot { MousePosition = pointer, MouseHeld = true, MousePressed = true, MouseDoubleClicked = true });
        Release();
    }

    /// <summary>The right button goes down and comes up at one screen point, one frame each.</summary>
    public void RightClick(Vector2 screenPoint)
    {
        pointer = screenPoint;
        Frame(new InputSnapshot { MousePosition = pointer, RightPressed = true });
        Frame(new InputSnapshot { MousePosition = pointer });
    }

    /// <summary>Moves the mouse with no button held, in one frame.</summary>
    public void MoveMouse(Vector2 screenPoint)
    {
        pointer = screenPoint;
        Frame(PointerSnapshot(TouchPhase.Stationary));
    }

    /// <summary>Presses and releases the back key, one frame each.</summary>
    public void Back()
    {
        Frame(new InputSnapshot { BackPressed = true, MousePosition = pointer });
        Frame(new InputSnapshot { BackReleased = true, MousePosition = pointer });
    }

    public void Dispose()
    {
        Engine.Reset();
        Application.Reset();
        Log.RemoveSink(LogSink);
        Preferences.Store = new MemoryPreferenceStore();
        Timing.Clock.Source = new SystemClock();
        AudioDevice.Output = new SilentAudioOutput();
        Graphics.TextureFactory = new HeadlessTextureFactory();
        InputState.Current = InputSnapshot.None;
        SetScreenSize(InputState.DEFAULT_SCREEN_WIDTH, InputState.DEFAULT_SCREEN_HEIGHT);
    }

    /// <summary>The pointer in this frame; <paramref name="phase"/> is Began, Moved, Stationary (held or idle) or Ended.</summary>
    private InputSnapshot PointerSnapshot(TouchPhase phase)
    {
        var active = pointerDown || phase == TouchPhase.Ended;
        if (UseTouch)
        {
            return active
                ? new InputSnapshot { Touches = new[] { new TouchPoint(TOUCH_FINGER_ID, pointer, phase) } }
                : InputSnapshot.None;
        }

        return new InputSnapshot
        {
            MousePosition = pointer,
            MouseHeld = pointerDown,
            MousePressed = phase == TouchPhase.Began,
            MouseReleased = phase == TouchPhase.Ended,
        };
    }
}
