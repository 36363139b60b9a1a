/*
 * Checks how pointer and touch input is routed to buttons, blockers and plain graphics on a
 * headless screen. Each test lays out elements through UiScene, feeds input in as stepped frames
 * and then reads the shared heard list, to which the callbacks set by the Button helper append as
 * they fire. Because that list keeps its order, one equality check covers who reacted, how often
 * and in what sequence. xUnit builds a new instance for each test, so the scene and the list start
 * afresh.
 */
using System.Numerics;
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Xunit;

namespace Klondike.Tests.Platform.UI;

public sealed class UiInputTests : IDisposable
{
    /// <summary>
    /// The middle of the 1000 x 800 screen, which lies inside the 400..600 by 300..500 rectangle
    /// used by many of the buttons.
    /// </summary>
    private static readonly Vector2 centre = new(500, 400);
    private readonly UiScene scene = new();
    private readonly List<string> heard = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void OnlyTheTopmostButtonGetsTheClickAndItsSoundComesFirst()
    {
        var below = Button("Below", new UiRect(400, 300, 200, 200));
        // Added later under the same canvas, so it lies on top. It spans 450..550 by 350..450,
        // which holds the centre but not (410, 310), where only the lower button is hit.
        Button("Above", new UiRect(450, 350, 100, 100));

        scene.Click(centre);
        scene.Click(new Vector2(410, 310));

        Assert.Equal(new[] { "Above sound", "Above click", "Below sound", "Below click" }, heard);
        Assert.False(below.IsPressed);
    }

    [Fact]
    public void AClickNeedsPressAndReleaseOnTheSameControl()
    {
        Button("Left", new UiRect(0, 0, 100, 100));
        Button("Right", new UiRect(200, 0, 100, 100));

        scene.Click(new Vector2(50, 50), new Vector2(250, 50));
        // This gesture moves too, but ends inside Left, so movement alone must not cancel a click.
        scene.Click(new Vector2(50, 50), new Vector2(60, 80));

        // One sound, not two: the sound belongs to the completed click, as the press on Left that
        // ended on Right added nothing.
        Assert.Equal(new[] { "Left sound", "Left click" }, heard);
    }

