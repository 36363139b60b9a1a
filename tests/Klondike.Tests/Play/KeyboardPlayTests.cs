/*
 * Plays the game by keys alone on a nearly won table, through KeyboardPlay's focus frame and the
 * card or run it holds. Tests press keys through the headless host: FocusOn tabs to a pile, Enter
 * or Space picks up and puts down, and Shift+Enter sends a card home. Focus and HeldSource are
 * compared as container, section and position, so "T:1:2" is the second card of column 1. The
 * first key after the frame was hidden only shows it, so tests spend one key on that before they
 * move.
 */
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Play;
using Xunit;

namespace Klondike.Tests.Play;

public sealed class KeyboardPlayTests : IDisposable
{
    private readonly SceneGameScreen screen = new(NearlyWonGame.Store());

    /// <summary>
    /// One second of frames runs before the first key, so that the scene is up and KeyboardPlay can
    /// be found.
    /// </summary>
    public KeyboardPlayTests() => screen.Host.Step(1f);

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// Looked up in the scene on each use, so it fails if the scene has not created the object yet.
    /// </summary>
    private KeyboardPlay Keyboard => GameObject.Find(KeyboardPlay.OBJECT_NAME)!.GetComponent<KeyboardPlay>()!;

    private string Focus => Keyboard.Focus.ToString();

    [Fact]
    public void ANearlyWonTableIsPlayedToTheWinWithKeysAlone()
    {
        Press("Space");
        Assert.True(Keyboard.FrameShown);
        Assert.Equal("S:0:0", Focus);

        // The run KS QD goes to an empty column.
        FocusOn('T', 1);
        // Tabbing to the column lands on its top card, the QD; Up moves to the KS beneath, so that
        // Enter lifts both.
        Press("Up");
        Assert.Equal("T:1:1", Focus);
        Press("Enter");
        Assert.Equal("T:1:1", Keyboard.HeldSource?.ToString());
        FocusOn('T', 5);
        Press("Enter");
        Assert.Equal("KS QD", Column(5));

        // KD leaves QS, which turns up and is sent home with Shift+Enter.
        FocusOn('T', 2);
        // Space picks up and puts down just as Enter does. Column 1 was emptied by the run, so it
        // can take the KD.
        Press("Space");
        FocusOn('T', 1);
        Press("Space");
        Assert.Equal("KD", Column(1));
        FocusOn('T', 2);
        Press("Shift+Enter");
        Assert.Equal("QS", screen.Foundation.GetTopCard(1));

        // KH is drawn first and refused by the hearts; QH goes up, then KH.
        FocusOn('S', 0);
        Press("Enter");
        screen.Host.Step(1f);
        FocusOn('W', 0);
        Press("Enter");
        FocusOn('F', 2);
        Press("Enter");
        screen.Host.Step(1f);
        // Foundation 2 lacks the QH, so the KH is refused: nothing stays held and the card is back
        // on the waste.
        Assert.Null(Keyboard.HeldSource);
        Assert.Equal("KH", screen.Waste.GetTopCard());
        FocusOn('S', 0);
        Press("Space");
        screen.Host.Step(1f);
        FocusOn('W', 0);
        Press("Space");
        FocusOn('F', 2);
        Press("Space");
        FocusOn('W', 0);
        // The QH has just gone up, so the KH under it now fits and can be sent home directly.
        Press("Shift+Enter");

        // The table can now be finished: Enter takes the offer of auto-completion.
        screen.Host.Step(0.5f);
        Assert.NotNull(screen.Dialogs.dialog);
        Press("Enter");
        screen.Host.Step(10f);

        Assert.True(screen.Dialogs.victoryDialogActive);
        Assert.All(Enumerable.Range(1, 4), pile => Assert.Equal('K', screen.Foundation.GetTopCard(pile)[0]));
        Assert.Equal(12, screen.Moves.Moves);
    }

