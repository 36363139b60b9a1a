/*
 * Gives table tests a started game with chosen size, sound and deal animation. The constructor
 * creates the host, stores the preferences, builds the table and runs one frame, in that order, so
 * the table is built with the choices already stored.
 */
using Klondike.Board;
using Klondike.Common;
using Klondike.Platform.Hosting;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Play;
using Klondike.Presentation;
using Klondike.Screens;

namespace Klondike.Tests.Screens;

/// <summary>The game table built headless at a screen size, started, and not yet dealt.</summary>
public sealed class TableScene : IDisposable
{
    public TableScene(int width = 540, int height = 960, bool sound = true, bool dealAnimation = true)
    {
        Host = new HeadlessHost(width, height);
        Preferences.SetInt(PreferenceKeys.SOUND_FX, sound ? 1 : 0);
        Preferences.SetInt(PreferenceKeys.DEAL_ANIMATION, dealAnimation ? 1 : 0);
        // This flag is static and outlives a scene, so it is cleared here and again in Dispose to
        // keep one test's wobble out of the next.
        Card.IsWobbleInProgress = false;
        Game = GameSceneBuilder.BuildTable().Game;
        Host.StepFrames(1);
    }

    public HeadlessHost Host { get; }

    public Game Game { get; }

    public ModStock Stock => Game.stock!;

    public ModWaste Waste => Game.waste!;

    public ModTableau Tableau => Game.tableau!;

    public ModFoundation Foundation => Game.foundation!;

    public UIGlobals Metrics => Find<UIGlobals>(SceneObjectNames.UI_GLOBALS);

    /// <summary>
    /// Throws on a null reference if no object has the name.
    /// </summary>
    public static T Find<T>(string objectName)
        where T : class => GameObject.Find(objectName)!.GetComponent<T>()!;

    public void Dispose()
    {
        Card.IsWobbleInProgress = false;
        Host.Dispose();
    }
}
