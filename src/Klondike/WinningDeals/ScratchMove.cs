using Klondike.Board;
using Klondike.Play;

namespace Klondike.WinningDeals;

/// <summary>
/// The move record of the simulated player, used again for every move: its hidden handler keeps no move once the
/// move is done, and a game makes hundreds. A handler that keeps moves (undo history, animations) gets new ones.
/// </summary>
public static class ScratchMove
{
    private static readonly Move scratch = new(null, null);

    public static Move Between(MoveHandler handler, Location from, Location to) =>
        handler.RecordsUndo || handler.IsInteractive ? new Move(from, to) : scratch.Reset(from, to);
}
