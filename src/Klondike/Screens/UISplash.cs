using System.Collections;
using System.Numerics;
using Klondike.Common;
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Platform.Timing;
using Klondike.Platform.UI;
using Klondike.Presentation;
using Klondike.Presentation.Menus;
using Klondike.Presentation.SideScreens;

namespace Klondike.Screens;

/// <summary>
/// The opening picture with the game's name; after two seconds, or at once on a click, a touch or a key, it makes
/// way for the game. It shows the plain table colour from the first frame, and the picture with the name over it
/// once the picture is painted, so the name never shows on a half-made splash.
/// </summary>
public sealed class UISplash : Component
{
    public const float SHOW_SECONDS = 2f;

    private const float NAME_FONT = 92f;
    private const float TAGLINE_FONT = 40f;
    private const float SHADOW_OFFSET = 3f;

    private static readonly Vector4 nameColour = new(1f, 0.97f, 0.88f, 1f);
    private static readonly Vector4 taglineColour = new(0.95f, 0.82f, 0.47f, 1f);
    private static readonly Vector4 shadowColour = new(0f, 0f, 0f, 0.55f);

    private (int Width, int Height) appliedFor;
    private Canvas? canvas;
    private bool leaving;

    public static void Build()
    {
        OneTimeSingletons.Create();
        var root = new GameObject(SideScreenFrame.CANVAS);
        var splash = root.AddComponent<UISplash>();
        splash.canvas = root.AddComponent<Canvas>();
        var plain = new GameObject("Table Colour", root);
        RectTransform.Of(plain).Stretch();
        var colour = plain.AddComponent<Image>();
        colour.Color = TableFelt.Colour;
        colour.RaycastTarget = false;
        var art = new GameObject("Art", root);
        RectTransform.Of(art).Stretch();
        var picture = art.AddComponent<Image>();
        picture.RaycastTarget = false;
        picture.Enabled = false;
        art.AddComponent<UISplashPainting>().ShownWith = AddName(root);
        splash.Apply();
        TableArtWarmup.Start(InputState.ScreenWidth, InputState.ScreenHeight);
    }

    public override void Start() => Scheduler.StartRoutine(this, ShowThenPlay());

    public override void Update()
    {
        if (appliedFor != (InputState.ScreenWidth, InputState.ScreenHeight))
        {
            Apply();
        }

        if (InputState.Current.AnyPress)
        {
            Leave();
        }
    }

    // Real seconds: nothing the player set may hold the opening picture up.
    private IEnumerator ShowThenPlay()
    {
        yield return new WaitForSecondsRealtime(SHOW_SECONDS);
        Leave();
    }

    private void Leave()
    {
        if (!leaving)
        {
            leaving = true;
            SceneManager.LoadScene(SceneNames.GAME);
        }
    }

    /// <returns>The name's lines, hidden until the picture shows.</returns>
    private static GameObject[] AddName(GameObject root)
    {
        var top = new Vector2(0f, -60f);
        var name = SideScreenWidgets.Localised("game_name");
        return
        [
            Line(root, "Name Shadow", name, NAME_FONT, shadowColour, top + new Vector2(SHADOW_OFFSET, -SHADOW_OFFSET)),
            Line(root, "Name", name, NAME_FONT, nameColour, top),
            Line(root, "Tagline", SideScreenWidgets.Localised("game_tagline"), TAGLINE_FONT, taglineColour, top - new Vector2(0f, 110f)),
        ];
    }

    /// <summary>A hidden line of text centred across the middle column, its top this far from the window's middle.</summary>
    private static GameObject Line(GameObject root, string objectName, string text, float fontSize, Vector4 colour, Vector2 offset)
    {
        var label = SideScreenWidgets.Text(root, objectName, text, fontSize, colour, bold: true);
        label.GameObject.SetActive(false);
        var rect = label.RectTransform;
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(SideScreenStyle.MIN_CANVAS_WIDTH - 2 * SideScreenStyle.COLUMN_MARGIN, fontSize * 1.4f);
        rect.AnchoredPosition = offset;
        return label.GameObject;
    }

    private void Apply()
    {
        appliedFor = (InputState.ScreenWidth, InputState.ScreenHeight);
        canvas!.ScaleFactor = SideScreenFrame.ScaleFor(InputState.ScreenWidth, InputState.ScreenHeight);
    }
}
