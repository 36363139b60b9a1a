/*
 * Shows a line of text on a dark band by building new objects under the game canvas on each call.
 * The band is returned so that the caller can remove it later.
 */
using System.Numerics;
using Klondike.Board;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;

namespace Klondike.Screens;

/// <summary>The shuffle notice of the interim table: a dark rounded band with one line of text in the middle of the canvas.</summary>
public sealed class ShuffleNotice : IShuffleNotice
{
    private const float WIDTH = 420f;
    private const float HEIGHT = 84f;
    private const float FONT_SIZE = 30f;

    private static readonly Vector4 bandColour = new(0f, 0f, 0f, 0.6f);

    public GameObject? Show(string text)
    {
        var canvas = GameObject.Find(SceneObjectNames.CANVAS);
        // Without a canvas nothing is created and the caller gets null, so it must be ready for no
        // notice.
        if (canvas == null)
        {
            return null;
        }

        var band = new GameObject("Shuffle Notice", canvas);
        var rect = RectTransform.Of(band);
        // Only the size is set; the position comes from the rectangle's default anchors and pivot.
        rect.SizeDelta = new Vector2(WIDTH, HEIGHT);
        band.AddComponent<Image>().Color = bandColour;

        var line = new GameObject("Text", band);
        RectTransform.Of(line).Stretch();
        var label = line.AddComponent<Label>();
        label.Text = text;
        label.FontSize = FONT_SIZE;
        label.AutoShrink = true;
        label.HorizontalAlignment = HorizontalAlignment.Center;
        return band;
    }
}
