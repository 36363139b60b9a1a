/*
 * Creates a folder with a random GUID in its name, so that instances do not collide.
 */
namespace Klondike.Tests.Notifications;

/// <summary>A throwaway data folder, removed with everything in it.</summary>
public sealed class TempFolder : IDisposable
{
    /// <summary>
    /// The property hides System.IO.Path inside this class, hence the full name.
    /// </summary>
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "klondike-reminders-" + Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
