namespace Klondike.Solver;

/// <summary>
/// The hashes of the positions searched so far, in one open-addressed array that starts small and doubles as a
/// search needs, up to the size for the largest number of positions the budget allows, so memory stays bounded
/// and a quick search never holds the largest table; a full table ends the search as undecided rather than
/// wrong. Each slot is 8 bytes: 56 bits of the hash under the number of the search that wrote it, so starting
/// the next search clears nothing.
/// </summary>
internal sealed class PositionTable
{
    // Kept at most three slots in four full, so probe runs stay short.
    private const int LOAD_NUMERATOR = 3;
    private const int LOAD_DENOMINATOR = 4;
    private const int MIN_CAPACITY = 1 << 10;
    private const int START_CAPACITY = 1 << 14;

    // From 8 MB a growing table goes straight to its largest size: the arrays each doubling leaves behind would
    // otherwise add up to as much again before they are collected.
    private const int LAST_DOUBLING = 1 << 20;

    private const int SEARCH_SHIFT = 56;
    private const ulong HASH_BITS = (1UL << SEARCH_SHIFT) - 1;

    // Where a hash starts probing: bits of the part that is kept, so a growing table can place it again.
    private const int SLOT_SHIFT = 24;

    private readonly int maxCapacity;
    private readonly int maxCount;
    private ulong[] slots = [];
    private int mask;
    private int limit;
    private byte search = 1;
    private int count;

    /// <summary>A table that holds at least <paramref name="maxPositions"/> hashes before it is full.</summary>
    public PositionTable(int maxPositions)
    {
        long needed = ((long)maxPositions * LOAD_DENOMINATOR / LOAD_NUMERATOR) + 1;
        maxCapacity = (int)Math.Min(1L << 30, Math.Max(MIN_CAPACITY, (long)System.Numerics.BitOperations.RoundUpToPowerOf2((ulong)needed)));
        maxCount = LimitOf(maxCapacity);
        Allocate(Math.Min(maxCapacity, START_CAPACITY));
    }

    /// <summary>True once another new position would not fit.</summary>
    public bool IsFull => count >= maxCount;

    /// <summary>Slots the table holds now; it grows towards the largest size only as a search fills it.</summary>
    public int Capacity => slots.Length;

    /// <summary>Forgets every position by starting a new search number; only every 255th start clears the slots.</summary>
    public void Clear()
    {
        count = 0;
        if (++search == 0)
        {
            Array.Clear(slots);
            search = 1;
        }
    }

    /// <summary>Adds the hash; false when it was there already.</summary>
    public bool Add(ulong hash)
    {
        if (count >= limit && slots.Length < maxCapacity)
        {
            Grow();
        }

        ulong entry = ((ulong)search << SEARCH_SHIFT) | (hash & HASH_BITS);
        for (int slot = (int)(hash >> SLOT_SHIFT) & mask; ; slot = (slot + 1) & mask)
        {
            if (slots[slot] >> SEARCH_SHIFT != search)
            {
                slots[slot] = entry;
                count++;
                return true;
            }

            if (slots[slot] == entry)
            {
                return false;
            }
        }
    }

    private static int LimitOf(int capacity) => (int)((long)capacity * LOAD_NUMERATOR / LOAD_DENOMINATOR);

    private void Allocate(int capacity)
    {
        slots = LargeTableMemory.Allocate(capacity);
        mask = capacity - 1;
        limit = LimitOf(capacity);
    }

    // Only the current search's positions move; what older searches left behind is dropped.
    private void Grow()
    {
        var oldSlots = slots;
        Allocate(slots.Length >= LAST_DOUBLING ? maxCapacity : slots.Length * 2);
        count = 0;
        foreach (ulong entry in oldSlots)
        {
            if (entry >> SEARCH_SHIFT == search)
            {
                Add(entry);
            }
        }
    }
}
