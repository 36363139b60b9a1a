using System.Runtime.InteropServices;
using Klondike.Platform;
using Klondike.Platform.Audio;
using Klondike.Platform.Input;
using Klondike.Platform.Logging;
using Klondike.Platform.Rendering;
using Klondike.Platform.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Klondike.Desktop;

/// <summary>
/// The game window: feeds input to the platform, steps it once per frame, draws the sprites and the
/// UI canvas, and turns window events into pause, focus and close. A frame is drawn only when it looks
/// different; between frames the window sleeps until input, a window event or the next thing due.
/// </summary>
public sealed class KlondikeHost : Game
{
    public const string WINDOW_TITLE = "Klondike Solitaire";

    private readonly CommandLineOptions options;
    private readonly GraphicsDeviceManager graphics;
    private readonly WindowLifecycle lifecycle = new();
    private readonly InputSnapshotBuilder inputBuilder = new();
    private readonly SceneRenderer sceneRenderer = new();
    private readonly DesktopCursor cursor = new();
    private readonly StillLayerPlan stillPlan = new();
    private readonly SpriteDamage spriteDamage = new();
    private readonly Func<int, Rectangle> spriteBox;
    private readonly FramePacer pacer = new();
    private readonly List<PosixSignalRegistration> signalHandlers = new();
    private readonly RememberedWindow rememberedWindow;
    private SpriteBatch? batch;
    private FontStashText? text;
    private UiPainter? uiPainter;
    private readonly List<UiDrawItem> uiItems = [];
    private IAudioOutput? audio;
    private SdlInputWatch? inputWatch;
    private SdlEvents? events;
    private Task<byte[]>? iconPainting;
    private StillLayer? stillLayer;
    private SubBufferPresenter? subBuffer;
    private readonly List<UiDrawItem> shownItems = [];
    private int spriteSignature;
    private int shownSpriteSignature;
    private Rectangle? partialArea;
    private double runSeconds;
    private int drawnSignature;
    private int frameSignature;
    private bool pictureChanged;
    private bool hasDrawn;
    private bool presentedPart;
    private bool heldHalfMadeFrame;
    private bool screenshotDue;
    private volatile bool terminateRequested;

    public KlondikeHost(CommandLineOptions options)
    {
        this.options = options;
        spriteBox = index => sceneRenderer.BoxOf(index, ScreenSize);
        rememberedWindow = RememberedWindow.Plan(options);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = rememberedWindow.StartSize.X,
            PreferredBackBufferHeight = rememberedWindow.StartSize.Y,
            SynchronizeWithVerticalRetrace = true,

            // Sprites and text need no depth or stencil; the software renderer would keep a window-sized buffer.
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        Window.Title = WINDOW_TITLE;
        Window.AllowUserResizing = true;
        IsMouseVisible = true;

        // The host paces its own frames; the framework's fixed step would spin between them.
        IsFixedTimeStep = false;
    }

    /// <summary>Requests of a second start to show the window; null when no one can ask.</summary>
    public RaiseListener? RaiseRequests { get; set; }

    /// <summary>Raised once, as soon as the window shows: for start-up work that can wait until then.</summary>
    public event Action? WindowOpened;

    /// <summary>0 after a normal close or a written screenshot, 1 when the screenshot failed.</summary>
    public int ExitCode { get; private set; }

