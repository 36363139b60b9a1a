/*
 * Checks how the raw state of mouse, touch and keyboard becomes one input snapshot per frame.
 * Build compares each call with the one before, so most tests first make an idle call as a
 * starting point. With null for the events the polled mouse decides; with a list, even an empty
 * one, the caught events do, and changes that arrive together are spread over several frames.
 * Positions are turned from y down to y up using the screen height.
 */
using Klondike.Desktop;
using Klondike.Platform.Input;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Xunit;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Klondike.Tests.Desktop;

public class InputSnapshotBuilderTests
{
    private const int SCREEN_HEIGHT = 800;

    private static readonly TouchCollection noTouch = new(Array.Empty<TouchLocation>());

    [Fact]
    public void MouseButtonGivesPressHeldAndReleaseEdgesWithYUp()
    {
        var builder = new InputSnapshotBuilder();
        // This call gives the builder a frame with the button up; without it the next one would be
        // treated as a button already down at start.
        builder.Build(Mouse(10, 100, held: false), noTouch, default, null, SCREEN_HEIGHT);

        var press = builder.Build(Mouse(10, 100, held: true), noTouch, default, null, SCREEN_HEIGHT);
        var drag = builder.Build(Mouse(30, 150, held: true), noTouch, default, null, SCREEN_HEIGHT);
        var release = builder.Build(Mouse(30, 150, held: false), noTouch, default, null, SCREEN_HEIGHT);

        Assert.True(press.MousePressed && press.MouseHeld && !press.MouseReleased);
        // The y value is counted from the bottom: 800 - 100 = 700, and for the drag below 800 -
        // 150 = 650.
        Assert.Equal(new System.Numerics.Vector2(10, 700), press.MousePosition);
        Assert.True(drag.MouseHeld && !drag.MousePressed);
        Assert.Equal(new System.Numerics.Vector2(30, 650), drag.MousePosition);
        Assert.True(release.MouseReleased && !release.MouseHeld && !release.MousePressed);
    }

    /// <summary>
    /// A button held since before the first frame belongs to no press the game has seen, so its
    /// release is hidden too and the first full press after it counts.
    /// </summary>
    [Fact]
    public void AButtonAlreadyDownAtStartIsIgnoredUntilItIsReleased()
    {
        var builder = new InputSnapshotBuilder();

        var first = builder.Build(Mouse(0, 0, held: true), noTouch, default, null, SCREEN_HEIGHT);
        var release = builder.Build(Mouse(0, 0, held: false), noTouch, default, null, SCREEN_HEIGHT);
        var nextPress = builder.Build(Mouse(0, 0, held: true), noTouch, default, null, SCREEN_HEIGHT);

        Assert.False(first.MousePressed || first.MouseHeld);
        Assert.False(release.MouseReleased);
        Assert.True(nextPress.MousePressed);
    }

    [Fact]
    public void TouchesAreReportedAndTheSystemsCopyOfThemIsNotAMouseClick()
    {
        var builder = new InputSnapshotBuilder();
        builder.Build(Mouse(0, 0, held: false), noTouch, default, null, SCREEN_HEIGHT);
        var finger = new TouchCollection(new[] { new TouchLocation(7, TouchLocationState.Pressed, new XnaVector2(50, 200)) });

        // The system also reports the finger as a held left button at the same spot. Passing both
        // on would make one tap act twice.
        var down = builder.Build(Mouse(50, 200, held: true), finger, default, null, SCREEN_HEIGHT);
        // The finger is already gone from this frame when the copied button comes up, so the
        // builder has to remember that the press was not a real one.
        var up = builder.Build(Mouse(50, 200, held: false), noTouch, default, null, SCREEN_HEIGHT);

        var touch = Assert.Single(down.Touches);
        Assert.Equal(new TouchPoint(7, new System.Numerics.Vector2(50, 600), TouchPhase.Began), touch);
        Assert.False(down.MousePressed || down.MouseHeld);
        Assert.False(up.MouseReleased);
    }

