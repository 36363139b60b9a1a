/*
 * Plays the menu from the keyboard on a full game screen and checks focus, the focus ring and who
 * owns the keys. Every test starts from OpenMenu, which guarantees an open menu with the ring on
 * NewGameButton. Keys are sent through the host and followed by frames, or by a longer step where
 * a menu or scene has to change. Keys finds the MenuKeys component, whose Focused, RingShown and
 * OwnsKeys carry most of the checks.
 */
using Klondike.Common;
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Menus;
using Klondike.Tests.Play;
using Xunit;

namespace Klondike.Tests.Presentation.Menus;

public sealed class MenuKeysTests
{
    [Theory]
    [InlineData("SettingsButton", "Enter", SceneNames.SETTINGS)]
    [InlineData("StatsButton", "Enter", SceneNames.STATISTICS)]
    [InlineData("CalendarButton", "Space", SceneNames.CALENDAR)]
    public void F10ThenArrowsThenEnterOpensTheScreenOfTheFocusedButton(string button, string pressKey, string scene)
    {
        using var screen = OpenMenu();

        StepTo(screen, button, Key.Right);
        screen.Host.Key(Enum.Parse<Key>(pressKey));
        screen.Host.Step(1f);

        Assert.Equal(scene, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void TabWalksTheRowInReadingOrderAndWrapsAround()
    {
        using var screen = OpenMenu();
        var keys = Keys();
        var visited = new List<string> { keys.Focused!.GameObject.Name };
        // The row has seven buttons and the list already holds the starting one, so the seventh
        // Tab must come back to NewGameButton as the eighth entry.
        for (int step = 0; step < 7; step++)
        {
            screen.Host.Key(Key.Tab);
            screen.Host.StepFrames(1);
            visited.Add(keys.Focused!.GameObject.Name);
        }

        Assert.Equal(
            ["NewGameButton", "UndoButton", "HintButton", "StatsButton", "SettingsButton", "CalendarButton", "QuitButton", "NewGameButton"],
            visited);
        // Focus is on the first button again, so stepping backwards must wrap to the last.
        screen.Host.Key(Key.Tab, KeyModifiers.Shift);
        screen.Host.StepFrames(1);
        Assert.Equal("QuitButton", keys.Focused!.GameObject.Name);
        screen.Host.Key(Key.Left);
        screen.Host.StepFrames(1);
        Assert.Equal("CalendarButton", keys.Focused!.GameObject.Name);
    }

    [Fact]
    public void NewGameOpensThePlayMenuWithTheRingOnItAndEscapeStepsBackOutOfBoth()
    {
        using var screen = OpenMenu();
        var keys = Keys();

        screen.Host.Key(Key.Enter);
        screen.Host.Step(0.5f);
        Assert.True(screen.Ui.PlayMenuShowing);
        Assert.Equal("RandomDealButton", keys.Focused!.GameObject.Name);
        screen.Host.Key(Key.Down);
        screen.Host.StepFrames(1);
        // Any button of the lower row will do; only the change of row is checked.
        Assert.Equal(screen.Ui.GameMenu, keys.Focused!.GameObject.Parent);

        // Focus is now in the lower row, yet the first Escape must still close the play menu alone
        // and return focus to the button that opened it.
        screen.Host.Back();
        screen.Host.Step(0.5f);
        Assert.False(screen.Ui.PlayMenuShowing);
        Assert.True(screen.Ui.MenuShowing);
        Assert.Equal("NewGameButton", keys.Focused!.GameObject.Name);

        screen.Host.Back();
        screen.Host.Step(0.5f);
        Assert.False(screen.Ui.MenuShowing);
        Assert.False(keys.OwnsKeys);
        Assert.False(keys.RingShown);
        // Neither Escape may also have opened the pause dialog on the game screen.
        Assert.False(screen.Dialogs.DialogIsOpen());
    }

    [Fact]
    public void AKeyPressTakesTheSamePathAsAClickAndTheTableKeepsItsArrowsOnceTheMenuCloses()
    {
        using var screen = OpenMenu();
        // Draws a card so that there is a move to undo. The layout is recorded afterwards, and a
        // changed layout later proves that Enter really pressed the button.
        screen.TapStock();
        var keys = Keys();
        Assert.True(keys.OwnsKeys);
        string afterDraw = screen.Layout();

        StepTo(screen, "UndoButton", Key.Right);
        screen.Host.Key(Key.Enter);
        screen.Host.Step(1f);
        Assert.NotEqual(afterDraw, screen.Layout());

        // F10 also closes the menu. The next arrow must then move the table's own frame and leave
        // the menu's ring hidden, and reopening the menu reverses both.
        screen.Host.Key(Key.F10);
        screen.Host.Step(0.5f);
        screen.Host.Key(Key.Right);
        screen.Host.StepFrames(1);
        Assert.False(keys.RingShown);
        Assert.True(TableFrameDrawn());

        screen.Host.Key(Key.F10);
        screen.Host.Step(0.5f);
        Assert.True(keys.RingShown);
        Assert.False(TableFrameDrawn());
    }

    /// <summary>
    /// A frame object may linger while inactive or destroyed, so it counts only when it is live and
    /// active along with its parents.
    /// </summary>
    private static bool TableFrameDrawn() =>
        SceneManager.Objects.Any(mark => mark.Name == "Focus Frame" && !mark.IsDestroyed && mark.ActiveInHierarchy);

    [Fact]
    public void TheRingHidesWhenTheMouseMovesAndTheNextKeyOnlyBringsItBack()
    {
        using var screen = OpenMenu();
        var keys = Keys();
        StepTo(screen, "StatsButton", Key.Right);

        screen.Host.MoveMouse(new System.Numerics.Vector2(5, 5));
        screen.Host.StepFrames(2);
        Assert.False(keys.RingShown);

        screen.Host.Key(Key.Enter);
        screen.Host.StepFrames(1);
        Assert.True(keys.RingShown);
        Assert.Equal("StatsButton", keys.Focused!.GameObject.Name);
        // Still being in the game scene shows that Enter only restored the ring and did not press
        // the statistics button.
        Assert.Equal(SceneNames.GAME, SceneManager.ActiveSceneName);
    }

    private static SceneGameScreen OpenMenu()
    {
        var screen = new SceneGameScreen(width: 1280, height: 800);
        screen.Store.SetString(PreferenceKeys.HINTS, PreferenceKeys.HINTS_MANUAL);
        screen.Settle();
        screen.Host.StepFrames(1);
        // F10 toggles the menu, so one that is already showing has to be closed first or the key
        // below would hide it.
        if (screen.Ui.MenuShowing)
        {
            screen.Ui.HideAllMenus();
            screen.Host.Step(0.5f);
        }

        screen.Host.Key(Key.F10);
        screen.Host.Step(0.5f);
        Assert.True(screen.Ui.MenuShowing);
        Assert.Equal("NewGameButton", Keys().Focused!.GameObject.Name);
        Assert.True(Keys().RingShown);
        return screen;
    }

    private static MenuKeys Keys() => GameObject.Find(MenuKeys.OBJECT_NAME)!.GetComponent<MenuKeys>()!;

    /// <summary>
    /// Presses the key until the button has focus, sending none if it already does. The limit of
    /// ten stops an endless walk when the button cannot be reached, and the assertion after the
    /// loop then reports where focus ended.
    /// </summary>
    private static void StepTo(SceneGameScreen screen, string button, Key key)
    {
        for (int step = 0; step < 10 && Keys().Focused?.GameObject.Name != button; step++)
        {
            screen.Host.Key(key);
            screen.Host.StepFrames(1);
        }

        Assert.Equal(button, Keys().Focused!.GameObject.Name);
        Assert.IsAssignableFrom<Selectable>(Keys().Focused);
    }
}
