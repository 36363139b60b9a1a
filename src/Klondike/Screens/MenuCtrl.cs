using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Presentation.SideScreens;

namespace Klondike.Screens;

/// <summary>The scene change behind a menu button: the card in flight is dropped, the click heard, the busy sign shown.</summary>
public sealed class MenuCtrl : Component
{
    public const string MOVE_HANDLER_OBJECT = "MoveHandler";

    /// <summary>The busy indicator shown while the next scene loads; optional.</summary>
    public GameObject? hourglass;

    public void LoadScene(string sceneName)
    {
        GameObject.Find(MOVE_HANDLER_OBJECT)?.GetComponent<IMoveInterruption>()?.InterfereCurrentMove();
        ScreenSounds.Play(ScreenSounds.OK);
        hourglass?.SetActive(true);
        SceneManager.LoadScene(sceneName);
    }
}