    [Theory]
    [InlineData(TouchLocationState.Pressed, TouchPhase.Began)]
    [InlineData(TouchLocationState.Moved, TouchPhase.Moved)]
    [InlineData(TouchLocationState.Released, TouchPhase.Ended)]
    [InlineData(TouchLocationState.Invalid, TouchPhase.Canceled)]
    public void TouchStatesMapToPhases(TouchLocationState state, TouchPhase phase)
    {
        var touches = new TouchCollection(new[] { new TouchLocation(1, state, new XnaVector2(1, 1)) });

        var snapshot = new InputSnapshotBuilder().Build(Mouse(0, 0, held: false), touches, default, null, SCREEN_HEIGHT);

        Assert.Equal(phase, snapshot.Touches[0].Phase);
    }

    /// <summary>
    /// The wheel value is a running total with 120 per notch. Going from 0 to 240 gives 2, and from
    /// 240 back to 120 gives -1.
    /// </summary>
    [Fact]
    public void EscapeIsTheBackKeyOncePerPressAndWheelCountsNotches()
    {
        var builder = new InputSnapshotBuilder();
        var escape = new KeyboardState(Keys.Escape);
        builder.Build(Mouse(0, 0, held: false), noTouch, default, null, SCREEN_HEIGHT);

        // The keyboard is polled here, so the back press comes from comparing this state with the
        // previous one, and the second call with Escape still down reports nothing.
        var pressed = builder.Build(Mouse(0, 0, held: false, wheel: 240), noTouch, escape, null, SCREEN_HEIGHT);
        var stillDown = builder.Build(Mouse(0, 0, held: false, wheel: 120), noTouch, escape, null, SCREEN_HEIGHT);
        var released = builder.Build(Mouse(0, 0, held: false, wheel: 120), noTouch, default, null, SCREEN_HEIGHT);

        Assert.True(pressed.BackPressed);
        Assert.Equal(2f, pressed.WheelDelta);
        Assert.False(stillDown.BackPressed);
        Assert.Equal(-1f, stillDown.WheelDelta);
        Assert.Equal((false, false, true), (pressed.BackReleased, stillDown.BackReleased, released.BackReleased));
    }

    [Fact]
    public void AClickCaughtBetweenFramesIsAPressFrameThenAReleaseFrameWhereItHappened()
    {
        var builder = new InputSnapshotBuilder();
        var idle = Mouse(300, 300, held: false);
        builder.Build(idle, noTouch, default, NoEvents, SCREEN_HEIGHT);

        // Both changes arrive in one batch while the polled mouse shows no button at all. The
        // press is shown now at y 800 - 100 = 700, and the release waits for the next frame, at
        // 800 - 101 = 699.
        var press = builder.Build(idle, noTouch, default, [Button(true, 40, 100), Button(false, 42, 101)], SCREEN_HEIGHT);
        var release = builder.Build(idle, noTouch, default, NoEvents, SCREEN_HEIGHT);
        var after = builder.Build(idle, noTouch, default, NoEvents, SCREEN_HEIGHT);

        Assert.True(press.MousePressed && press.MouseHeld && !press.MouseReleased);
        Assert.Equal(new System.Numerics.Vector2(40, 700), press.MousePosition);
        Assert.True(release.MouseReleased && !release.MouseHeld && !release.MousePressed);
        Assert.Equal(new System.Numerics.Vector2(42, 699), release.MousePosition);
        Assert.False(after.MousePressed || after.MouseHeld || after.MouseReleased);
        // The pointer stays where the last event put it and does not jump to the polled 300, 300.
        Assert.Equal(release.MousePosition, after.MousePosition);
    }

    [Fact]
    public void WithCaughtEventsADragFollowsThemAndNotThePolledMouse()
    {
        var builder = new InputSnapshotBuilder();
        // The polled state never changes in this test, so whatever movement the snapshots show
        // must come from the events.
        var stuck = Mouse(5, 5, held: false);
        builder.Build(stuck, noTouch, default, NoEvents, SCREEN_HEIGHT);

        // The move arrived after the press in the same batch. The press frame keeps the press
        // position, and the move to 8, 9 shows one frame later, even though no new event comes in.
        var press = builder.Build(stuck, noTouch, default, [Button(true, 5, 5), Move(8, 9)], SCREEN_HEIGHT);
        var moved = builder.Build(stuck, noTouch, default, NoEvents, SCREEN_HEIGHT);
        // Moves are not queued like button changes: only the last of a batch counts, so the
        // pointer goes straight to 60, 800 - 70 = 730.
        var further = builder.Build(stuck, noTouch, default, [Move(20, 30), Move(60, 70)], SCREEN_HEIGHT);
        var release = builder.Build(stuck, noTouch, default, [Button(false, 61, 71)], SCREEN_HEIGHT);

        Assert.True(press.MousePressed);
        Assert.Equal(new System.Numerics.Vector2(5, 795), press.MousePosition);
        Assert.True(moved.MouseHeld && !moved.MouseReleased);
        Assert.Equal(new System.Numerics.Vector2(8, 791), moved.MousePosition);
        Assert.Equal(new System.Numerics.Vector2(60, 730), further.MousePosition);
        Assert.True(release.MouseReleased);
        Assert.Equal(new System.Numerics.Vector2(61, 729), release.MousePosition);
    }

