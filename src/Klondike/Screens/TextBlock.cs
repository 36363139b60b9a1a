using System.Numerics;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;

namespace Klondike.Screens;

/// <summary>A wrapped text in a list: its height follows the lines its label needs at the width it is given.</summary>
public sealed class TextBlock : Component
{
    public Label? Label { get; set; }

    /// <summary>Room kept below the text, in canvas units.</summary>
    public float SpaceAfter { get; set; }

    /// <summary>Sets the height for the current width; the list around it stacks the blocks afterwards.</summary>
    public void Fit()
    {
        var rect = RectTransform.Of(GameObject);
        var pixelsPerUnit = rect.ScreenScale.Y;
        if (Label == null || pixelsPerUnit <= 0 || rect.Width <= 0)
        {
            return;
        }

        var fontPixels = Label.FontSize * pixelsPerUnit;
        var lines = TextLayout.Wrap(Label.Text, fontPixels, Label.Bold, rect.Width * pixelsPerUnit).Count;
        var height = lines * TextLayout.Measurer.LineHeight(fontPixels, Label.Bold) / pixelsPerUnit;
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, height + SpaceAfter);
    }

    /// <summary>A block of text stretched across the parent, wrapped, with room after it.</summary>
    public static GameObject Create(GameObject parent, string text, float fontSize, bool bold, Vector4 colour, float spaceAfter)
    {
        var holder = ScreenWidgets.Strip(parent, "Text", fontSize);
        var label = holder.AddComponent(new Label
        {
            Text = text,
            FontSize = fontSize,
            Bold = bold,
            Color = colour,
            VerticalAlignment = VerticalAlignment.Top,
        });
        holder.AddComponent(new TextBlock { Label = label, SpaceAfter = spaceAfter });
        return holder;
    }
}