    [Fact]
    public void ButtonIsPressedOnlyWhileThePointerIsDown()
    {
        var button = Button("Button", new UiRect(400, 300, 200, 200));

        scene.Frame(new InputSnapshot { MousePosition = centre, MousePressed = true, MouseHeld = true });
        Assert.True(button.IsPressed);
        // Even the sound waits for the release.
        Assert.Empty(heard);

        scene.Frame(new InputSnapshot { MousePosition = centre, MouseReleased = true });
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void ADisabledButtonStaysSilentButStillCoversWhatIsBelow()
    {
        Button("Below", new UiRect(400, 300, 200, 200));
        Button("Disabled", new UiRect(450, 350, 100, 100)).Interactable = false;

        scene.Click(centre);

        Assert.Empty(heard);
        Assert.True(UiInput.IsOverUi(centre));
    }

    [Fact]
    public void ChildrenOfAButtonAndAHitZoneBeyondItsEdgesPressTheButton()
    {
        var button = Button("Button", new UiRect(400, 300, 200, 200));
        scene.Panel("Icon", new UiRect(480, 380, 40, 40), button.GameObject);
        var zone = scene.Element("Button Hit Zone", new UiRect(350, 250, 300, 300), button.GameObject);
        // A fully transparent image still catches the pointer. The zone reaches 50 units past each
        // edge of the button, so (360, 260) is outside the button but inside its child.
        zone.AddComponent(new Image { Color = Vector4.Zero });

        scene.Click(centre);
        scene.Click(new Vector2(360, 260));

        Assert.Equal(2, heard.Count(entry => entry == "Button click"));
    }

    [Fact]
    public void AModalPanelBlocksEverythingBelowButNotItsOwnButtons()
    {
        Button("Table Button", new UiRect(0, 0, 100, 100));
        var dialog = scene.Element("Dialog", new UiRect(0, 0, UiScene.WIDTH, UiScene.HEIGHT));
        // The dialog has no graphic of its own; the Blocker alone makes its whole rectangle stop
        // input.
        dialog.AddComponent<Blocker>();
        var window = scene.Panel("Window", new UiRect(300, 200, 400, 400), dialog);
        Button("Confirm", new UiRect(450, 250, 100, 50), window);

        scene.Click(new Vector2(50, 50));
        // Falls in Confirm, which spans 450..550 by 250..300 and is a descendant of the blocking
        // dialog.
        scene.Click(new Vector2(500, 275));

        Assert.Equal(new[] { "Confirm sound", "Confirm click" }, heard);
        Assert.True(UiInput.IsOverUi(new Vector2(50, 50)));
    }

    [Fact]
    public void ALaterCanvasWithAHigherSortingOrderLiesOnTop()
    {
        var overlay = new GameObject("Overlay").AddComponent<Canvas>();
        // The scene's own canvas keeps its default order, so -1 puts this one underneath although
        // it was created later. Both buttons share one rectangle, which leaves the canvas order to
        // decide the click.
        overlay.SortingOrder = -1;
        Button("Underneath", new UiRect(0, 0, 100, 100), overlay.GameObject);
        Button("Game", new UiRect(0, 0, 100, 100));

        scene.Click(new Vector2(50, 50));

        Assert.Equal(new[] { "Game sound", "Game click" }, heard);
    }

    [Fact]
    public void AnInactiveSubtreeTakesNoInput()
    {
        var menu = scene.Element("Menu", new UiRect(0, 0, 500, 500));
        Button("Entry", new UiRect(0, 0, 100, 100), menu);
        var dialog = scene.Element("Dialog", new UiRect(0, 0, 10, 10));
        dialog.AddComponent<Blocker>();
        dialog.SetActive(false);
        // Entry itself stays active; it must drop out because its parent is switched off.
        menu.SetActive(false);

        scene.Click(new Vector2(50, 50));

        Assert.Empty(heard);
        Assert.False(UiInput.IsOverUi(new Vector2(50, 50)));
    }

    [Fact]
    public void PointerOverUiFollowsTheGraphicsUnderThePointer()
    {
        scene.Panel("Menu Bar", new UiRect(0, 0, UiScene.WIDTH, 80));
        // Covers the whole screen but has neither a graphic nor a Blocker, so (500, 400) must not
        // count as UI.
        scene.Element("Empty Frame", new UiRect(0, 0, UiScene.WIDTH, UiScene.HEIGHT));

        // The snapshot is set without stepping a frame, so the property has to answer from the
        // current input alone.
        InputState.Current = new InputSnapshot { MousePosition = new Vector2(500, 40) };
        Assert.True(UiInput.PointerOverUi);
        InputState.Current = new InputSnapshot { MousePosition = new Vector2(500, 400) };
        Assert.False(UiInput.PointerOverUi);
    }

    [Fact]
    public void OneFrameIsRoutedOnceWhateverCallsIt()
    {
        new GameObject("Second Canvas").AddComponent<Canvas>();
        Button("Button", new UiRect(400, 300, 200, 200));

        scene.Click(centre);
        // The snapshot with the release is still current here, so routing it again would add a
        // second sound and click.
        UiInput.ProcessFrame();

        Assert.Equal(new[] { "Button sound", "Button click" }, heard);
    }

    [Theory]
    [InlineData(TouchPhase.Ended, 1)]
    [InlineData(TouchPhase.Canceled, 0)]
    public void ATouchClicksWhenTheFingerLiftsButNotWhenCanceled(TouchPhase lift, int clicks)
    {
        Button("Button", new UiRect(400, 300, 200, 200));

        scene.Frame(new InputSnapshot { Touches = new[] { new TouchPoint(0, centre, TouchPhase.Began) } });
        // The finger stays in place, so only the phase of this second frame decides between one
        // click and none.
        scene.Frame(new InputSnapshot { Touches = new[] { new TouchPoint(0, centre, lift) } });

        Assert.Equal(clicks, heard.Count(entry => entry == "Button click"));
    }

    /// <summary>
    /// Builds on Control, which also adds the image that lets the button be hit. Siblings added
    /// later lie on top, so the order of these calls matters in tests with overlapping buttons.
    /// </summary>
    private Button Button(string name, UiRect rect, GameObject? parent = null)
    {
        var button = scene.Control<Button>(name, rect, parent);
        button.PressSound = () => heard.Add($"{name} sound");
        button.OnClick.AddListener(() => heard.Add($"{name} click"));
        return button;
    }
}
