using System.Numerics;
using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Presentation;
using Klondike.Screens;

namespace Klondike;

/// <summary>The game's entry point for a host: registers the scenes and loads the first one.</summary>
public static class GameBoot
{
    /// <summary>The felt's colour (straight RGBA), shown before any art is painted so the first frame is never black.</summary>
    public static readonly Vector4 TableColour = TableFelt.Colour;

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
