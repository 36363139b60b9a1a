using System.Runtime.InteropServices;

namespace Klondike.Desktop;

/// <summary>
/// One game per data folder: an exclusive flock on "klondike.lock", held for the life of the process.
/// The kernel drops the lock when the process ends however it ends, so a killed game never leaves a stale one.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FILE_NAME = "klondike.lock";

    private const string LIBRARY = "libc";
    private const int NO_FILE = -1;
    private const int O_RDONLY = 0x0;
    private const int O_RDWR = 0x2;
    private const int O_CREAT = 0x40;

    // Not inherited by anything the game starts, which would otherwise keep the lock after the game ends.
    private const int O_CLOEXEC = 0x80000;
    private const int OWNER_READ_WRITE = 0x180;
    private const int LOCK_EX = 2;
    private const int LOCK_NB = 4;
    private const int EWOULDBLOCK = 11;
    private const int EINTR = 4;

    private int descriptor;

    private InstanceLock(string filePath, InstanceLockState state, int descriptor, string problem)
    {
        FilePath = filePath;
        State = state;
        this.descriptor = descriptor;
        Problem = problem;
    }

    public string FilePath { get; }

    public InstanceLockState State { get; }

    /// <summary>Why no lock could be taken, when <see cref="State"/> is Unavailable; else empty.</summary>
    public string Problem { get; }

    /// <summary>Tries once, without waiting, to lock the folder; never throws.</summary>
    public static InstanceLock Take(string folder)
    {
        var path = Path.Combine(folder, FILE_NAME);
        var file = Open(path, out var openProblem);
        if (file == NO_FILE)
        {
            return new InstanceLock(path, InstanceLockState.Unavailable, NO_FILE, openProblem);
        }

        int result;
        do
        {
            result = NativeFlock(file, LOCK_EX | LOCK_NB);
        }
        while (result != 0 && Marshal.GetLastPInvokeError() == EINTR);

        if (result == 0)
        {
            return new InstanceLock(path, InstanceLockState.Held, file, string.Empty);
        }

        var error = Marshal.GetLastPInvokeError();
        var problem = LastErrorMessage();
        NativeClose(file);
        return error == EWOULDBLOCK
            ? new InstanceLock(path, InstanceLockState.HeldElsewhere, NO_FILE, string.Empty)
            : new InstanceLock(path, InstanceLockState.Unavailable, NO_FILE, problem);
    }

    public void Dispose()
    {
        if (descriptor != NO_FILE)
        {
            NativeClose(descriptor);
            descriptor = NO_FILE;
        }
    }

    // A lock file left by another user or on a read-only folder can still be locked through a read-only handle.
    private static int Open(string path, out string problem)
    {
        problem = string.Empty;
        var file = NativeOpen(path, O_RDWR | O_CREAT | O_CLOEXEC, OWNER_READ_WRITE);
        if (file == NO_FILE)
        {
            problem = LastErrorMessage();
            file = NativeOpen(path, O_RDONLY | O_CLOEXEC, 0);
        }

        return file;
    }

    private static string LastErrorMessage() => Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());

    [DllImport(LIBRARY, EntryPoint = "open", SetLastError = true, CharSet = CharSet.Ansi)]
    private static extern int NativeOpen(string path, int flags, int mode);

    [DllImport(LIBRARY, EntryPoint = "flock", SetLastError = true)]
    private static extern int NativeFlock(int descriptor, int operation);

    [DllImport(LIBRARY, EntryPoint = "close", SetLastError = true)]
    private static extern int NativeClose(int descriptor);
}
