using Klondike.Platform.Scenes;

namespace Klondike.Board;

/// <summary>Shows the short text-only notice while the cards are shuffled; the dealer removes the object it returns.</summary>
public interface IShuffleNotice
{
    GameObject? Show(string text);
}
