using BenchmarkDotNet.Attributes;
using Klondike.Desktop;
using Klondike.Platform.Hosting;
using Klondike.Platform.Scenes;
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
    private HeadlessHost? host;
    private TableRelayout? relayout;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(SCREEN_WIDTH, SCREEN_HEIGHT);
        GameSceneBuilder.Build();
        host.Step(DEAL_SECONDS);
        relayout = GameObject.Find(SceneObjectNames.BACKGROUND)!.GetComponent<TableRelayout>();
        // A table that failed to deal would make this look fast for the wrong reason.
        sceneRenderer.Collect(screen);
        if (sceneRenderer.DrawList.Count < TABLEAU_CARDS)
        {
            throw new InvalidOperationException($"only {sceneRenderer.DrawList.Count} sprites on the dealt table");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public int UpdateAndCollect()
    {
        host!.StepFrames(1);
        return CollectDrawList();
    }

    /// <summary>The redraw a resize asks for, with the art for the size already painted.</summary>
    [Benchmark]
    public int TableRedraw()
    {
        relayout!.Relayout();
        return CollectDrawList();
    }

    private int CollectDrawList()
    {
        var spriteSignature = sceneRenderer.Collect(screen);
        var uiItems = UiRenderer.CollectDrawItems();
        return HashCode.Combine(spriteSignature, UiPainter.Signature(uiItems), sceneRenderer.DrawList.Count);
    }
}
