using System.Numerics;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Dialogs;

namespace Klondike.Progress.DailyChallenge;

/// <summary>Keeps a grid cell's text sizes and painted surfaces in step with the size the grid gives it.</summary>
public sealed class CellFit : Component
{
    private readonly List<(Label Label, float Fraction)> fonts = new();
    private Vector2 fittedSize;

    /// <summary>The label's font follows the cell's height by this fraction.</summary>
    public void SizeFont(Label label, float fractionOfHeight) => fonts.Add((label, fractionOfHeight));

    public void Fit()
    {
        var rect = RectTransform.Of(GameObject);
        fittedSize = rect.ScreenRect.Size;
        foreach (var (label, fraction) in fonts)
        {
            label.FontSize = rect.Height * fraction;
        }

        PaintedSurface.RefreshAll(GameObject);
    }

    public override void Update()
    {
        if (RectTransform.Of(GameObject).ScreenRect.Size != fittedSize)
        {
            Fit();
        }
    }
}
