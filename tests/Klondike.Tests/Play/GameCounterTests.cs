/*
 * Checks the score, move and time counters: which label shows the figure, when it is hidden, when
 * the clock runs and what gets stored. Build puts a counter on a scene object together with the
 * labels it looks for. Expected and Texts then compare the whole set, so a figure in a second
 * label fails as well. Settings go through the scope's store and the screen shape through the
 * shared VirtualResolution object, while the clock tests step the engine themselves.
 */
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Play;
using Klondike.Presentation;
using Klondike.Tests.Board;
using Xunit;

namespace Klondike.Tests.Play;

public sealed class GameCounterTests : IDisposable
{
    private readonly BoardTestScope scope = new();
    /// <summary>
    /// Field initialisers run in textual order, so the test scope is in place before this object is
    /// created.
    /// </summary>
    private readonly VirtualResolution screen = new GameObject(VirtualResolution.OBJECT_NAME).AddComponent<VirtualResolution>();

    public void Dispose() => scope.Dispose();

    [Theory]
    [InlineData(0.4f, "wide", "wide")]
    [InlineData(0.7f, "top", "bottom")]
    [InlineData(1.3f, "top", "top")]
    [InlineData(2.1f, "tall", "tall")]
    public void TheScreenShapeChoosesTheOneLabelThatShowsTheFigure(float appRatio, string scoreLabel, string timeLabel)
    {
        scope.Store.SetString("scoring", "standard");
        scope.Store.SetInt("show-time-moves", 1);
        screen.appRatio = appRatio;
        var (score, scoreLabels) = Build<GameScore>("Score");
        var (time, timeLabels) = Build<GameTime>("Time");

        score.Score = -15;
        // 75 seconds are one minute and 15 seconds, shown as 01:15.
        time.Init(75);

        // At ratio 0.7 the two counters part: the score stays in the top label while the time uses
        // the bottom one, which only GameTime has.
        Assert.Equal(Expected(scoreLabels, scoreLabel, "Score: -15"), Texts(scoreLabels));
        Assert.Equal(Expected(timeLabels, timeLabel, "Time: 01:15"), Texts(timeLabels));
    }

    [Fact]
    public void FiguresHideWhenTheirSettingIsOff_ButKeepCounting()
    {
        // No scoring is stored either, so both the score and the moves are expected to be blank.
        scope.Store.SetInt("show-time-moves", 0);
        screen.appRatio = 1.3f;
        var (score, scoreLabels) = Build<GameScore>("Score");
        var (moves, moveLabels) = Build<GameMoves>("Moves");

        score.Score += 10;
        moves.Moves += 1;

        Assert.All(Texts(scoreLabels).Concat(Texts(moveLabels)), text => Assert.Equal(string.Empty, text));
        Assert.Equal((10, 1), (score.Score, moves.Moves));
    }

    [Fact]
    public void ANewLayoutRedrawsTheCounters()
    {
        scope.Store.SetInt("show-time-moves", 1);
        var globals = new GameObject(UIGlobals.OBJECT_NAME).AddComponent<UIGlobals>();
        screen.appRatio = 1.3f;
        var (moves, labels) = Build<GameMoves>("Moves");
        // No frame is stepped in this test, so Start is called by hand before the layout changes.
        moves.Start();
        moves.Moves = 4;

        screen.appRatio = 2.1f;
        // After this call the figure must have left the top label for the tall one, although the
        // count itself did not change.
        globals.SetGlobals();

        Assert.Equal(Expected(labels, "tall", "Moves: 4"), Texts(labels));
    }

    [Fact]
    public void TheClockRunsOnScaledTimeOnlyWhileAGameIsInProgress()
    {
        var (time, _) = Build<GameTime>("Time");
        time.Init(100);

        // Two seconds of frames, but no game is marked as in progress, so the clock stays at 100.
        Frames(120);
        Assert.Equal(100, time.Time);

        scope.Store.SetInt("game-in-progress", 1);
        // 150 frames are 2.5 seconds, which gives two whole seconds. The spare half keeps rounding
        // of the frame time from deciding the result.
        Frames(150);
        Assert.Equal(102, time.Time);

        Klondike.Platform.Timing.Time.TimeScale = 0f;
        Frames(120);
        Assert.Equal(102, time.Time);
    }

