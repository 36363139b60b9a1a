using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;

namespace Klondike.Presentation.Dialogs;

/// <summary>
/// Enter and Escape for the dialog on top: Enter presses its default button (confirm, or the victory's Done),
/// Escape its cancelling one (cancel, or the only button there is). The pause and quit dialogs keep the game
/// screen's own Escape, which closes them. A key a dialog answers is taken, so nothing below acts on it too.
/// </summary>
public sealed class DialogKeys
{
    private readonly List<GameObject> openOrder = new();

    public void Opened(GameObject dialog)
    {
        openOrder.Remove(dialog);
        openOrder.Add(dialog);
    }

    public void Closed(GameObject dialog) => openOrder.Remove(dialog);

    /// <param name="escapeHandledElsewhere">Whether the back key of this dialog belongs to someone else.</param>
    public void Answer(InputSnapshot input, Func<GameObject, bool> escapeHandledElsewhere)
    {
        openOrder.RemoveAll(dialog => dialog.IsDestroyed);
        if (openOrder.Count == 0)
        {
            return;
        }

        var top = openOrder[^1];
        if (input.IsPressed(Key.Enter) && DefaultButton(top) is { } confirm)
        {
            input.TakeKey(Key.Enter);
            confirm.Click();
        }
        else if (input.BackReleased && !escapeHandledElsewhere(top) && CancellingButton(top) is { } cancel)
        {
            input.TakeBack();
            cancel.Click();
        }
    }

    private static Button? DefaultButton(GameObject dialog) =>
        Shown(dialog, MessageDialogLayout.CONFIRM) ?? Shown(dialog, VictoryDialogLayout.DONE);

    private static Button? CancellingButton(GameObject dialog)
    {
        if (Shown(dialog, MessageDialogLayout.CANCEL) is { } cancel)
        {
            return cancel;
        }

        // A notice with a single button: Escape dismisses it as that button does.
        return DefaultButton(dialog);
    }

    private static Button? Shown(GameObject dialog, string name) =>
        ChildPath.Find(dialog, DialogElements.WINDOW + "/" + name)?.GetComponent<Button>() is { Interactable: true } button
        && button.GameObject.ActiveInHierarchy
            ? button
            : null;
}
