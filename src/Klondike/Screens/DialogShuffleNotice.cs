using Klondike.Board;
using Klondike.Platform.Scenes;
using Klondike.Presentation.Dialogs;

namespace Klondike.Screens;

/// <summary>The shuffle notice as the dialog factory's text-only dialog, so it looks like every other message.</summary>
public sealed class DialogShuffleNotice : IShuffleNotice
{
    public GameObject? Show(string text) => DialogFactory.Instance?.CreateTextOnly(text);
}
