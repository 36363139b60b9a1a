using System.Collections;
using System.Numerics;
using Klondike.Platform.Scenes;
using Klondike.Platform.Timing;
using Klondike.Platform.UI;
using Klondike.Presentation.Art;

namespace Klondike.Screens;

/// <summary>The opening screen: the game's name over the table for a moment, then the game.</summary>
public sealed class UISplash : Component
{
    public const float WAIT_SECONDS = 2f;
    public const string TITLE = "Klondike Solitaire";

    private const float CARD_WIDTH = 180f;
    private const float CARD_HEIGHT = 252f;

    public override void Start()
    {
        Build();
        Scheduler.StartRoutine(this, OpenGame());
    }

    private static IEnumerator OpenGame()
    {
        // Real seconds: nothing that stops the game clock may keep the player on this screen.
        yield return new WaitForSecondsRealtime(WAIT_SECONDS);
        SceneManager.LoadScene(SceneNames.GAME);
    }

    private static void Build()
    {
        var root = new GameObject(ScreenFrame.CANVAS);
        var canvas = root.AddComponent<Canvas>();
        canvas.ScaleFactor = PortraitColumn.ScaleFor(Platform.Input.InputState.ScreenWidth, Platform.Input.InputState.ScreenHeight);
        var background = ScreenWidgets.Picture(root, "Background", ArtCatalogue.BACKGROUNDS + BackgroundPainter.GREEN);
        RectTransform.Of(background).Stretch();

        var centre = new GameObject("Centre", root);
        ScreenWidgets.Place(centre, new Vector2(0.5f, 0.5f), new Vector2(ScreenStyle.COLUMN_MAX_WIDTH, 400), Vector2.Zero);
        AddCard(centre, ArtCatalogue.SuitFolder(CardStyle.MODERN, 'S') + "/AS", -CARD_WIDTH * 0.55f);
        AddCard(centre, ArtCatalogue.SuitFolder(CardStyle.MODERN, 'H') + "/KH", CARD_WIDTH * 0.55f);
        var title = ScreenWidgets.Text(centre, "Title", TITLE, 64f, bold: true, Vector4.One, HorizontalAlignment.Center);
        ScreenWidgets.Place(title.GameObject, new Vector2(0.5f, 0), new Vector2(ScreenStyle.COLUMN_MAX_WIDTH, 110), Vector2.Zero);
        PaintAll(root);
    }

    private static void AddCard(GameObject parent, string artName, float x)
    {
        var card = ScreenWidgets.Picture(parent, "Card", artName);
        ScreenWidgets.Place(card, new Vector2(0.5f, 1), new Vector2(CARD_WIDTH, CARD_HEIGHT), new Vector2(x, 0));
    }

    private static void PaintAll(GameObject root) => Presentation.Dialogs.PaintedSurface.RefreshAll(root);
}
