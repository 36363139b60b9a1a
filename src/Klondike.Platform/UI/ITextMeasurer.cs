namespace Klondike.Platform.UI;

/// <summary>Measures text in the fonts the host draws with, so that wrapping and alignment match the screen.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in pixels of one line of text at the given font size.</summary>
    float MeasureWidth(string text, float fontSize, bool bold);

    /// <summary>Distance in pixels from one line's top to the next line's top at the given font size.</summary>
    float LineHeight(float fontSize, bool bold);
}
