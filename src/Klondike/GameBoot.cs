using Klondike.Platform.Scenes;
using Klondike.Screens;

namespace Klondike;

/// <summary>The game's entry point for a host: registers the scenes and loads the first one.</summary>
public static class GameBoot
{
    public const string SPLASH_SCENE = "Splash";
    public const string GAME_SCENE = "Game";

    public static void Start()
    {
        RegisterScenes();
        SceneManager.LoadSceneNow(SceneManager.HasScene(SPLASH_SCENE) ? SPLASH_SCENE : GAME_SCENE);
    }

    private static void RegisterScenes()
    {
        SceneManager.RegisterScene(GAME_SCENE, GameSceneBuilder.Build);
        SideScreens.Register();
    }
}
