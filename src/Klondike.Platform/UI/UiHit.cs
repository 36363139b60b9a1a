using Klondike.Platform.Scenes;

namespace Klondike.Platform.UI;

/// <summary>What the pointer hit: the topmost element, or the blocker that stopped it.</summary>
internal readonly record struct UiHit(GameObject? Target, Blocker? Blocker)
{
    public bool IsConsumed => Target != null || Blocker != null;
}
