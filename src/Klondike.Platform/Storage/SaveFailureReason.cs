namespace Klondike.Platform.Storage;

/// <summary>Why the store could not be written, in words a player can act on.</summary>
public enum SaveFailureReason
{
    /// <summary>The data folder or the file may not be written (rights, a read-only file system).</summary>
    NotWritable,

    /// <summary>No space is left on the disk, or the user's quota is used up.</summary>
    DiskFull,

    /// <summary>Something other than a file (a folder) stands where the store or its temporary file goes.</summary>
    PathBlocked,

    /// <summary>A value is too large to be written.</summary>
    TooLarge,

    /// <summary>Any other failure.</summary>
    Other,
}
