using Klondike.Platform.Scenes;
using Klondike.Platform.UI;

namespace Klondike.Presentation.Dialogs;

/// <summary>A message over a row of up to two buttons; the window grows with the text.</summary>
public sealed class MessageDialogLayout : DialogLayout
{
    public const string CANCEL = "Cancel";
    public const string CONFIRM = "Confirm";

    protected override void Arrange(RectTransform window, DialogMetrics metrics)
    {
        var width = metrics.PanelWidth;
        var inner = width - 2f * metrics.Padding;
        var text = ChildPath.Find(window.GameObject, DialogElements.TEXT)?.GetComponent<Label>();
        var textHeight = text == null ? 0f : DialogMetrics.TextHeight(text.Text, metrics.BodyFont, text.Bold, inner);
        var buttons = ShownButtons(window.GameObject);
        var buttonRow = buttons.Count == 0 ? 0f : metrics.Gap + metrics.ButtonHeight;
        var height = 2f * metrics.Padding + textHeight + buttonRow;

        CentreWindow(window, width, height, metrics);
        SizeText(text, metrics.BodyFont, metrics);
        PlaceRow(text?.GameObject, metrics.Padding, textHeight, metrics);
        PlaceButtonRow(buttons, metrics.Padding + textHeight + metrics.Gap, inner, metrics);
    }

    private static List<GameObject> ShownButtons(GameObject window) =>
        new[] { CANCEL, CONFIRM }
            .Select(name => ChildPath.Find(window, name))
            .OfType<GameObject>()
            .Where(button => button.ActiveSelf)
            .ToList();
}
