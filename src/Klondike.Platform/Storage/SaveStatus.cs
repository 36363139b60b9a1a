namespace Klondike.Platform.Storage;

/// <summary>
/// Whether the last save of the store reached the disk. The store reports every save here, so the game can
/// tell the player about a failed save and take the notice away again once a save succeeds.
/// </summary>
public static class SaveStatus
{
    /// <summary>Why the last save failed; null when it succeeded or nothing was saved yet.</summary>
    public static SaveFailureReason? LastFailure { get; private set; }

    public static bool LastSaveFailed => LastFailure != null;

    public static void ReportFailure(SaveFailureReason reason) => LastFailure = reason;

    public static void ReportSuccess() => LastFailure = null;

    public static void Reset() => LastFailure = null;
}
