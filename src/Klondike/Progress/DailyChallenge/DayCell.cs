using System.Numerics;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Dialogs;

namespace Klondike.Progress.DailyChallenge;

/// <summary>A day of the month grid: its painted background and the colour of its number follow its style.</summary>
public sealed class DayCell : Component
{
    private static readonly Vector4 ink = new(0.17f, 0.16f, 0.14f, 1f);
    private static readonly Vector4 todayInk = new(0.1f, 0.45f, 0.2f, 1f);
    private static readonly Vector4 fadedInk = new(0.62f, 0.59f, 0.53f, 1f);

    public DayCellStyle Style { get; private set; } = DayCellStyle.Disabled;

    /// <summary>The style the cell returns to when it is no longer selected.</summary>
    public DayCellStyle RestingStyle { get; set; } = DayCellStyle.Disabled;

    /// <summary>Takes the template's style without painting: the cell has no size until a grid gives it one.</summary>
    public override void Awake() => Apply(Style);

    /// <summary>Restyles the cell and repaints it at its size.</summary>
    public void Show(DayCellStyle style)
    {
        Apply(style);
        GameObject.GetComponent<CellFit>()?.Fit();
    }

    private void Apply(DayCellStyle style)
    {
        Style = style;
        GameObject.GetComponent<PaintedSurface>()?.PaintWith(
            "calendar-day-" + style, (width, height) => CalendarPainter.DayCell(style, width, height));
        if (ChildPath.Find(GameObject, DailyChallengeTemplates.TEXT)?.GetComponent<Label>() is { } number)
        {
            number.Color = InkOf(style);
            number.Bold = style is DayCellStyle.Selected or DayCellStyle.Today;
        }
    }

    private static Vector4 InkOf(DayCellStyle style) => style switch
    {
        DayCellStyle.Selected => Vector4.One,
        DayCellStyle.Today => todayInk,
        DayCellStyle.Disabled => fadedInk,
        _ => ink,
    };
}
