using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Screens;

namespace Klondike;

/// <summary>The game's entry point for a host: registers the scenes and loads the first one.</summary>
public static class GameBoot
{
    public static void Start()
    {
        RegisterScenes();
        SceneManager.LoadSceneNow(SceneNames.SPLASH);
    }

    private static void RegisterScenes()
    {
        SceneManager.RegisterScene(SceneNames.GAME, GameSceneBuilder.Build);
        SideScreens.Register();
    }
}
