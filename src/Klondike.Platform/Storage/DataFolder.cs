namespace Klondike.Platform.Storage;

/// <summary>
/// Where the game keeps its files: the folder given with --data-dir, else $XDG_DATA_HOME/klondike,
/// else ~/.local/share/klondike.
/// </summary>
public static class DataFolder
{
    public const string APP_FOLDER = "klondike";

    /// <summary>Resolves the folder and creates it; throws IOException with a clear message when it cannot be made.</summary>
    public static string Prepare(string? dataDirOption) =>
        Prepare(dataDirOption, Environment.GetEnvironmentVariable);

    public static string Prepare(string? dataDirOption, Func<string, string?> environment)
    {
        var folder = Resolve(dataDirOption, environment);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Cannot use data folder {folder}: {failure.Message}", failure);
        }

        return folder;
    }

    public static string Resolve(string? dataDirOption, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOption))
        {
            return Path.GetFullPath(dataDirOption);
        }

        // Relative values of XDG_DATA_HOME are invalid by the base-directory convention and are ignored.
        var dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome))
        {
            return Path.Combine(dataHome, APP_FOLDER);
        }

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        return Path.Combine(home, ".local", "share", APP_FOLDER);
    }
}
