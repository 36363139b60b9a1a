using Klondike.Platform.Scenes;
using Klondike.WinningDeals;

namespace Klondike.Tests.WinningDeals;

/// <summary>Opens plain objects as search messages and keeps their cancel actions so a test can press them.</summary>
public sealed class FakeSearchDialogs : ISearchDialogs
{
    public List<(GameObject Dialog, string Text, Action OnCancel)> Opened { get; } = new();

    public GameObject? OpenSearchDialog(string text, Action onCancel)
    {
        var dialog = new GameObject("Search Dialog");
        Opened.Add((dialog, text, onCancel));
        return dialog;
    }

    /// <summary>What the dialog does on a press of its cancel button: the action, then the dialog closes.</summary>
    public void PressCancel(int index = 0)
    {
        var (dialog, _, onCancel) = Opened[index];
        onCancel();
        GameObject.Destroy(dialog);
    }
}
