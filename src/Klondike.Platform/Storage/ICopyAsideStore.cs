namespace Klondike.Platform.Storage;

/// <summary>A store that lives in a file and can keep a copy of that file beside it for a person to look at.</summary>
public interface ICopyAsideStore
{
    /// <summary>Copies the stored file to "file.label-UTC time"; the copy's path, or null when nothing could be copied.</summary>
    string? CopyAside(string label);
}
