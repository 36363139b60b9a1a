using System.Runtime.InteropServices;

namespace Klondike.Solver;

/// <summary>
/// Arrays for the position tables, pinned and marked for the kernel's large pages where it offers them: a table
/// is probed at random all over, and with small pages nearly every probe also misses the address cache.
/// </summary>
internal static partial class LargeTableMemory
{
    private const int LARGE_PAGE = 2 << 20;
    private const int MADV_HUGEPAGE = 14;

    public static ulong[] Allocate(int length)
    {
        var array = GC.AllocateArray<ulong>(length, pinned: true);
        if ((long)length * sizeof(ulong) >= 2 * LARGE_PAGE && OperatingSystem.IsLinux())
        {
            Advise(array);
        }

        return array;
    }

    // Only the whole large pages inside the array are marked; a kernel without them says no, which changes nothing.
    private static unsafe void Advise(ulong[] array)
    {
        fixed (ulong* start = array)
        {
            long first = ((long)start + LARGE_PAGE - 1) & ~(long)(LARGE_PAGE - 1);
            long end = ((long)start + ((long)array.Length * sizeof(ulong))) & ~(long)(LARGE_PAGE - 1);
            if (end > first)
            {
                try
                {
                    _ = Madvise((nint)first, (nuint)(end - first), MADV_HUGEPAGE);
                }
                catch (Exception failed) when (failed is DllNotFoundException or EntryPointNotFoundException)
                {
                    // A system library without the call leaves the table on small pages, only slower.
                }
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Madvise(nint address, nuint length, int advice);
}