    [Fact]
    public void AnEscapeTapCaughtBetweenFramesReachesTheGameAsPressThenRelease()
    {
        var builder = new InputSnapshotBuilder();
        var escape = new InputEvent(InputEventKind.Back, true, 0, 0);
        builder.Build(Mouse(0, 0, held: false), noTouch, default, NoEvents, SCREEN_HEIGHT);

        // The key goes down and up within one batch, so it takes two frames to show, just like a
        // click, but it must not touch the mouse fields.
        var pressed = builder.Build(Mouse(0, 0, held: false), noTouch, default, [escape, escape with { Down = false }], SCREEN_HEIGHT);
        var released = builder.Build(Mouse(0, 0, held: false), noTouch, default, NoEvents, SCREEN_HEIGHT);

        Assert.Equal((true, false), (pressed.BackPressed, pressed.BackReleased));
        Assert.Equal((false, true), (released.BackPressed, released.BackReleased));
        Assert.False(pressed.MousePressed || released.MouseReleased);
    }

    [Fact]
    public void PolledKeysArePressesOnceWithTheModifiersHeld()
    {
        var builder = new InputSnapshotBuilder();
        builder.Build(Mouse(0, 0, held: false), noTouch, default, null, SCREEN_HEIGHT);
        // Left and right modifier keys give the same flag, and they are not reported as presses of
        // their own: three keys down make a single KeyPress.
        var ctrlShiftZ = new KeyboardState(Keys.LeftControl, Keys.RightShift, Keys.Z);

        var pressed = builder.Build(Mouse(0, 0, held: false), noTouch, ctrlShiftZ, null, SCREEN_HEIGHT);
        var held = builder.Build(Mouse(0, 0, held: false), noTouch, ctrlShiftZ, null, SCREEN_HEIGHT);

        Assert.Equal([new KeyPress(Key.Z, KeyModifiers.Control | KeyModifiers.Shift)], pressed.KeyPresses);
        Assert.Empty(held.KeyPresses);
    }

    [Fact]
    public void CaughtKeysAndARightPressReachTheGameInTheNextFrameOnly()
    {
        var builder = new InputSnapshotBuilder();
        builder.Build(Mouse(0, 0, held: false), noTouch, default, NoEvents, SCREEN_HEIGHT);
        var f2 = InputEvent.OfKey(new KeyPress(Key.F2));
        var right = new InputEvent(InputEventKind.RightButton, true, 30, 40);

        // The right button's release in the same batch must not cancel its press. Its position,
        // 800 - 40 = 760, becomes the pointer position of the frame.
        var frame = builder.Build(Mouse(0, 0, held: false), noTouch, default, [f2, right, right with { Down = false }], SCREEN_HEIGHT);
        var next = builder.Build(Mouse(0, 0, held: false), noTouch, default, NoEvents, SCREEN_HEIGHT);

        Assert.Equal([new KeyPress(Key.F2)], frame.KeyPresses);
        Assert.True(frame.RightPressed && !frame.MousePressed);
        Assert.Equal(new System.Numerics.Vector2(30, 760), frame.MousePosition);
        Assert.False(next.RightPressed || next.KeyPresses.Count > 0);
    }