    /// <summary>The window sleeps between frames when nothing moves; the clock must still wake it for each second.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void TheRunningClockAsksForAFrameAtItsNextSecond(float timeScale)
    {
        scope.Store.SetInt("show-time-moves", 1);
        screen.appRatio = 1.3f;
        var (time, labels) = Build<GameTime>("Time");
        time.Init(41);
        scope.Store.SetInt("game-in-progress", 1);
        Klondike.Platform.Timing.Time.TimeScale = timeScale;
        // A tenth of a second puts the clock part of the way into a second, so the first wait is
        // not a whole one.
        Frames(6);

        for (var second = 42; second <= 44; second++)
        {
            var due = Klondike.Platform.Engine.SecondsUntilDue();
            // The wait is in real seconds: at scale 0.5 a clock second lasts up to 2 of them. The
            // lower bound rules out a wait of zero, which would keep the window awake.
            Assert.InRange(due, 0.001, 1.0 / timeScale);
            // One step of exactly the announced length must reach the next second; waking slightly
            // early would still show the old figure.
            Klondike.Platform.Engine.Step((float)due);
            Assert.Contains($"Time: 00:{second}", Texts(labels));
        }
    }

    [Fact]
    public void AStoppedClockAsksForNoFrame()
    {
        var (time, _) = Build<GameTime>("Time");
        time.Init(10);
        Frames(2);

        // Infinity means that nothing is due, so the window may sleep on.
        Assert.Equal(double.PositiveInfinity, Klondike.Platform.Engine.SecondsUntilDue());
    }

    [Fact]
    public void CountersKeepTheirFiguresUnderTheirKeys()
    {
        var (score, _) = Build<GameScore>("Score");
        var (time, _) = Build<GameTime>("Time");
        score.Score = 35;
        time.Init(61);

        // The figures are saved on two different occasions, a pause for the score and destruction
        // for the time. Both callbacks are called directly.
        score.OnApplicationPause(true);
        time.OnDestroy();

        Assert.Equal((35, 61), (scope.Store.GetInt("game-score"), scope.Store.GetInt("game-time")));
    }

    private static void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Klondike.Platform.Engine.Step(1 / 60f);
        }
    }

    /// <summary>
    /// Walks the keys of the same dictionary whose values Texts reads, so both arrays come out in
    /// the same order.
    /// </summary>
    private static string[] Expected(Dictionary<string, Label> labels, string shown, string text) =>
        labels.Keys.Select(name => name == shown ? text : string.Empty).ToArray();

    private static string[] Texts(Dictionary<string, Label> labels) => labels.Values.Select(label => label.Text).ToArray();

    /// <summary>A counter on its named object with every label it looks for, keyed "top", "tall", "wide" (and "bottom").</summary>
    private static (T Counter, Dictionary<string, Label> Labels) Build<T>(string suffix)
        where T : GameCounter, new()
    {
        var labels = new Dictionary<string, Label>
        {
            ["tall"] = LabelOn("LabeliPhoneXTall" + suffix),
            ["wide"] = LabelOn("LabeliPhoneXWide" + suffix),
        };
        if (typeof(T) == typeof(GameTime))
        {
            labels["bottom"] = LabelOn("LabelTimeBottom");
        }

        var own = new GameObject("Label" + suffix);
        labels["top"] = own.AddComponent<Label>();
        // The counter is added last because it looks for its labels by name, and they have to
        // exist by then.
        return (own.AddComponent<T>(), labels);
    }

    private static Label LabelOn(string name) => new GameObject(name).AddComponent<Label>();
}
