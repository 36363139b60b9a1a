using System.Text.Json;
using Klondike.Platform.Logging;

namespace Klondike.Platform.Storage;

/// <summary>
/// The preference store on disk: one JSON object in "preferences.json", integers as numbers and texts as strings.
/// Saving replaces the file atomically, so a crash leaves either the old or the new store, never half of one.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore, ICopyAsideStore
{
    public const string FILE_NAME = "preferences.json";

    private const string TEMP_SUFFIX = ".tmp";
    private const string CORRUPT_LABEL = "corrupt";

    // The runtime reports these errno values of a failed write as the exception's HResult.
    private const int ERRNO_NO_SPACE = 28;
    private const int ERRNO_READ_ONLY_FS = 30;
    private const int ERRNO_QUOTA = 122;

    private static readonly byte[] utf8ByteOrderMark = { 0xEF, 0xBB, 0xBF };

    public FilePreferenceStore(string folder)
    {
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(folder, FILE_NAME);
        RemoveStaleTemp();
        Load();
    }

    public string FilePath { get; }

    private string TempPath => FilePath + TEMP_SUFFIX;

    protected override void Persist()
    {
        try
        {
            WriteTemp();
            ReplaceFileWithTemp();
            SaveStatus.ReportSuccess();
        }
        catch (Exception failure)
        {
            // Whatever went wrong, the old file is untouched and the values stay in memory for the next save.
            var reason = ReasonOf(failure);
            Log.Warning($"Preferences could not be saved to {FilePath} ({reason}): {failure.Message}");
            if (!Directory.Exists(TempPath))
            {
                TryDelete(TempPath);
            }

            SaveStatus.ReportFailure(reason);
        }
    }

    /// <summary>Copies the file as it stands on disk beside it; the copy's path, or null when there was none to copy.</summary>
    public string? CopyAside(string label)
    {
        if (!File.Exists(FilePath))
        {
            return null;
        }

        var asidePath = FreeAsidePath(label);
        try
        {
            File.Copy(FilePath, asidePath);
            return asidePath;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences file {FilePath} could not be copied to {asidePath}: {failure.Message}");
            return null;
        }
    }

    // The rename replaces a symbolic link itself, never the file it points to.
    private void ReplaceFileWithTemp()
    {
        var linkTarget = new FileInfo(FilePath).LinkTarget;
        File.Move(TempPath, FilePath, overwrite: true);
        if (linkTarget != null)
        {
            Log.Warning($"Preferences file {FilePath} was a symbolic link to {linkTarget}; it is now a regular file");
        }
    }

    private SaveFailureReason ReasonOf(Exception failure)
    {
        if (Directory.Exists(TempPath) || Directory.Exists(FilePath))
        {
            return SaveFailureReason.PathBlocked;
        }

        return failure switch
        {
            UnauthorizedAccessException => SaveFailureReason.NotWritable,
            IOException { HResult: ERRNO_NO_SPACE or ERRNO_QUOTA } => SaveFailureReason.DiskFull,
            IOException { HResult: ERRNO_READ_ONLY_FS } => SaveFailureReason.NotWritable,
            ArgumentException or OutOfMemoryException => SaveFailureReason.TooLarge,
            _ => SaveFailureReason.Other,
        };
    }

    private void WriteTemp()
    {
        using var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None);
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            WriteValues(writer);
        }

        stream.Flush(flushToDisk: true);
    }

    private void WriteValues(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        foreach (var key in Values.Keys.OrderBy(key => key, StringComparer.Ordinal))
        {
            var value = Values[key];
            if (value.Number is int number)
            {
                writer.WriteNumber(key, number);
            }
            else
            {
                writer.WriteString(key, value.Text ?? string.Empty);
            }
        }

        writer.WriteEndObject();
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            return;
        }

        try
        {
            LoadFile();
        }
        catch (Exception failure)
        {
            // Any failure while reading (unreadable, broken text) sets the file aside whole: moved rather than left
            // in place, so the first save cannot write defaults over it.
            Values.Clear();
            SetAside($"cannot be read ({failure.Message})", move: true);
        }
    }

    private void LoadFile()
    {
        var bytes = File.ReadAllBytes(FilePath);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(WithoutByteOrderMark(bytes));
        }
        catch (JsonException failure)
        {
            SetAside($"cannot be parsed ({failure.Message})", move: true);
            return;
        }

        using (document)
        {
            ReadRoot(document.RootElement);
        }
    }

    // Editors on some systems write a UTF-8 byte order mark, which the JSON parser refuses.
    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith(utf8ByteOrderMark) ? bytes.AsMemory(utf8ByteOrderMark.Length) : bytes;

    private void ReadRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            SetAside("does not hold a JSON object", move: true);
            return;
        }

        var dropped = new List<string>();
        foreach (var property in root.EnumerateObject())
        {
            if (!TryRead(property.Value, out var value))
            {
                dropped.Add(property.Name);
                continue;
            }

            Values[property.Name] = value;
        }

        if (dropped.Count > 0)
        {
            // The readable values are kept; a copy of the file keeps the unreadable ones for a person to look at.
            SetAside($"has unreadable values under {string.Join(", ", dropped)}", move: false);
        }
    }

    private static bool TryRead(JsonElement element, out PreferenceValue value)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Number when element.TryGetInt32(out var number):
                value = PreferenceValue.Of(number);
                return true;
            case JsonValueKind.String when TryGetText(element, out var text):
                value = PreferenceValue.Of(text);
                return true;
            default:
                value = default;
                return false;
        }
    }

    // Text that is not valid UTF-8, or an escaped lone surrogate, cannot become a string.
    private static bool TryGetText(JsonElement element, out string text)
    {
        try
        {
            text = element.GetString() ?? string.Empty;
            return true;
        }
        catch (InvalidOperationException)
        {
            text = string.Empty;
            return false;
        }
    }

    private void SetAside(string problem, bool move)
    {
        var asidePath = FreeAsidePath(CORRUPT_LABEL);
        try
        {
            if (move)
            {
                File.Move(FilePath, asidePath);
            }
            else
            {
                File.Copy(FilePath, asidePath);
            }

            Log.Warning($"Preferences file {FilePath} {problem}; kept as {asidePath}");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences file {FilePath} {problem}; it could not be set aside: {failure.Message}");
        }
    }

    private string FreeAsidePath(string label)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var basePath = $"{FilePath}.{label}-{stamp}";
        var candidate = basePath;
        for (var attempt = 1; File.Exists(candidate); attempt++)
        {
            candidate = $"{basePath}-{attempt}";
        }

        return candidate;
    }

    private void RemoveStaleTemp()
    {
        // A temp file left by a crash mid-save is incomplete; the real file is still the last good store.
        if (File.Exists(TempPath))
        {
            Log.Info($"Removing unfinished preferences save {TempPath}");
            TryDelete(TempPath);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not delete {path}: {failure.Message}");
        }
    }
}
