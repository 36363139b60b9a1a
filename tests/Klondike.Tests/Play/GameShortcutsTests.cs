/*
 * Presses keyboard shortcuts on a complete game screen and names the outcome by what changed. Each
 * theory case uses Prepare to reach a state, Observe to record it, Press to send the keys and
 * Effect to turn the difference into one word for the comparison. A second test follows the way
 * back out of the rules, which depends on how they were opened.
 */
using Klondike.Common;
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Play;
using Xunit;

namespace Klondike.Tests.Play;

public sealed class GameShortcutsTests
{
    /// <summary>
    /// The situations a shortcut can meet. All but FreshDeal start with one draw from the stock.
    /// </summary>
    public enum TableState
    {
        AfterADraw,
        FreshDeal,
        AfterAnUndo,
        DrawStillFlying,
        PauseDialogOpen,
    }

    [Theory]
    [InlineData("Ctrl+Z", TableState.AfterADraw, "undone")]
    [InlineData("Ctrl+Z", TableState.FreshDeal, "nothing")]
    [InlineData("Ctrl+Z", TableState.DrawStillFlying, "nothing")]
    [InlineData("Ctrl+Z", TableState.PauseDialogOpen, "nothing")]
    [InlineData("Z", TableState.AfterADraw, "nothing")]
    [InlineData("Ctrl+Shift+Z", TableState.AfterAnUndo, "redone")]
    [InlineData("Ctrl+Y", TableState.AfterAnUndo, "redone")]
    [InlineData("Ctrl+Y", TableState.AfterADraw, "nothing")]
    [InlineData("Ctrl+N", TableState.AfterADraw, "new deal")]
    [InlineData("F2", TableState.AfterADraw, "new deal")]
    [InlineData("F2", TableState.PauseDialogOpen, "nothing")]
    [InlineData("F5", TableState.AfterADraw, "same deal again")]
    [InlineData("H", TableState.AfterADraw, "hint")]
    [InlineData("F10", TableState.AfterADraw, "menu toggled")]
    [InlineData("F10", TableState.PauseDialogOpen, "nothing")]
    [InlineData("Ctrl+Q", TableState.AfterADraw, "quit asked")]
    [InlineData("F1", TableState.AfterADraw, "rules")]
    public void AShortcutDoesWhatItsButtonDoesOrNothingWhenTheStateRefusesIt(string keys, TableState state, string effect)
    {
        using var screen = new SceneGameScreen();
        // Stored before the screen settles, so that H has hints to show.
        screen.Store.SetString(PreferenceKeys.HINTS, PreferenceKeys.HINTS_MANUAL);
        screen.Settle();
        // Recorded before any move, so that Effect can recognise a return to the dealt position.
        string dealt = screen.Layout();
        Prepare(screen, state);
        var before = Observe(screen);

        Press(screen, keys);
        // Half a second could let a flying draw land, and that change would be taken for the
        // shortcut's effect. The short step keeps the card in the air.
        screen.Host.Step(state == TableState.DrawStillFlying ? 0.05f : 0.5f);

        Assert.Equal(effect, Effect(screen, before, dealt));
    }

    [Fact]
    public void TheRulesOpenedWithF1LeadBackToTheGameAndFromTheSettingsBackThere()
    {
        using var screen = new SceneGameScreen();
        screen.Settle();

        Press(screen, "F1");
        screen.Host.Step(0.5f);
        screen.Host.Back();
        screen.Host.Step(0.5f);
        Assert.Equal(SceneNames.GAME, SceneManager.ActiveSceneName);

        // Loaded directly this time, although the game is the active scene. Back must lead to the
        // settings, so the earlier visit through F1 may not leave its return target behind.
        SceneManager.LoadScene(SceneNames.RULES);
        screen.Host.Step(0.5f);
        screen.Host.Back();
        screen.Host.Step(0.5f);
        Assert.Equal(SceneNames.SETTINGS, SceneManager.ActiveSceneName);
    }

    private static void Prepare(SceneGameScreen screen, TableState state)
    {
        if (state != TableState.FreshDeal)
        {
            screen.TapStock();
        }

        switch (state)
        {
            case TableState.AfterAnUndo:
                screen.Handler.UndoMove();
                screen.Host.Step(1f);
                break;
            case TableState.DrawStillFlying:
                // No frame is stepped after this second tap, so its draw is still under way when
                // the shortcut arrives. The assertion confirms that.
                screen.Host.Tap(StockPoint(screen));
                Assert.True(screen.Handler.MoveInProgress);
                break;
            case TableState.PauseDialogOpen:
                screen.Host.Back();
                Assert.NotNull(screen.Scene.pauseDialog);
                break;
        }
    }

    private static (string Layout, int Moves, bool Menu) Observe(SceneGameScreen screen) =>
        (screen.Layout(), screen.Moves.Moves, screen.Ui.MenuShowing);

    /// <summary>
    /// The order of the checks matters. The rules come first because the game's objects are looked
    /// up further down, and the quit dialog, hint and menu come before the layout because they can
    /// appear while the cards stay put, which would read as "nothing".
    /// </summary>
    private static string Effect(SceneGameScreen screen, (string Layout, int Moves, bool Menu) before, string dealt)
    {
        if (SceneManager.ActiveSceneName == SceneNames.RULES)
        {
            return "rules";
        }

        if (screen.Dialogs.quitDialog != null)
        {
            return "quit asked";
        }

        if (GameObject.Find(CardHint.OBJECT_NAME)!.GetComponent<CardHint>()!.hint != null)
        {
            return "hint";
        }

        var now = Observe(screen);
        if (now.Menu != before.Menu)
        {
            return "menu toggled";
        }

        if (now.Layout == before.Layout)
        {
            return "nothing";
        }

        if (now.Layout == dealt)
        {
            // Undoing the only draw and restarting the deal both restore the dealt layout. Only
            // the restart sets the move count back to 0.
            return now.Moves == 0 ? "same deal again" : "undone";
        }

        // A redo raises the count above the one observed before, while a new deal starts again
        // from 0.
        return now.Moves > before.Moves ? "redone" : "new deal";
    }

    /// <summary>
    /// Half a card's width and height from the lower left corner give the middle of the stock,
    /// converted from table to screen coordinates.
    /// </summary>
    private static System.Numerics.Vector2 StockPoint(SceneGameScreen screen) =>
        Klondike.Platform.Hosting.HeadlessHost.ToScreen(
            screen.Stock.GetLeftX() + (screen.Metrics.cardWidth / 2f), screen.Stock.GetBottomY() + (screen.Metrics.cardHeight / 2f));

    private static void Press(SceneGameScreen screen, string keys)
    {
        var press = KeyChord.Parse(keys);
        screen.Host.Key(press.Key, press.Modifiers);
    }
}
