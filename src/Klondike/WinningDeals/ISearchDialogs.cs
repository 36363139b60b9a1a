using Klondike.Platform.Scenes;

namespace Klondike.WinningDeals;

/// <summary>Shows the finder's "looking for a winning deal" message; closing it is destroying the object returned.</summary>
public interface ISearchDialogs
{
    /// <summary>
    /// A dialog with the text, a cancel button keeping its template caption and no confirm button;
    /// null when another dialog is already open. The cancel action runs before the dialog closes.
    /// </summary>
    GameObject? OpenSearchDialog(string text, Action onCancel);
}
