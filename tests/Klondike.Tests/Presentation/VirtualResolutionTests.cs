/*
 * Checks how VirtualResolution turns the screen size into an aspect bucket, passes it on to
 * UIGlobals and reports later changes. A test sets the static InputState size, builds the scene
 * and steps the engine; the first step does the initial layout, and later steps compare the size
 * with the recorded one. Handlers can be attached between BuildScene and the first step, so they
 * see the initial layout too. Screen size, engine and log sinks are static, so Dispose puts them
 * back for other tests.
 */
using Klondike.Platform;
using Klondike.Platform.Input;
using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Klondike.Presentation;
using Xunit;

namespace Klondike.Tests.Presentation;

public sealed class VirtualResolutionTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the size is captured before the
    /// engine is reset.
    /// </summary>
    private readonly int startWidth = InputState.ScreenWidth;
    private readonly int startHeight = InputState.ScreenHeight;
    private readonly MemoryLogSink log = new();

    public VirtualResolutionTests()
    {
        Engine.Reset();
        Log.AddSink(log);
    }

    public void Dispose()
    {
        Engine.Reset();
        Log.RemoveSink(log);
        InputState.ScreenWidth = startWidth;
        InputState.ScreenHeight = startHeight;
    }

    /// <summary>
    /// The ratio is height over width: 2700 / 1600 is 1.6875 and falls in 1.7, while 2700 / 1601 is
    /// about 1.6864 and falls in 1.6. A square gives 1, below the near-square threshold of 1.042,
    /// and so gets the landscape bucket 0.7.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 2.1f)]
    [InlineData(1080, 1920, 1.7f)]
    [InlineData(1600, 2700, 1.7f)] // exactly 1.6875
    [InlineData(1601, 2700, 1.6f)] // just below 1.6875
    [InlineData(1200, 1920, 1.6f)]
    [InlineData(1536, 2048, 1.3f)]
    [InlineData(1000, 1042, 1.3f)] // exactly at the near-square threshold
    [InlineData(1000, 1000, 0.7f)] // square is landscape-shaped
    [InlineData(2048, 1536, 0.7f)]
    [InlineData(1920, 1200, 0.6f)]
    [InlineData(1920, 1080, 0.5f)]
    [InlineData(2340, 1080, 0.4f)]
    [InlineData(0, 800, 2.1f)] // zero width: infinite ratio
    public void ClassifyAspectPicksTheFirstMatchingBucket(int width, int height, float expected)
    {
        float bucket = VirtualResolution.ClassifyAspect(width, height);

        // Other code compares the bucket with == against the same literals.
        Assert.Equal(BitConverter.SingleToInt32Bits(expected), BitConverter.SingleToInt32Bits(bucket));
    }

    [Fact]
    public void StartRecordsTheScreenAndFillsTheMetrics()
    {
        SetScreen(1080, 1920);
        var (resolution, globals) = BuildScene();

        Engine.Step(0.016f);

        Assert.Equal((1080, 1920, 1080, 1920), (resolution.resWidth, resolution.resHeight, resolution.appWidth, resolution.appHeight));
        Assert.Equal(1.7f, resolution.appRatio);
        Assert.Equal((-533, 641), (globals.tableauLeft_x, globals.tableauTop_y));
        Assert.Equal((1080f, 1920f), (globals.canvasWidth, globals.canvasHeight));
    }

    [Fact]
    public void ResizeReconfiguresAndRaisesTheChangeOnceInTheSameFrame()
    {
        SetScreen(1080, 1920);
        var (resolution, globals) = BuildScene();
        int changes = 0;
        int labelRefreshes = 0;
        resolution.ScreenSizeChanged += () =>
        {
            // The re-layout that hangs on the change must already see the new metrics.
            Assert.Equal(0.5f, resolution.appRatio);
            Assert.False(globals.isFoundationHorizontal);
            // Counting after the asserts means the final count of 1 also shows that they passed.
            changes++;
        };
        globals.GlobalsSet += () => labelRefreshes++;
        Engine.Step(0.016f);

        SetScreen(1920, 1080);
        Engine.Step(0.016f);
        Engine.Step(0.016f);

        Assert.Equal(1, changes);
        // The metrics are set twice, at the start and on the resize, but the start does not count
        // as a size change. The third step, with the size unchanged, adds to neither count.
        Assert.Equal(2, labelRefreshes);
        Assert.Equal((1920, 1080), (resolution.resWidth, resolution.resHeight));
        Assert.Equal((-953, 448), (globals.foundationLeft_x, globals.foundationTop_y));
    }

    [Fact]
    public void SameSizeTriggersNothing()
    {
        SetScreen(1280, 800);
        var (resolution, _) = BuildScene();
        int changes = 0;
        resolution.ScreenSizeChanged += () => changes++;
        Engine.Step(0.016f);

        SetScreen(1280, 800);
        Engine.Step(0.016f);

        Assert.Equal(0, changes);
    }

    /// <summary>
    /// A layout overwrites a step that was squeezed at run time. One pixel of extra height is
    /// enough to trigger it, and a card 219 high gets its step of 73 back.
    /// </summary>
    [Fact]
    public void ReLayoutRestoresTheNominalFaceUpStep()
    {
        SetScreen(1080, 1920);
        var (_, globals) = BuildScene();
        Engine.Step(0.016f);
        globals.stackFaceUpHeight = 40; // as the tableau does when a tall column would not fit

        SetScreen(1080, 1921);
        Engine.Step(0.016f);

        Assert.Equal(globals.cardHeight / 3, globals.stackFaceUpHeight);
    }

    /// <summary>
    /// First the height alone changes and then the width alone, so a comparison that looked at just
    /// one side would count 1 and not 2.
    /// </summary>
    [Fact]
    public void ChangeOfOnlyOneSideCounts()
    {
        SetScreen(1280, 800);
        var (resolution, _) = BuildScene();
        int changes = 0;
        resolution.ScreenSizeChanged += () => changes++;
        Engine.Step(0.016f);

        SetScreen(1280, 801);
        Engine.Step(0.016f);
        SetScreen(1281, 801);
        Engine.Step(0.016f);

        Assert.Equal(2, changes);
    }

    /// <summary>
    /// The bucket is still worked out without a UIGlobals in the scene; the missing object only
    /// leaves a log line.
    /// </summary>
    [Fact]
    public void MissingMetricsObjectIsLoggedNotFatal()
    {
        SetScreen(1920, 1080);
        var resolution = new GameObject(VirtualResolution.OBJECT_NAME).AddComponent<VirtualResolution>();

        Engine.Step(0.016f);

        Assert.Equal(0.5f, resolution.appRatio);
        Assert.True(log.Contains("no \"UIGlobals\" object"));
    }

    /// <summary>
    /// Nothing has been laid out when this returns; the caller must step the engine before reading
    /// metrics.
    /// </summary>
    private static (VirtualResolution Resolution, UIGlobals Globals) BuildScene()
    {
        var globals = new GameObject(UIGlobals.OBJECT_NAME).AddComponent<UIGlobals>();
        var resolution = new GameObject(VirtualResolution.OBJECT_NAME).AddComponent<VirtualResolution>();
        return (resolution, globals);
    }

    private static void SetScreen(int width, int height)
    {
        InputState.ScreenWidth = width;
        InputState.ScreenHeight = height;
    }
}
