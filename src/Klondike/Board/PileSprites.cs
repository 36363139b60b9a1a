using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Klondike.Presentation;

namespace Klondike.Board;

/// <summary>The piles' own sprites (backs and placeholders), made through the card factory.</summary>
internal static class PileSprites
{
    public static GameObject? Create(string name, string code, int left, int bottom, int order)
    {
        var factory = CardFactory.Instance;
        if (factory == null)
        {
            Log.Warning($"No card factory; {name} not drawn");
            return null;
        }

        return factory.Create(name, code, left, bottom, order);
    }
}