    [Fact]
    public void ArrowsWalkTheRowsAndAColumnsFaceUpCardsAndTheFirstKeyOnlyShowsTheFrame()
    {
        Press("Down");
        Assert.Equal("S:0:0", Focus);

        Press("Down");
        Assert.Equal('T', Keyboard.Focus.Container);
        FocusOn('T', 1);
        Press("Up");
        Assert.Equal("T:1:1", Focus);
        Press("Down");
        Assert.Equal("T:1:2", Focus);
        Press("Right");
        Assert.Equal("T:2:2", Focus);

        // A face-down card is no place to start a run: past the base of the face-up cards the top row comes.
        Press("Up");
        Assert.NotEqual('T', Keyboard.Focus.Container);
        Press("Down");
        Assert.Equal('T', Keyboard.Focus.Container);
    }

    [Fact]
    public void APutDownTheRulesRefuseAndEscapeBothLeaveTheCardsWhereTheyLay()
    {
        // The layout is taken before any key, so that both ways of letting go are compared with
        // the untouched table.
        string before = screen.Layout();
        Press("Space");
        FocusOn('T', 3);
        Press("Space");
        FocusOn('T', 4);
        Press("Space");
        Assert.Null(Keyboard.HeldSource);
        Assert.Contains("22_WRONG MOVEMENT", screen.Host.Audio.Played);
        screen.Host.Step(1f);

        FocusOn('T', 4);
        Press("Space");
        // Back is used up by letting go of the held card and must not open the pause dialog as
        // well.
        screen.Host.Back();

        Assert.Null(Keyboard.HeldSource);
        Assert.Null(screen.Scene.pauseDialog);
        Assert.Equal(before, screen.Layout());
        Assert.Equal(0, screen.Moves.Moves);
    }

    [Fact]
    public void TheMouseHidesTheFrameAndLetsGoOfAHeldCard()
    {
        Press("Space");
        FocusOn('T', 3);
        Press("Space");
        Assert.NotNull(Keyboard.HeldSource);

        screen.Host.MoveMouse(new System.Numerics.Vector2(5, 5));

        Assert.False(Keyboard.FrameShown);
        Assert.Null(Keyboard.HeldSource);
        // This key only brings the frame back where it was; it does not move left.
        Press("Left");
        Assert.Equal("T:3:1", Focus);
    }

    [Fact]
    public void KeysArrivingWithinOneFrameAreAnsweredInTurn()
    {
        Press("Space");

        // Three keys share one snapshot. Two Tabs lead from the stock to the first foundation and
        // Space then lifts its card, which works only if the keys are handled in order.
        screen.Host.Frame(new InputSnapshot { KeyPresses = [new KeyPress(Key.Tab), new KeyPress(Key.Tab), new KeyPress(Key.Space)] });
        screen.Host.Step(1f);

        Assert.Equal("F:1:0", Focus);
        Assert.Equal("F:1:0", Keyboard.HeldSource?.ToString());
    }

    /// <summary>Tab walks every pile in turn, so the tests reach a pile without knowing where it lies on screen.</summary>
    private void FocusOn(char container, int section)
    {
        // There are 13 piles (stock, waste, 4 foundations, 7 columns), so 14 steps cover a full
        // round and one spare key. If the pile is already in focus, no key is pressed.
        for (int step = 0; step < 14 && !(Keyboard.Focus.Container == container && Keyboard.Focus.Section == section); step++)
        {
            Press("Tab");
        }

        Assert.Equal((container, section), (Keyboard.Focus.Container, Keyboard.Focus.Section));
    }

    private void Press(string keys)
    {
        var press = KeyChord.Parse(keys);
        screen.Host.Key(press.Key, press.Modifiers);
    }

    private string Column(int column) =>
        string.Join(' ', Enumerable.Range(1, screen.Tableau.GetStackHeight(column)).Select(position => screen.Tableau.GetSpecificCard(column, position)));
}
