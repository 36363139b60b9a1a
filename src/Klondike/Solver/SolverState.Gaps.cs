namespace Klondike.Solver;

/// <summary>
/// Three cards at a time, the waste may stand wherever a card has been played from the talon, not only where the
/// last one was. The real waste stands where the last card was played (or where it stood at the start), a pass on
/// from there, or back at the start after turning it over; each of those places is a gap between cards once
/// next to each other. So every talon card the real game can bring to the waste top is in reach here, and every
/// play leads to the same talon: a line that wins the real game wins here too, so a loss here is a loss there.
/// The waste size no longer matters, and the talon's cards alone tell where its gaps are.
/// </summary>
internal sealed partial class SolverState
{
    // Each talon card's place in the talon the search started from; the place where the waste stood at the start
    // is skipped, so that it reads as a gap too.
    private readonly byte[] startPlace = new byte[SolverCards.COUNT];
    private readonly bool wasteAtAnyGap;

    private void NoteStartPlaces(SolverPosition position)
    {
        for (int index = 0; index < position.Talon.Length; index++)
        {
            startPlace[position.Talon[index]] = (byte)(index + (index >= position.WasteCount ? 1 : 0));
        }
    }

    /// <summary>What a pass shows from the start, and what the waste shows and a pass from there shows at every gap.</summary>
    private ulong ReachableFromEveryGap()
    {
        ulong tops = WasteTops(0, 3);
        for (int index = 1; index < talonCount; index++)
        {
            if (startPlace[talon[index]] - startPlace[talon[index - 1]] > 1)
            {
                tops |= (1UL << (index - 1)) | WasteTops(index, 3);
            }
        }

        return tops;
    }
}
