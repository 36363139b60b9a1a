using BenchmarkDotNet.Attributes;
using Klondike.Desktop;
using Klondike.Platform.Hosting;
using Klondike.Platform.UI;
using Klondike.Screens;
using Microsoft.Xna.Framework;

namespace Klondike.Bench;

/// <summary>
/// The CPU side of one frame of the dealt table at 1080p: the engine step, then the host's draw list
/// (sprites in drawing order and the UI items, with the signature that decides whether to draw).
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

    private readonly SceneRenderer sceneRenderer = new();
    private static readonly Point smallerScreen = new(1280, 800);

    private HeadlessHost? host;
    private bool smaller;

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
