using System.Numerics;
using Klondike.Platform.Hosting;
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Play;
using Klondike.Presentation;
using Klondike.Presentation.Sound;

namespace Klondike.Tests.Play;

/// <summary>
/// The headless game screen with touch input, hints and sound on, tap-to-move on, and the pointer driven in world
/// coordinates. Piles start empty; the layout is the board tests' (cards 100 by 140, stock at the top left).
/// </summary>
public sealed class HandleTouchTable : IDisposable
{
    public HandleTouchTable()
    {
        Screen = new ScreenTable();
        new GameObject("Audio").AddComponent<Audio>();
        Hint = new GameObject(CardHint.OBJECT_NAME).AddComponent<CardHint>();
        Touch = new GameObject(HandleTouch.OBJECT_NAME).AddComponent<HandleTouch>();
        Host.Store.SetInt("tap-move", 1);
        Host.StepFrames(1);
    }

    public ScreenTable Screen { get; }

    public HeadlessHost Host => Screen.Host;

    public HandleTouch Touch { get; }

    public CardHint Hint { get; }

    public IReadOnlyList<string> Played => Host.Audio.Played;

    private UIGlobals Metrics => Screen.Metrics;

    /// <summary>World points of the piles: the middle of the stock, the waste card (draw-one) and a foundation pile.</summary>
    public Vector2 StockPoint => CardMiddle(Metrics.stockLeft_x, Metrics.stockTop_y);

    public Vector2 WastePoint => CardMiddle(Metrics.wasteLeft_x, Metrics.wasteTop_y);

    public Vector2 FoundationPoint(int pile) => CardMiddle(Screen.Foundation.GetPileLeftX(pile), Metrics.foundationTop_y);

    /// <summary>The middle of the visible part of a tableau card.</summary>
    public Vector2 TableauPoint(int column, int position)
    {
        var tableau = Screen.Tableau;
        float x = tableau.GetCardLeftX(column) + 50;
        float y = (tableau.GetCardBottomY(column, position) + tableau.GetCardTopY(column, position)) / 2f;
        return new Vector2(x, y);
    }

    /// <summary>A point low in the column, on the tableau but under any card of these small tables.</summary>
    public Vector2 ColumnPoint(int column) =>
        new(Screen.Tableau.GetCardLeftX(column) + (Metrics.cardWidth / 2), Metrics.tableauTop_y - (Metrics.tableauHeight * 3 / 4));

    public void Tap(Vector2 world) => Host.Tap(ToScreen(world));

    public void Press(Vector2 world) => Host.Press(ToScreen(world));

    public void DragTo(Vector2 world, int frames = 10) => Host.DragTo(ToScreen(world), frames);

    public void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        DragTo(to);
        Host.Release();
    }

    /// <summary>One frame in which the system takes the first touch away.</summary>
    public void CancelTouch(Vector2 world) =>
        Host.Frame(new InputSnapshot { Touches = [new TouchPoint(1, ToScreen(world), TouchPhase.Canceled)] });

    /// <summary>Long enough for any flight, flip or wobble to land.</summary>
    public void Settle() => Host.Step(1.5f);

    public void Dispose()
    {
        Card.IsWobbleInProgress = false;
        Screen.Dispose();
    }

    private Vector2 CardMiddle(int left, int top) => new(left + (Metrics.cardWidth / 2), top - (Metrics.cardHeight / 2));

    private static Vector2 ToScreen(Vector2 world) => HeadlessHost.ToScreen(world.X, world.Y);
}