    private Point ScreenSize =>
        new(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    protected override void Initialize()
    {
        // The framework gives the window its real size here; the window opens right after, before anything loads.
        base.Initialize();
        OpenWindow();
        WindowOpened?.Invoke();
        inputWatch = SdlInputWatch.TryStart();
        events = new SdlEvents();
        iconPainting = WindowIcon.PaintInBackground();
        iconPainting.ContinueWith(_ => events.Wake(), TaskScheduler.Default);

        text = FontStashText.TryLoad();
        if (text != null)
        {
            TextLayout.Measurer = text;
        }

        CreateDrawingObjects();
        ShowPlainTable();
        Window.ClientSizeChanged += (_, _) => EnforceMinimumSize();
        Activated += (_, _) => lifecycle.SetFocused(true);
        Deactivated += (_, _) => lifecycle.SetFocused(false);
        Exiting += (_, _) => Close();
        Application.QuitHandler = Exit;
        ListenForTermination();

        Graphics.TextureFactory = new MonoGameTextureFactory(GraphicsDevice);
        audio = MonoGameAudioOutput.CreateOrSilent();
        AudioDevice.Output = audio;
        Notifications.DesktopNotificationService.Install(Application.DataFolder, WINDOW_TITLE);
        UpdateScreenSize();
        GameBoot.Start();
    }

    private void CreateDrawingObjects()
    {
        batch = new SpriteBatch(GraphicsDevice);
        uiPainter = new UiPainter(GraphicsDevice, text);
        stillLayer = new StillLayer(GraphicsDevice);
        subBuffer = SubBufferPresenter.TryCreate();
    }

    protected override void Update(GameTime gameTime)
    {
        if (terminateRequested)
        {
            terminateRequested = false;
            Exit();
            return;
        }

        // After closing, the objects are gone; the last frame must not step or draw them.
        if (lifecycle.Closed)
        {
            SuppressDraw();
            return;
        }

        RaiseRequests?.Serve(Window.Handle);
        ApplyIconWhenPainted();
        lifecycle.SetMinimized(SdlWindow.IsMinimized(Window.Handle));
        rememberedWindow.Observe();
        var seconds = pacer.BeginFrame();
        runSeconds += seconds;
        UpdateScreenSize();
        InputState.Current = inputBuilder.Build(
            Mouse.GetState(), TouchPanel.GetState(), Keyboard.GetState(), inputWatch?.Drain(), InputState.ScreenHeight);
        Engine.Step((float)seconds);
        cursor.Follow();

        spriteSignature = sceneRenderer.Collect(ScreenSize);
        UiRenderer.CollectDrawItems(uiItems);
        frameSignature = HashCode.Combine(spriteSignature, UiPainter.Signature(uiItems));
        screenshotDue = options.ScreenshotFile != null && runSeconds >= options.ScreenshotAfterSeconds;
        if (events?.TakeWindowChange() == true)
        {
            // Shown, uncovered or resized: what the window showed may be gone.
            hasDrawn = false;
        }

        partialArea = PartialArea();

        if (!NeedsDraw())
        {
            SuppressDraw();
            pictureChanged = false;
            AwaitNextFrame();
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        if (!hasDrawn && presentedPart && subBuffer!.LearnsSizeOnlyAtSwap)
        {
            GraphicsDevice.Present();
            presentedPart = false;
        }

        if (screenshotDue)
        {
            TakeScreenshot();
            return;
        }

        DrawFrame(null, partialArea);
        // Only a drawn frame is on screen: a held or skipped one must not count as shown, or its change is never drawn.
        shownItems.Clear();
        shownItems.AddRange(uiItems);
        shownSpriteSignature = spriteSignature;
        spriteDamage.Shown(sceneRenderer.ViewSignature, sceneRenderer.DrawList, sceneRenderer.Looks, spriteBox);
        pictureChanged = frameSignature != drawnSignature;
        drawnSignature = frameSignature;
        hasDrawn = true;
    }

    protected override void EndDraw()
    {
        if (partialArea is Rectangle area)
        {
            subBuffer!.Present(area, ScreenSize.Y);
        }
        else
        {
            base.EndDraw();
        }

        presentedPart = partialArea != null;

        AwaitNextFrame();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            foreach (var handler in signalHandlers)
            {
                handler.Dispose();
            }

            inputWatch?.Dispose();
            events?.Dispose();
            stillLayer?.Dispose();
            (audio as IDisposable)?.Dispose();
            uiPainter?.Dispose();
            text?.Dispose();
            batch?.Dispose();
        }

        base.Dispose(disposing);
    }

    /// <summary>
    /// Maps the window at its place in the table's colour, which the window system paints, so it opens
    /// at once and never black; everything else loads while it shows.
    /// </summary>
    private void OpenWindow()
    {
        // The software renderer shows its first frame at the size the window was made at, in a corner; that one
        // goes to the window while it is still unmapped.
        GraphicsDevice.Present();
        WindowClass.Apply(Window.Handle);
        rememberedWindow.Attach(this);
        var table = GameBoot.TableColour;
        WindowBackground.TrySet(Window.Handle, new Color(table.X, table.Y, table.Z));
        SdlWindow.Show(Window.Handle);
        SdlWindow.SetMinimumSize(Window.Handle, CommandLineOptions.MIN_SIZE, CommandLineOptions.MIN_SIZE);
    }

    private void ApplyIconWhenPainted()
    {
        if (iconPainting?.IsCompleted != true)
        {
            return;
        }

        if (iconPainting.IsCompletedSuccessfully)
        {
            WindowIcon.Apply(Window.Handle, iconPainting.Result);
        }
        else
        {
            Log.Warning($"The window keeps the default icon: painting it failed ({iconPainting.Exception?.InnerException?.Message})");
        }

        iconPainting = null;
    }

    /// <summary>
    /// A frame in the table's colour before any art exists. The window was made at a default size and then
    /// resized; binding a render target once makes the software renderer take the real size, so the first
    /// frames are not drawn into a corner of the window.
    /// </summary>
    private void ShowPlainTable()
    {
        using (var sizing = new RenderTarget2D(GraphicsDevice, 1, 1))
        {
            GraphicsDevice.SetRenderTarget(sizing);
            GraphicsDevice.SetRenderTarget(null);
        }

        var colour = GameBoot.TableColour;
        GraphicsDevice.Clear(new Color(colour.X, colour.Y, colour.Z, colour.W));
        GraphicsDevice.Present();
    }

    private bool NeedsDraw()
    {
        if (lifecycle.Paused && !screenshotDue)
        {
            return false;
        }

        // A scene just built shows only once its components have started; one frame is held at most.
        heldHalfMadeFrame = Engine.HasComponentsToStart && !heldHalfMadeFrame && !screenshotDue;
        if (heldHalfMadeFrame)
        {
            return false;
        }

        return !hasDrawn || screenshotDue || frameSignature != drawnSignature;
    }

    /// <summary>
    /// Where only a little changed over a whole frame still on screen (the clock's tick, a hint's glow), the area
    /// to redraw and show alone; null for a whole frame.
    /// </summary>
    private Rectangle? PartialArea()
    {
        if (subBuffer == null || !hasDrawn || screenshotDue)
        {
            return null;
        }

        var sprites = spriteSignature == shownSpriteSignature
            ? Rectangle.Empty
            : spriteDamage.Changed(sceneRenderer.ViewSignature, sceneRenderer.DrawList, sceneRenderer.Looks, spriteBox);
        var area = sprites is Rectangle spriteArea ? FrameDamage.Changed(shownItems, uiItems, ScreenSize, spriteArea) : null;
        return area?.IsEmpty == true ? null : area;
    }

    private void AwaitNextFrame()
    {
        // A release caught with its press is handed to the game one frame later: that frame is due now.
        var due = inputBuilder.HasPending ? 0 : Engine.SecondsUntilDue();
        if (options.ScreenshotFile != null)
        {
            due = Math.Min(due, options.ScreenshotAfterSeconds - runSeconds);
        }

        pacer.AwaitNextFrame(events!, due, pictureChanged);
    }

    /// <summary>
    /// The still sprites come from their composed picture as one opaque copy; what moves and the UI are
    /// drawn over it.
    /// </summary>
    private void DrawFrame(RenderTarget2D? output) => DrawFrame(output, null);

    /// <param name="area">When set, only this part of the frame is drawn (scissor); the rest is left as it was.</param>
    private void DrawFrame(RenderTarget2D? output, Rectangle? area)
    {
        var size = ScreenSize;
        var still = StillSprites(output, size, area);
        var rasterizer = UiPainter.ClipTo(GraphicsDevice, area);
        if (still > 0)
        {
            stillLayer!.CopyTo(batch!, rasterizer);
        }
        else if (area is Rectangle part)
        {
            uiPainter!.Blank(batch!, part);
        }
        else
        {
            GraphicsDevice.Clear(Color.Black);
        }

        DrawSprites(size, still, sceneRenderer.DrawList.Count, rasterizer);
        uiPainter!.Paint(batch!, uiItems, size, area);
    }

    /// <summary>
    /// How many bottom sprites come from the still picture. A whole frame composes it again when it changed; a part
    /// of a frame never does (that costs the whole window) and copies from it only while it still holds.
    /// </summary>
    private int StillSprites(RenderTarget2D? output, Point size, Rectangle? area)
    {
        var sprites = sceneRenderer.DrawList;
        if (area != null)
        {
            return stillPlan.Holds(sprites, sceneRenderer.Looks, size) ? stillPlan.StillCount : 0;
        }

        if (stillPlan.Plan(sprites, sceneRenderer.Looks, size))
        {
            stillLayer!.Compose(size, output, () => DrawSprites(size, 0, stillPlan.StillCount, RasterizerState.CullNone));
        }

        return stillPlan.StillCount;
    }

    private void DrawSprites(Point size, int start, int end, RasterizerState rasterizer)
    {
        if (start >= end)
        {
            return;
        }

        batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, rasterizer);
        sceneRenderer.Draw(batch, size, start, end);
        batch.End();
    }

