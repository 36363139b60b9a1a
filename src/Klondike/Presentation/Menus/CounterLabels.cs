using Klondike.Platform.Scenes;
using Klondike.Platform.UI;

namespace Klondike.Presentation.Menus;

/// <summary>
/// The label objects the score, moves and time counters write to, by the names the counters look for.
/// Every variant of a counter stands in that counter's slot: only one of them carries text at a time.
/// </summary>
public sealed class CounterLabels
{
    public static readonly IReadOnlyList<string> ScoreNames = ["LabelScore", "LabeliPhoneXTallScore", "LabeliPhoneXWideScore"];
    public static readonly IReadOnlyList<string> MovesNames = ["LabelMoves", "LabeliPhoneXTallMoves", "LabeliPhoneXWideMoves"];
    public static readonly IReadOnlyList<string> TimeNames = ["LabelTime", "LabelTimeBottom", "LabeliPhoneXTallTime", "LabeliPhoneXWideTime"];

    private readonly List<Label> score;
    private readonly List<Label> moves;
    private readonly List<Label> time;

    public CounterLabels(GameObject canvas)
    {
        score = Create(canvas, ScoreNames);
        moves = Create(canvas, MovesNames);
        time = Create(canvas, TimeNames);
    }

    public IEnumerable<Label> All => score.Concat(moves).Concat(time);

    /// <summary>Portrait rows spread the three figures left, centre and right; landscape keeps them to the sides.</summary>
    public void Place(CounterSlots slots, bool portrait)
    {
        Place(score, slots.Score, slots.FontSize, HorizontalAlignment.Left);
        Place(moves, slots.Moves, slots.FontSize, portrait ? HorizontalAlignment.Center : HorizontalAlignment.Left);
        Place(time, slots.Time, slots.FontSize, HorizontalAlignment.Right);
    }

    private static List<Label> Create(GameObject canvas, IReadOnlyList<string> names) =>
        names.Select(name =>
        {
            var label = new GameObject(name, canvas).AddComponent<Label>();
            label.Wrap = false;
            label.AutoShrink = true;
            label.Bold = true;
            // The counters stand on the table picture itself, light or dark.
            label.Shadow = true;
            return label;
        }).ToList();

    private static void Place(List<Label> labels, UiRect screenRect, float fontSize, HorizontalAlignment alignment)
    {
        foreach (var label in labels)
        {
            label.RectTransform.SetScreenRect(screenRect);
            label.FontSize = fontSize / label.RectTransform.ScreenScale.Y;
            label.MinFontSize = label.FontSize / 2f;
            label.HorizontalAlignment = alignment;
        }
    }
}
