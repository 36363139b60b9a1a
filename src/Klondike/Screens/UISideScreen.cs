using System.Numerics;
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Presentation.Art;

namespace Klondike.Screens;

/// <summary>A side screen with its title, its picture and a Done button (also the back key) that leads back.</summary>
public sealed class UISideScreen : Component
{
    private const float PICTURE_SIDE = 260f;

    private SideScreenFrame? frame;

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
        frame = SideScreenFrame.Create(titleKey, Done);
        hourglass = frame.Hourglass;
        if (picture.Length > 0)
        {
            var image = SideScreenWidgets.Picture(frame.Body, "Picture", picture);
            SideScreenWidgets.Place(image, new Vector2(0.5f, 0.5f), new Vector2(PICTURE_SIDE, PICTURE_SIDE), Vector2.Zero);
            image.GetComponent<Platform.UI.Image>()!.Color = SideScreenStyle.TitleColour;
        }

        if (caption != null)
        {
            var line = SideScreenWidgets.LineText(frame.Body, "Caption", caption(), SideScreenStyle.TITLE_FONT, bold: true, SideScreenStyle.TextColour, Platform.UI.HorizontalAlignment.Center);
            SideScreenWidgets.Place(line.GameObject, new Vector2(0.5f, 0.5f), new Vector2(SideScreenStyle.COLUMN_MAX_WIDTH - 2 * SideScreenStyle.PANEL_PADDING, 80), new Vector2(0, -(PICTURE_SIDE / 2 + 70)));
        }

        frame.Repaint();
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
        frame?.Leave(ScreenSounds.DONE, doneScene);
    }

    /// <summary>A scene builder for such a screen.</summary>
    public static Action Scene(string titleKey, string icon, string doneScene, Func<string>? caption = null) => () =>
    {
        OneTimeSingletons.Create();
        var screen = new GameObject(nameof(UISideScreen)).AddComponent<UISideScreen>();
        screen.titleKey = titleKey;
        screen.picture = ArtCatalogue.ICONS + icon;
        screen.doneScene = doneScene;
        screen.caption = caption;
    };
}
