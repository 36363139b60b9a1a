/*
 * Builds a playable table on a headless host, with no real window, so that tests can make moves
 * and read the piles and counters. The constructor does all the wiring in a fixed order, from host
 * and metrics through piles and game to counters and move handler, and the properties expose the
 * very instances it attached. The host lives as long as the table, and disposing the table
 * disposes it.
 */
using Klondike.Board;
using Klondike.Platform.Hosting;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Play;
using Klondike.Presentation;
using Klondike.Presentation.Dialogs;
using Klondike.Tests.Board;

namespace Klondike.Tests.Play;

/// <summary>
/// A headless game screen reduced to what moves need: the layout records, the piles on their named objects,
/// the dealer, the card factory, the dialog factory, the three counters and the interactive move handler.
/// </summary>
public sealed class ScreenTable : IDisposable
{
    public ScreenTable(float appRatio = 1.7f)
    {
        Host = new HeadlessHost(800, 1280);
        TextLayout.Measurer = new HeadlessTextMeasurer();
        var layout = new TableFixture();
        Metrics = new GameObject(UIGlobals.OBJECT_NAME).AddComponent(layout.Metrics);
        Screen = new GameObject(VirtualResolution.OBJECT_NAME).AddComponent(new VirtualResolution { appRatio = appRatio });
        new GameObject(CardFactory.CARDS_OBJECT_NAME);
        new GameObject(CardFactory.OBJECT_NAME).AddComponent<CardFactory>();
        Dialogs = new GameObject("DialogFactory").AddComponent<DialogFactory>();
        new GameObject("Canvas").AddComponent<Canvas>();
        Stock = new GameObject("ModStock").AddComponent(layout.Stock);
        Waste = new GameObject("ModWaste").AddComponent(layout.Waste);
        Tableau = new GameObject("ModTableau").AddComponent(layout.Tableau);
        Foundation = new GameObject("ModFoundation").AddComponent(layout.Foundation);
        // The game receives the same pile instances that the properties return, so a move made
        // through the game shows up in Stock, Waste, Tableau and Foundation.
        Game = new GameObject(Game.OBJECT_NAME).AddComponent(new Game { stock = Stock, waste = Waste, tableau = Tableau, foundation = Foundation });
        Score = Counter<GameScore>(GameScore.OBJECT_NAME);
        Moves = Counter<GameMoves>(GameMoves.OBJECT_NAME);
        Time = Counter<GameTime>(GameTime.OBJECT_NAME);
        Handler = new GameObject(MoveHandler.OBJECT_NAME).AddComponent<MoveHandler>();
        // The stock is emptied before the single frame runs, so that frame already sees a wired
        // table with an empty stock.
        Stock.EmptyStock();
        Host.StepFrames(1);
    }

    public HeadlessHost Host { get; }

    public UIGlobals Metrics { get; }

    public VirtualResolution Screen { get; }

    public DialogFactory Dialogs { get; }

    public ModStock Stock { get; }

    public ModWaste Waste { get; }

    public ModTableau Tableau { get; }

    public ModFoundation Foundation { get; }

    public Game Game { get; }

    public GameScore Score { get; }

    public GameMoves Moves { get; }

    public GameTime Time { get; }

    public MoveHandler Handler { get; }

    public void Dispose() => Host.Dispose();

    private static T Counter<T>(string name)
        where T : GameCounter, new()
    {
        // The transform and label go on before the counter, so both are already on the object when
        // the counter component is attached.
        var counterObject = new GameObject(name);
        counterObject.AddComponent<RectTransform>();
        counterObject.AddComponent<Label>();
        return counterObject.AddComponent<T>();
    }
}
