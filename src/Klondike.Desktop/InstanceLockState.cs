namespace Klondike.Desktop;

/// <summary>What became of the attempt to lock the data folder.</summary>
public enum InstanceLockState
{
    /// <summary>This process holds the lock: it is the one game on the folder.</summary>
    Held,

    /// <summary>Another running game holds the lock.</summary>
    HeldElsewhere,

    /// <summary>No lock could be taken at all (a read-only folder, a file system without locks).</summary>
    Unavailable,
}
