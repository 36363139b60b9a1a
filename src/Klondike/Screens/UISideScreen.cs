using System.Numerics;
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Presentation.Art;

namespace Klondike.Screens;

/// <summary>A side screen with its title, its picture and a Done button (also the back key) that leads back.</summary>
public sealed class UISideScreen : Component
{
    private const float PICTURE_SIDE = 260f;

    private ScreenFrame? frame;

    public string titleKey = string.Empty;

    /// <summary>Name of the picture in the art catalogue.</summary>
    public string picture = string.Empty;

    /// <summary>A line under the picture, made when the screen starts; none when null.</summary>
    public Func<string>? caption;

    /// <summary>The scene Done leads to.</summary>
    public string doneScene = SceneNames.GAME;

    public GameObject? hourglass;

    public override void Start()
    {
        frame = ScreenFrame.Build(titleKey, Done, scrolling: false, footer: false);
        hourglass = frame.Hourglass;
        if (picture.Length > 0)
        {
            var image = ScreenWidgets.Picture(frame.Body, "Picture", picture);
            ScreenWidgets.Place(image, new Vector2(0.5f, 0.5f), new Vector2(PICTURE_SIDE, PICTURE_SIDE), Vector2.Zero);
            image.GetComponent<Platform.UI.Image>()!.Color = ScreenStyle.TitleColour;
        }

        if (caption != null)
        {
            var line = ScreenWidgets.Text(frame.Body, "Caption", caption(), ScreenStyle.TITLE_FONT, bold: true, ScreenStyle.TextColour, Platform.UI.HorizontalAlignment.Center);
            ScreenWidgets.Place(line.GameObject, new Vector2(0.5f, 0.5f), new Vector2(ScreenStyle.COLUMN_MAX_WIDTH - 2 * ScreenStyle.PANEL_PADDING, 80), new Vector2(0, -(PICTURE_SIDE / 2 + 70)));
        }

        frame.Layout.Repaint();
    }

    public override void Update()
    {
        if (InputState.Current.BackReleased)
        {
            Done();
        }
    }

    public void Done()
    {
        frame?.ShowBusy();
        ScreenSounds.Play(ScreenSounds.DONE);
        SceneManager.LoadScene(doneScene);
    }

    /// <summary>A scene builder for such a screen.</summary>
    public static Action Scene(string titleKey, string icon, string doneScene, Func<string>? caption = null) => () =>
    {
        AppWideObjects.Ensure();
        var screen = new GameObject(nameof(UISideScreen)).AddComponent<UISideScreen>();
        screen.titleKey = titleKey;
        screen.picture = ArtCatalogue.ICONS + icon;
        screen.doneScene = doneScene;
        screen.caption = caption;
    };
}
