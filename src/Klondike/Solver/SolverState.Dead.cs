namespace Klondike.Solver;

/// <summary>What the dead-position test reads of the search position.</summary>
internal sealed partial class SolverState
{
    public int FaceDownCount(int column) => faceDown[column];

    /// <summary>The cards in the talon, one bit per card.</summary>
    public ulong TalonSet => talonCards;
}
