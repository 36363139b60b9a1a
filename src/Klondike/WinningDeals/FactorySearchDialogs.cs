using Klondike.Platform.Scenes;
using Klondike.Presentation.Dialogs;

namespace Klondike.WinningDeals;

/// <summary>The search message as a general dialog of the app-wide dialog factory.</summary>
public sealed class FactorySearchDialogs : ISearchDialogs
{
    public GameObject? OpenSearchDialog(string text, Action onCancel) =>
        DialogFactory.Instance?.Create(text, new DialogButton(null, onCancel), null);
}
