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
        builder.Build(Mouse(10, 100, held: false), noTouch, default, SCREEN_HEIGHT);

        var press = builder.Build(Mouse(10, 100, held: true), noTouch, default, SCREEN_HEIGHT);
        var drag = builder.Build(Mouse(30, 150, held: true), noTouch, default, SCREEN_HEIGHT);
        var release = builder.Build(Mouse(30, 150, held: false), noTouch, default, SCREEN_HEIGHT);

        Assert.True(press.MousePressed && press.MouseHeld && !press.MouseReleased);
        Assert.Equal(new System.Numerics.Vector2(10, 700), press.MousePosition);
        Assert.True(drag.MouseHeld && !drag.MousePressed);
        Assert.Equal(new System.Numerics.Vector2(30, 650), drag.MousePosition);
        Assert.True(release.MouseReleased && !release.MouseHeld && !release.MousePressed);
    }

    [Fact]
    public void AButtonAlreadyDownAtStartIsIgnoredUntilItIsReleased()
    {
        var builder = new InputSnapshotBuilder();

        var first = builder.Build(Mouse(0, 0, held: true), noTouch, default, SCREEN_HEIGHT);
        var release = builder.Build(Mouse(0, 0, held: false), noTouch, default, SCREEN_HEIGHT);
        var nextPress = builder.Build(Mouse(0, 0, held: true), noTouch, default, SCREEN_HEIGHT);

        Assert.False(first.MousePressed || first.MouseHeld);
        Assert.False(release.MouseReleased);
        Assert.True(nextPress.MousePressed);
    }

    [Fact]
    public void TouchesAreReportedAndTheSystemsCopyOfThemIsNotAMouseClick()
    {
        var builder = new InputSnapshotBuilder();
        builder.Build(Mouse(0, 0, held: false), noTouch, default, SCREEN_HEIGHT);
        var finger = new TouchCollection(new[] { new TouchLocation(7, TouchLocationState.Pressed, new XnaVector2(50, 200)) });

        var down = builder.Build(Mouse(50, 200, held: true), finger, default, SCREEN_HEIGHT);
        var up = builder.Build(Mouse(50, 200, held: false), noTouch, default, SCREEN_HEIGHT);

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

        var snapshot = new InputSnapshotBuilder().Build(Mouse(0, 0, held: false), touches, default, SCREEN_HEIGHT);

        Assert.Equal(phase, snapshot.Touches[0].Phase);
    }

    [Fact]
    public void EscapeIsTheBackKeyOncePerPressAndWheelCountsNotches()
    {
        var builder = new InputSnapshotBuilder();
        var escape = new KeyboardState(Keys.Escape);
        builder.Build(Mouse(0, 0, held: false), noTouch, default, SCREEN_HEIGHT);

        var pressed = builder.Build(Mouse(0, 0, held: false, wheel: 240), noTouch, escape, SCREEN_HEIGHT);
        var stillDown = builder.Build(Mouse(0, 0, held: false, wheel: 120), noTouch, escape, SCREEN_HEIGHT);
        var released = builder.Build(Mouse(0, 0, held: false, wheel: 120), noTouch, default, SCREEN_HEIGHT);

        Assert.True(pressed.BackPressed);
        Assert.Equal(2f, pressed.WheelDelta);
        Assert.False(stillDown.BackPressed);
        Assert.Equal(-1f, stillDown.WheelDelta);
        Assert.Equal((false, false, true), (pressed.BackReleased, stillDown.BackReleased, released.BackReleased));
    }

    [Fact]
    public void ActivityIsAnyInputOrPointerMovement()
    {
        var still = new InputSnapshot { MousePosition = new System.Numerics.Vector2(5, 5) };

        Assert.False(InputSnapshotBuilder.HasActivity(still, still));
        Assert.True(InputSnapshotBuilder.HasActivity(new InputSnapshot { MousePosition = new System.Numerics.Vector2(6, 5) }, still));
        Assert.True(InputSnapshotBuilder.HasActivity(new InputSnapshot { MousePosition = still.MousePosition, MouseHeld = true }, still));
    }

    private static MouseState Mouse(int x, int y, bool held, int wheel = 0) =>
        new(x, y, wheel, held ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);
}
