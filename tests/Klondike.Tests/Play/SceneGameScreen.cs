using Klondike.Board;
using Klondike.Common;
using Klondike.Platform.Hosting;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Play;
using Klondike.Presentation;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.Menus;
using Klondike.Screens;

namespace Klondike.Tests.Play;

/// <summary>
/// The whole game screen built headless, as the boot loads it, over a preference store that can outlive it,
/// so a test can close the screen and open it again as a restart would.
/// </summary>
public sealed class SceneGameScreen : IDisposable
{
    public SceneGameScreen(MemoryPreferenceStore? store = null, Action? beforeStart = null, int width = 800, int height = 1280)
    {
        Host = new HeadlessHost(width, height);
        Store = store ?? Host.Store;
        Preferences.Store = Store;
        Card.IsWobbleInProgress = false;
        SceneManager.RegisterScene(SceneNames.GAME, GameSceneBuilder.Build);
        SideScreens.Register();
        SceneManager.LoadSceneNow(SceneNames.GAME);
        beforeStart?.Invoke();
        Host.StepFrames(1);
    }

    public HeadlessHost Host { get; }

    public MemoryPreferenceStore Store { get; }

    public SceneGame Scene => Find<SceneGame>(SceneGame.OBJECT_NAME);

    public MoveHandler Handler => Find<MoveHandler>(MoveHandler.OBJECT_NAME);

    public ModStock Stock => Find<ModStock>(SceneObjectNames.STOCK);

    public ModWaste Waste => Find<ModWaste>(SceneObjectNames.WASTE);

    public ModTableau Tableau => Find<ModTableau>(SceneObjectNames.TABLEAU);

    public ModFoundation Foundation => Find<ModFoundation>(SceneObjectNames.FOUNDATION);

    public GameScore Score => Find<GameScore>(GameScore.OBJECT_NAME);

    public GameMoves Moves => Find<GameMoves>(GameMoves.OBJECT_NAME);

    public GameTime Time => Find<GameTime>(GameTime.OBJECT_NAME);

    public UIGame Ui => Find<UIGame>(SceneObjectNames.CANVAS);

    public UIGlobals Metrics => Find<UIGlobals>(SceneObjectNames.UI_GLOBALS);

    public DialogFactory Dialogs => DialogFactory.Instance!;

    /// <summary>Every card of the table as text, pile by pile, to compare two tables.</summary>
    public string Layout()
    {
        var parts = new List<string> { "S:" + string.Join(' ', Enumerable.Range(1, Stock.GetCardCount()).Select(i => Stock.GetSlotCard(i))) };
        parts.Add("W:" + string.Join(' ', Enumerable.Range(1, Waste.GetCardCount()).Select(i => Waste.GetCardObject(i)!.cardType)));
        for (int column = 1; column <= ModTableau.COLUMN_COUNT; column++)
        {
            parts.Add($"T{column}:" + string.Join(' ', Enumerable.Range(1, Tableau.GetStackHeight(column))
                .Select(position => Tableau.GetSpecificCardObject(column, position)!)
                .Select(card => (card.isFaceDown ? "-" : "+") + card.cardType)));
        }

        for (int pile = 1; pile <= ModFoundation.PILE_COUNT; pile++)
        {
            parts.Add($"F{pile}:" + Foundation.GetTopCard(pile));
        }

        return string.Join('|', parts);
    }

    /// <summary>Taps the middle of the stock through touch input, as a player draws.</summary>
    public void TapStock()
    {
        var metrics = Metrics;
        Host.Tap(HeadlessHost.ToScreen(Stock.GetLeftX() + (metrics.cardWidth / 2f), Stock.GetBottomY() + (metrics.cardHeight / 2f)));
        Host.Step(1f);
    }

    /// <summary>Lets the deal animation, the shuffle notice and any delayed call run out.</summary>
    public void Settle() => Host.Step(8f);

    /// <summary>Closes the screen as quitting does: every component saves into the store as it goes.</summary>
    public void Dispose()
    {
        Card.IsWobbleInProgress = false;
        Host.Dispose();
    }

    private static T Find<T>(string objectName)
        where T : class => GameObject.Find(objectName)!.GetComponent<T>()!;
}
