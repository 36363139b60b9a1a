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
/// UI canvas, and turns window events into pause, focus and close.
/// </summary>
public sealed class KlondikeHost : Game
{
    public const string WINDOW_TITLE = "Klondike Solitaire";

    private const double FRAMES_PER_SECOND = 60.0;

    // An idle window still repaints now and then, in case the desktop lost what was shown.
    private const double IDLE_REDRAW_SECONDS = 0.5;

    private readonly CommandLineOptions options;
    private readonly GraphicsDeviceManager graphics;
    private readonly WindowLifecycle lifecycle = new();
    private readonly InputSnapshotBuilder inputBuilder = new();
    private readonly SceneRenderer sceneRenderer = new();
    private readonly DesktopCursor cursor = new();
    private readonly List<PosixSignalRegistration> signalHandlers = new();
    private readonly RememberedWindow rememberedWindow;
    private SpriteBatch? batch;
    private FontStashText? text;
    private UiPainter? uiPainter;
    private IReadOnlyList<UiDrawItem> uiItems = Array.Empty<UiDrawItem>();
    private IAudioOutput? audio;
    private SdlInputWatch? inputWatch;
    private double runSeconds;
    private double secondsSinceDraw;
    private int drawnSignature;
    private int frameSignature;
    private bool hasDrawn;
    private bool screenshotDue;
    private volatile bool terminateRequested;

    public KlondikeHost(CommandLineOptions options)
    {
        this.options = options;
        rememberedWindow = RememberedWindow.Plan(options);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = rememberedWindow.StartSize.X,
            PreferredBackBufferHeight = rememberedWindow.StartSize.Y,
            SynchronizeWithVerticalRetrace = true,
        };
        Window.Title = WINDOW_TITLE;
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / FRAMES_PER_SECOND);
    }

    /// <summary>Requests of a second start to show the window; null when no one can ask.</summary>
    public RaiseListener? RaiseRequests { get; init; }

    /// <summary>0 after a normal close or a written screenshot, 1 when the screenshot failed.</summary>
    public int ExitCode { get; private set; }

    private Point ScreenSize =>
        new(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    protected override void Initialize()
    {
        text = FontStashText.TryLoad();
        if (text != null)
        {
            TextLayout.Measurer = text;
        }

        base.Initialize();
        WindowClass.Apply(Window.Handle);
        WindowIcon.Apply(Window.Handle);
        rememberedWindow.Attach(this);
        SdlWindow.SetMinimumSize(Window.Handle, CommandLineOptions.MIN_SIZE, CommandLineOptions.MIN_SIZE);
        inputWatch = SdlInputWatch.TryStart();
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

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        uiPainter = new UiPainter(GraphicsDevice, text);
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
        lifecycle.SetMinimized(SdlWindow.IsMinimized(Window.Handle));
        rememberedWindow.Observe();
        var seconds = gameTime.ElapsedGameTime.TotalSeconds;
        runSeconds += seconds;
        secondsSinceDraw += seconds;
        UpdateScreenSize();
        var previousInput = InputState.Current;
        InputState.Current = inputBuilder.Build(
            Mouse.GetState(), TouchPanel.GetState(), Keyboard.GetState(), inputWatch?.Drain(), InputState.ScreenHeight);
        Engine.Step((float)seconds);
        cursor.Follow();

        var spriteSignature = sceneRenderer.Collect(ScreenSize);
        uiItems = UiRenderer.CollectDrawItems();
        frameSignature = HashCode.Combine(spriteSignature, UiPainter.Signature(uiItems));
        screenshotDue = options.ScreenshotFile != null && runSeconds >= options.ScreenshotAfterSeconds;
        if (!NeedsDraw(InputSnapshotBuilder.HasActivity(InputState.Current, previousInput)))
        {
            SuppressDraw();
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        if (screenshotDue)
        {
            TakeScreenshot();
            return;
        }

        DrawFrame();
        drawnSignature = frameSignature;
        hasDrawn = true;
        secondsSinceDraw = 0;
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
            (audio as IDisposable)?.Dispose();
            uiPainter?.Dispose();
            text?.Dispose();
            batch?.Dispose();
        }

        base.Dispose(disposing);
    }

    private bool NeedsDraw(bool inputActivity)
    {
        if (lifecycle.Paused && !screenshotDue)
        {
            return false;
        }

        return !hasDrawn || screenshotDue || inputActivity || frameSignature != drawnSignature
            || secondsSinceDraw >= IDLE_REDRAW_SECONDS;
    }

    private void DrawFrame()
    {
        GraphicsDevice.Clear(Color.Black);
        batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        sceneRenderer.Draw(batch, ScreenSize);
        batch.End();
        uiPainter!.Paint(batch, uiItems, ScreenSize);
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
