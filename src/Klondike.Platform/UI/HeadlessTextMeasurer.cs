namespace Klondike.Platform.UI;

/// <summary>
/// Approximates text sizes without fonts, for headless runs: a narrow character is 0.55 of the font size,
/// a wide East Asian character a full font size, bold adds a tenth.
/// </summary>
public sealed class HeadlessTextMeasurer : ITextMeasurer
{
    private const float NARROW_ADVANCE = 0.55f;
    private const float WIDE_ADVANCE = 1f;
    private const float BOLD_FACTOR = 1.1f;
    private const float LINE_SPACING = 1.2f;

    public float MeasureWidth(string text, float fontSize, bool bold)
    {
        var units = 0f;
        foreach (var character in text)
        {
            units += TextLayout.IsWide(character) ? WIDE_ADVANCE : NARROW_ADVANCE;
        }

        return units * fontSize * (bold ? BOLD_FACTOR : 1f);
    }

    public float LineHeight(float fontSize, bool bold) => fontSize * LINE_SPACING;
}
