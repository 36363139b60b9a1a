using System.Numerics;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Art;

namespace Klondike.Screens;

/// <summary>The game screen's hourglass over a dimmed table, shown from the press until the next screen is built.</summary>
public static class GameSceneBusyIndicator
{
    public static GameObject Build(GameObject canvas)
    {
        var indicator = new GameObject(ScreenFrame.HOURGLASS, canvas);
        RectTransform.Of(indicator).Stretch();
        ScreenWidgets.Fill(indicator, ScreenStyle.BusyBackdropColour, catchesPointer: true);
        indicator.AddComponent<Blocker>();
        var icon = ScreenWidgets.Picture(indicator, "Icon", ArtCatalogue.ICONS + ScreenFrame.HOURGLASS);
        ScreenWidgets.Place(icon, new Vector2(0.5f, 0.5f), new Vector2(ScreenStyle.ICON_SIDE, ScreenStyle.ICON_SIDE), Vector2.Zero);
        indicator.SetActive(false);
        return indicator;
    }
}
