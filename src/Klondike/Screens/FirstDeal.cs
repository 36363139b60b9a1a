using Klondike.Board;
using Klondike.Platform.Scenes;

namespace Klondike.Screens;

/// <summary>Deals a random game once the table has started; the game scene controller takes this over later.</summary>
public sealed class FirstDeal : Component
{
    public override void Start() =>
        GameObject.Find(SceneObjectNames.GAME)?.GetComponent<Game>()?.DealRandom();
}
