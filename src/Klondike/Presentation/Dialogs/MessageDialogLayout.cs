using Klondike.Platform.Scenes;
using Klondike.Platform.UI;

namespace Klondike.Presentation.Dialogs;

/// <summary>
/// A message over its buttons; the window grows with the text. The buttons sit side by side, cancelling
/// first and main last, unless a caption would have to shrink much there: then they stack, main on top.
/// </summary>
public sealed class MessageDialogLayout : DialogLayout
{
    public const string CANCEL = "Cancel";
    public const string OTHER = "Other";
    public const string CONFIRM = "Confirm";

    protected override void Arrange(RectTransform window, DialogMetrics metrics)
    {
        var width = metrics.PanelWidth;
        var inner = width - 2f * metrics.Padding;
        var text = ChildPath.Find(window.GameObject, DialogElements.TEXT)?.GetComponent<Label>();
        var textHeight = text == null ? 0f : DialogMetrics.TextHeight(text.Text, metrics.BodyFont, text.Bold, inner);
        var buttons = ShownButtons(window.GameObject);
        var stacked = !CaptionsFitSideBySide(buttons, inner, metrics);
        var rows = buttons.Count == 0 ? 0 : stacked ? buttons.Count : 1;
        var height = 2f * metrics.Padding + textHeight + rows * (metrics.Gap + metrics.ButtonHeight);
        var buttonsTop = metrics.Padding + textHeight + metrics.Gap;

        CentreWindow(window, width, height, metrics);
        SizeText(text, metrics.BodyFont, metrics);
        PlaceRow(text?.GameObject, metrics.Padding, textHeight, metrics);
        if (stacked)
        {
            PlaceButtonColumn(buttons.AsEnumerable().Reverse().ToList(), buttonsTop, inner, metrics);
        }
        else
        {
            PlaceButtonRow(buttons, buttonsTop, inner, metrics);
        }
    }

    private static List<GameObject> ShownButtons(GameObject window) =>
        new[] { CANCEL, OTHER, CONFIRM }
            .Select(name => ChildPath.Find(window, name))
            .OfType<GameObject>()
            .Where(button => button.ActiveSelf)
            .ToList();
}
