/*
 * Tests the HeadlessHost that other tests build on: the services it installs and removes, its
 * stepping of frames and clock, its simulated pointer, and its mapping from world to screen.
 * Services such as Preferences, Clock and InputState are reached statically, so each host has to
 * be disposed for the defaults to return. The input tests compare one InputRecorder line per
 * frame, which also fixes how many frames each gesture takes.
 */
using System.Numerics;
using Klondike.Platform;
using Klondike.Platform.Audio;
using Klondike.Platform.Hosting;
using Klondike.Platform.Input;
using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.Timing;
using Klondike.Platform.Tweening;
using Xunit;

namespace Klondike.Tests.Platform.Hosting;

public sealed class HeadlessHostTests
{
    private static readonly DateTime startTime = new(2024, 2, 29, 23, 59, 59);

    [Fact]
    public void InstallsTestServicesAndDisposePutsThemBack()
    {
        var host = new HeadlessHost(720, 1280, startTime);
        // A try block and not a using declaration, because the checks further down need the host
        // after it has been disposed.
        try
        {
            Preferences.SetInt("game-mode", 1);
            Log.Info("hello");
            new GameObject("Game");
            Tweens.MoveX(new GameObject("Card"), 10, 1f);
            Application.Quit();

            Assert.Equal(1, host.Store.GetInt("game-mode"));
            Assert.Contains("hello", host.LogSink.Lines);
            Assert.Equal(startTime, Clock.Now);
            Assert.Equal((720, 1280), (InputState.ScreenWidth, InputState.ScreenHeight));
            Assert.Same(host.Audio, AudioDevice.Output);
        }
        finally
        {
            host.Dispose();
        }

        // Logged after disposal, to show that the host's sink is no longer attached.
        Log.Info("after");

        Assert.False(Preferences.HasKey("game-mode"));
        Assert.DoesNotContain("after", host.LogSink.Lines);
        Assert.IsType<SystemClock>(Clock.Source);
        Assert.Null(GameObject.Find("Game"));
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.False(Application.IsQuitRequested);
        Assert.Equal((1280, 800), (InputState.ScreenWidth, InputState.ScreenHeight));
    }

    [Fact]
    public void SteppingMovesFrameTimeAndTheWallClockTogether()
    {
        using var host = new HeadlessHost(clockStart: startTime);

        host.Step(0.5f);
        // Half a second is split into 30 frames of 1/60 second.
        Assert.Equal(30, Time.FrameCount);
        host.Step(0.01f);
        host.StepFrames(3, 0.1f);

        // A step of 0.01, shorter than a frame, still counts as one: 30 + 1 + 3 = 34 frames, and
        // 0.5 + 0.01 + 3 * 0.1 = 0.81 seconds.
        Assert.Equal(34, Time.FrameCount);
        Assert.Equal(0.81, Time.UnscaledTimeSinceStart, 4);
        Assert.Equal(startTime.AddSeconds(0.81), Clock.Now, TimeSpan.FromMilliseconds(1));
    }

    [Fact]
    public void MousePointerPlaysPressDragReleaseAndBack()
    {
        using var host = new HeadlessHost();
        var recorder = new GameObject("Input").AddComponent<InputRecorder>();

        // Press runs a frame of its own, so the step after it records a second, plain held line.
        // Release does the same, which leaves a dash for the step that follows.
        host.Press(new Vector2(100, 200));
        host.StepFrames(1);
        // Two frames split the way evenly: 120,180 is the midpoint and 140,160 the end.
        host.DragTo(new Vector2(140, 160), frames: 2);
        host.Release();
        host.StepFrames(1);
        // Tap and Back take two frames each, one for going down and one for coming up.
        host.Tap(new Vector2(5, 6));
        host.Back();

        Assert.Equal(
            new[]
            {
                "pressed, held 100,200", "held 100,200", "held 120,180", "held 140,160", "released 140,160", "-",
                "pressed, held 5,6", "released 5,6", "back down", "back up",
            },
            recorder.Frames);
    }

    [Fact]
    public void TouchPointerPlaysPhasesOfOneFinger()
    {
        using var host = new HeadlessHost { UseTouch = true };
        var recorder = new GameObject("Input").AddComponent<InputRecorder>();

        host.Press(new Vector2(10, 10));
        host.StepFrames(1);
        host.DragTo(new Vector2(30, 10), frames: 1);
        host.Release();
        host.StepFrames(1);

        // The finger keeps id 1 from Began to Ended. A frame without movement reads Stationary,
        // and the dash shows that no touch is left afterwards.
        Assert.Equal(
            new[]
            {
                "touch 1 Began 10,10", "touch 1 Stationary 10,10", "touch 1 Moved 30,10", "touch 1 Ended 30,10", "-",
            },
            recorder.Frames);
    }

    [Fact]
    public void ToScreenMapsWorldPointsForTapping()
    {
        using var host = new HeadlessHost(1000, 600);

        // The world's origin lies at the centre of the screen, here 500,300, so -100,50 lands on
        // 400,350. ToScreen is static and relies on the size set by the host above.
        Assert.Equal(new Vector2(400, 350), HeadlessHost.ToScreen(-100, 50));
    }
}
