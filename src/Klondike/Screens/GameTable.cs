/*
 * GameSceneBuilder.BuildTable fills one of these and GameSceneWiring.Bind reads it to join menus,
 * moves and victory. Every property is required and init-only, so a table cannot be created with a
 * part left out, nor have one swapped later.
 */
using Klondike.Board;
using Klondike.Play;
using Klondike.Presentation;
using Klondike.Presentation.Menus;

namespace Klondike.Screens;

/// <summary>The components of one built game table, so the builder can wire them to each other.</summary>
public sealed class GameTable
{
    public required UIGlobals Metrics { get; init; }

    public required VirtualResolution Resolution { get; init; }

    public required UIGame Ui { get; init; }

    public required ModStock Stock { get; init; }

    public required ModWaste Waste { get; init; }

    public required ModTableau Tableau { get; init; }

    public required ModFoundation Foundation { get; init; }

    public required Game Game { get; init; }

    public required MoveHandler MoveHandler { get; init; }

    public required GameScore Score { get; init; }

    public required GameMoves Moves { get; init; }

    public required GameTime Time { get; init; }

    public required CardHint Hint { get; init; }

    public required HandleTouch Touch { get; init; }

    public required TableRelayout Relayout { get; init; }

    /// <summary>
    /// Created inside the builder's object initialiser, which runs in its written order; the order
    /// of the properties here has no effect.
    /// </summary>
    public required KeyboardPlay Keyboard { get; init; }

    public required DropGlow Glow { get; init; }
}