    private void TakeScreenshot()
    {
        screenshotDue = false;
        ExitCode = ScreenshotWriter.Write(GraphicsDevice, options.ScreenshotFile!, DrawFrame) ? 0 : 1;
        Exit();
    }

    private void UpdateScreenSize()
    {
        var size = ScreenSize;
        InputState.ScreenWidth = size.X;
        InputState.ScreenHeight = size.Y;
    }

    // Backs up the window system's minimum size where it is not honoured.
    private void EnforceMinimumSize()
    {
        var bounds = Window.ClientBounds;
        var width = Math.Max(bounds.Width, CommandLineOptions.MIN_SIZE);
        var height = Math.Max(bounds.Height, CommandLineOptions.MIN_SIZE);
        if (width != bounds.Width || height != bounds.Height)
        {
            graphics.PreferredBackBufferWidth = width;
            graphics.PreferredBackBufferHeight = height;
            graphics.ApplyChanges();
        }
    }

    // A terminal's Ctrl+C or a session's TERM closes the game the normal way, saving first.
    private void ListenForTermination()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            signalHandlers.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                terminateRequested = true;
                events?.Wake();
            }));
        }
    }

    private void Close()
    {
        Log.Info("Window closing");
        rememberedWindow.Store();
        lifecycle.Close();
    }
}
