using Klondike.Platform.Input;
using Klondike.Platform.Logging;
using Klondike.Platform.Rendering;
using Klondike.Platform.Scenes;
using Klondike.Platform.Timing;
using Klondike.Platform.UI;
using Klondike.Presentation.Art;

namespace Klondike.Screens;

/// <summary>
/// The splash picture, painted off the main thread so the window shows at once: until the picture for the
/// window's size is ready the image, and what shows with it, stay hidden over the plain table colour. A picture
/// replaced by one of a new size is released.
/// </summary>
public sealed class UISplashPainting : Component
{
    // Looked at each frame while a picture is being painted; painting takes a few frames' time.
    private const float POLL_SECONDS = 1f / 60f;

    private (int Width, int Height) asked;
    private Task<PaintedImage>? painting;
    private ITexture? shown;

    public Func<int, int, PaintedImage> Painter { get; set; } = UISplashArt.Paint;

    /// <summary>Shown with the first picture, or over the plain colour when the picture cannot be painted.</summary>
    public IReadOnlyList<GameObject> ShownWith { get; set; } = [];

    public override void Update()
    {
        var size = (InputState.ScreenWidth, InputState.ScreenHeight);
        if (size != asked && size.ScreenWidth > 0 && size.ScreenHeight > 0)
        {
            asked = size;
            var paint = Painter;
            painting = Task.Run(() => paint(size.ScreenWidth, size.ScreenHeight));
        }

        if (painting is { IsCompleted: true } done)
        {
            painting = null;
            Show(done);
        }
        else if (painting != null)
        {
            FrameRequests.InRealtime(POLL_SECONDS);
        }
    }

    public override void OnDestroy() => Release();

    private void Show(Task<PaintedImage> done)
    {
        foreach (var shownWith in ShownWith)
        {
            shownWith.SetActive(true);
        }

        if (done.IsFaulted)
        {
            Log.Warning($"Splash: the picture could not be painted ({done.Exception?.GetBaseException().Message}); the plain table shows");
            return;
        }

        var image = done.Result;
        Release();
        shown = Graphics.TextureFactory.Create(image.Width, image.Height, image.Pixels);
        var target = GameObject.GetComponent<Image>() ?? GameObject.AddComponent<Image>();
        target.Texture = shown;
        target.Enabled = true;
    }

    private void Release()
    {
        shown?.Dispose();
        shown = null;
    }
}
