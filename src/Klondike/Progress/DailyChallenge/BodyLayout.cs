using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.SideScreens;

namespace Klondike.Progress.DailyChallenge;

/// <summary>
/// Lays a daily challenge screen's parts out in the side-screen frame's body on whole screen pixels, so the
/// painted cells show one texel to one pixel, and repaints them whenever the window changes size. Sits on
/// the frame's canvas.
/// </summary>
public abstract class BodyLayout : Component
{
    /// <summary>Room between the foot row and the part above it, and between the row's two buttons.</summary>
    protected const float BUTTON_GAP = 24f;

    private const float DRAW_TYPE_WIDTH = 150f;

    private (int Width, int Height) laidOutFor;

    public void Refit()
    {
        laidOutFor = (InputState.ScreenWidth, InputState.ScreenHeight);
        var frame = GameObject.GetComponent<SideScreenFrame>();
        if (frame == null)
        {
            return;
        }

        frame.Apply();
        var body = RectTransform.Of(frame.Body).ScreenRect;
        var scale = SideScreenFrame.ScaleFor(InputState.ScreenWidth, InputState.ScreenHeight);
        Arrange(frame.Body, new PixelBox(MathF.Round(body.X), MathF.Round(body.Top), (int)body.Width, (int)body.Height, scale));
        frame.Repaint();
    }

    public override void Update()
    {
        if (laidOutFor != (InputState.ScreenWidth, InputState.ScreenHeight))
        {
            Refit();
        }
    }

    /// <summary>Places the screen's parts in the body; grids are laid out before their cells are repainted.</summary>
    protected abstract void Arrange(GameObject body, PixelBox box);

    /// <summary>The draw-type switch and the screen's action button along the body's foot; returns the row's top.</summary>
    protected static int PlaceFootRow(GameObject body, PixelBox box, string actionName)
    {
        int height = box.Pixels(SideScreenStyle.BUTTON_HEIGHT);
        int top = box.Height - height;
        int drawType = box.Pixels(DRAW_TYPE_WIDTH);
        int gap = box.Pixels(BUTTON_GAP);
        Place(ChildPath.Find(body, Util.DRAW_TYPE_OBJECT), box, 0, top, drawType, height);
        Place(ChildPath.Find(body, actionName), box, drawType + gap, top, box.Width - drawType - gap, height);
        return top;
    }

    /// <summary>Puts a part of the body at a rectangle given in pixels from the body's top-left corner.</summary>
    protected static void Place(GameObject? part, PixelBox box, float left, float top, float width, float height) =>
        part?.GetComponent<RectTransform>()?.SetScreenRect(new UiRect(box.Left + left, box.Top - top - height, width, height));
}
