namespace Klondike.Solver;

/// <summary>Fixed random keys for hashing positions: one per card, place in a column and side, and one per talon card.</summary>
internal static class SolverKeys
{
    private const ulong SEED = 0x5EED_C0DE_2026_1224UL;
    private const ulong POINTER_KEY = 0x9E37_79B9_7F4A_7C15UL;
    private const ulong WAITING_KEY = 0xC2B2_AE3D_27D4_EB4FUL;

    private static readonly ulong[] columnKeys = Fill(SolverCards.COUNT * SolverState.MAX_HEIGHT * 2, SEED);

    // The face-up keys on their own, a card's places side by side, for the loops that move runs.
    private static readonly ulong[] faceUpKeys = EveryOther(columnKeys);
    private static readonly ulong[] talonKeys = Fill(SolverCards.COUNT, SEED ^ POINTER_KEY);
    private static readonly ulong[] waitingKeys = Fill(SolverCards.COUNT, SEED ^ WAITING_KEY);

    /// <summary>The key of a card at a place (from the column's base), face down or up.</summary>
    public static ulong Column(int card, int place, bool isFaceDown) => columnKeys[(((card * SolverState.MAX_HEIGHT) + place) * 2) + (isFaceDown ? 1 : 0)];

    /// <summary>The key of a face-up card at a place, as <see cref="Column"/> has it.</summary>
    public static ulong FaceUp(int card, int place) => faceUpKeys[(card * SolverState.MAX_HEIGHT) + place];

    public static ulong Talon(int card) => talonKeys[card];

    public static ulong Pointer(int pointerClass) => (ulong)pointerClass * POINTER_KEY;

    /// <summary>The key of the card a position waits to see held, or nothing for a position free of such a wait.</summary>
    public static ulong Waiting(int waiting) => waiting < 0 ? 0 : waitingKeys[waiting];

    /// <summary>A strong 64-bit mix, so that sums of mixed column hashes do not cancel.</summary>
    public static ulong Mix(ulong value)
    {
        value ^= value >> 30;
        value *= 0xBF58_476D_1CE4_E5B9UL;
        value ^= value >> 27;
        value *= 0x94D0_49BB_1331_11EBUL;
        return value ^ (value >> 31);
    }

    private static ulong[] EveryOther(ulong[] keys)
    {
        var kept = new ulong[keys.Length / 2];
        for (int index = 0; index < kept.Length; index++)
        {
            kept[index] = keys[2 * index];
        }

        return kept;
    }

    private static ulong[] Fill(int count, ulong seed)
    {
        var keys = new ulong[count];
        ulong state = seed;
        for (int index = 0; index < count; index++)
        {
            state += POINTER_KEY;
            keys[index] = Mix(state);
        }

        return keys;
    }
}