    /// <summary>
    /// In the first row the pair is used up, so the third press is single although it is soon and
    /// near. In the second row the second press comes too late but starts a new pair, which the
    /// third completes. In the last row the second press is 20 pixels off, and the third, back at
    /// 100, is just as far from it.
    /// </summary>
    [Theory]
    [InlineData(0.3, 3, true, false)]
    [InlineData(0.7, 0, false, true)]
    [InlineData(0.3, 20, false, false)]
    public void ASecondPressSoonAndNearIsADoubleClickAndAThirdStartsANewPair(
        double secondsApart, int pixelsApart, bool doubleClick, bool thirdPairsWithSecond)
    {
        double now = 0;
        // The builder reads the time through this delegate, so raising now moves its clock without
        // waiting.
        var builder = new InputSnapshotBuilder { Seconds = () => now };
        builder.Build(Mouse(100, 100, held: false), noTouch, default, NoEvents, SCREEN_HEIGHT);
        var first = builder.Build(Mouse(0, 0, held: false), noTouch, default, [Button(true, 100, 100), Button(false, 100, 100)], SCREEN_HEIGHT);
        // Lets the release of the first click out. Without this frame the release would still be
        // queued and would be shown in place of the second press.
        builder.Build(Mouse(0, 0, held: false), noTouch, default, NoEvents, SCREEN_HEIGHT);
        now += secondsApart;

        var second = builder.Build(Mouse(0, 0, held: false), noTouch, default, [Button(true, 100 + pixelsApart, 100)], SCREEN_HEIGHT);
        // The clock is not moved again, so the second and third press happen at the same time and
        // only place and pairing decide.
        builder.Build(Mouse(0, 0, held: false), noTouch, default, [Button(false, 100, 100)], SCREEN_HEIGHT);
        var third = builder.Build(Mouse(0, 0, held: false), noTouch, default, [Button(true, 100, 100)], SCREEN_HEIGHT);

        Assert.False(first.MouseDoubleClicked);
        Assert.Equal(doubleClick, second.MouseDoubleClicked);
        Assert.Equal(thirdPairsWithSecond, third.MouseDoubleClicked);
    }

    [Fact]
    public void AReleaseCaughtWithItsPressIsPendingUntilTheFrameThatShowsIt()
    {
        var builder = new InputSnapshotBuilder();
        builder.Build(Mouse(0, 0, held: false), noTouch, default, NoEvents, SCREEN_HEIGHT);

        var press = builder.Build(Mouse(0, 0, held: false), noTouch, default, [Button(true, 5, 5), Button(false, 5, 5)], SCREEN_HEIGHT);
        // The value is read between the two calls because the next Build shows the release and
        // clears it.
        var pendingAfterPress = builder.HasPending;
        var release = builder.Build(Mouse(0, 0, held: false), noTouch, default, NoEvents, SCREEN_HEIGHT);

        Assert.True(press.MousePressed && pendingAfterPress);
        Assert.True(release.MouseReleased);
        Assert.False(builder.HasPending);
    }

    [Fact]
    public void AKeyGoingDownIsAPress_HoldingItIsNot()
    {
        var builder = new InputSnapshotBuilder();
        var space = new KeyboardState(Keys.Space);
        builder.Build(Mouse(0, 0, held: false), noTouch, default, NoEvents, SCREEN_HEIGHT);

        // KeyPressed follows the polled keyboard even though an event list is passed; the list
        // decides for the mouse.
        var pressed = builder.Build(Mouse(0, 0, held: false), noTouch, space, NoEvents, SCREEN_HEIGHT);
        var held = builder.Build(Mouse(0, 0, held: false), noTouch, space, NoEvents, SCREEN_HEIGHT);

        Assert.Equal((true, false), (pressed.KeyPressed, held.KeyPressed));
    }

    /// <summary>
    /// An empty list says that events are being caught but none came. Null would switch the builder
    /// to the polled mouse.
    /// </summary>
    private static IReadOnlyList<InputEvent> NoEvents => Array.Empty<InputEvent>();

    private static InputEvent Button(bool down, int x, int y) => new(InputEventKind.LeftButton, down, x, y);

    /// <summary>
    /// A move carries no button state, so Down is false here and means nothing.
    /// </summary>
    private static InputEvent Move(int x, int y) => new(InputEventKind.PointerMove, false, x, y);

    /// <summary>
    /// The coordinates are those of the window, with y counted downwards. Of the five buttons only
    /// the left one can be held, and wheel is the running total, not the change since the last
    /// frame.
    /// </summary>
    private static MouseState Mouse(int x, int y, bool held, int wheel = 0) =>
        new(x, y, wheel, held ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);
}
