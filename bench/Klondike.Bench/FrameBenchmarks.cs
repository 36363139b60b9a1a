using BenchmarkDotNet.Attributes;
using Klondike.Common;
using Vector2 = System.Numerics.Vector2;
using Klondike.Board;
using Klondike.Desktop;
using Klondike.Platform.Input;
using Klondike.Platform.Rendering;
using Klondike.Platform.Scenes;
using Klondike.Platform.Hosting;
using Klondike.Platform.UI;
using Klondike.Screens;
using Microsoft.Xna.Framework;

namespace Klondike.Bench;

/// <summary>
/// The CPU side of one frame of the dealt table at 1080p: the engine step, then the host's draw list
/// (sprites in drawing order and the UI items, with the signature that decides whether to draw), and while a
/// card is dragged, the box the frame redraws and whether the still picture still holds under it.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const int SCREEN_WIDTH = 1920;
    private const int SCREEN_HEIGHT = 1080;

    // Long enough for the deal animation and its sounds to finish.
    private const float DEAL_SECONDS = 10f;

    private const int TABLEAU_CARDS = 28;

    private static readonly Point screen = new(SCREEN_WIDTH, SCREEN_HEIGHT);

    private const float DRAG_RADIUS = 120f;
    private const float DRAG_STEP_RADIANS = 0.1f;

    private static readonly Point smallerScreen = new(1280, 800);

    private readonly SceneRenderer sceneRenderer = new();
    private readonly StillLayerPlan stillPlan = new();
    private readonly SpriteDamage spriteDamage = new();
    private readonly Func<int, Rectangle> spriteBox;
    private HeadlessHost? host;
    private bool smaller;
    private Vector2 dragCentre;
    private int dragStep;

    public FrameBenchmarks()
    {
        spriteBox = index => sceneRenderer.BoxOf(index, screen);
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(SCREEN_WIDTH, SCREEN_HEIGHT);
        GameSceneBuilder.Build();
        host.Step(DEAL_SECONDS);
        // A table that failed to deal would make this look fast for the wrong reason.
        sceneRenderer.Collect(screen);
        if (sceneRenderer.DrawList.Count < TABLEAU_CARDS)
        {
            throw new InvalidOperationException($"only {sceneRenderer.DrawList.Count} sprites on the dealt table");
        }

        PaintSmallerSize();
    }

    /// <summary>Picks up column 7's face-up card, for the drag benchmark.</summary>
    [GlobalSetup(Target = nameof(DragFrame))]
    public void SetupDrag()
    {
        Setup();
        var card = GameObject.Find(SceneObjectNames.TABLEAU)!.GetComponent<ModTableau>()!.GetTopCardObject(ModTableau.COLUMN_COUNT)!;
        var (left, bottom, width, height) = card.cardSprite!.GetComponent<SpriteRenderer>()!.Bounds;
        dragCentre = HeadlessHost.ToScreen(left + width / 2f, bottom + height / 2f);
        host!.Press(dragCentre);
        host.DragTo(dragCentre + new Vector2(0f, DRAG_RADIUS), 5);
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public int UpdateAndCollect()
    {
        host!.StepFrames(1);
        return CollectDrawList(screen);
    }

    /// <summary>
    /// The frame after the window changes between two sizes: the whole table is laid out and redrawn at the
    /// new card size, with the art for both sizes already painted (the cache's steady state while resizing).
    /// </summary>
    [Benchmark]
    public int TableRedrawAfterResize()
    {
        smaller = !smaller;
        var size = smaller ? smallerScreen : screen;
        host!.SetScreenSize(size.X, size.Y);
        host.StepFrames(1);
        return CollectDrawList(size);
    }

    /// <summary>
    /// One frame of a card dragged in circles: input, engine step, draw list, the box the sprites changed, whether
    /// the still picture holds, and the boxes of the frame shown.
    /// </summary>
    [Benchmark]
    public int DragFrame()
    {
        var angle = ++dragStep * DRAG_STEP_RADIANS;
        var pointer = dragCentre + new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * DRAG_RADIUS;
        host!.Frame(new InputSnapshot { MousePosition = pointer, MouseHeld = true });
        var signature = CollectDrawList(screen);
        var damage = spriteDamage.Changed(sceneRenderer.ViewSignature, sceneRenderer.DrawList, sceneRenderer.Looks, spriteBox);
        var holds = stillPlan.Holds(sceneRenderer.DrawList, sceneRenderer.Looks, screen);
        spriteDamage.Shown(sceneRenderer.ViewSignature, sceneRenderer.DrawList, sceneRenderer.Looks, spriteBox);
        return HashCode.Combine(signature, damage, holds);
    }

    private void PaintSmallerSize()
    {
        TableRedrawAfterResize();
        TableRedrawAfterResize();
    }

    private int CollectDrawList(Point size)
    {
        var spriteSignature = sceneRenderer.Collect(size);
        var uiItems = UiRenderer.CollectDrawItems();
        return HashCode.Combine(spriteSignature, UiPainter.Signature(uiItems), sceneRenderer.DrawList.Count);
    }
}
