using Klondike.Platform.Scenes;
using Klondike.Play;

namespace Klondike.WinningDeals;

/// <summary>
/// The one table the simulated games are played on, one after another: a deal resets every pile, so a game
/// needs no table of its own. It is inactive, so the engine never starts, updates or finds it; a scene change
/// takes it away and the next game builds a new one.
/// </summary>
public sealed class HiddenTable
{
    private GameObject? table;
    private Game? game;

    /// <summary>The table with its move handler emptied and set to the rules in force now, ready to deal.</summary>
    public Game Ready()
    {
        if (table == null || table.IsDestroyed)
        {
            table = new GameObject(SimulatedGame.OBJECT_NAME);
            table.SetActive(false);
            game = SimulatedGame.BuildTable(table);
        }

        var moveHandler = game!.moveHandler!;
        moveHandler.Reset();
        moveHandler.SetInteractive(false);
        return game;
    }
}
