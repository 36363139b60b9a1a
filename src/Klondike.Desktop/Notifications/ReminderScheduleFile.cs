using System.Globalization;
using System.Text.Json;
using Klondike.Platform.Logging;

namespace Klondike.Desktop.Notifications;

/// <summary>
/// The reminders waiting to be shown, kept as JSON in "reminders.json" in the data folder. Saving replaces the
/// file atomically; a file that cannot be read is set aside with a log line and the schedule starts empty.
/// </summary>
public sealed class ReminderScheduleFile
{
    public const string FILE_NAME = "reminders.json";

    private const string TEMP_SUFFIX = ".tmp";

    private static readonly JsonSerializerOptions jsonOptions = new() { WriteIndented = true };

    public ReminderScheduleFile(string folder)
    {
        FilePath = Path.Combine(folder, FILE_NAME);
    }

    public string FilePath { get; }

    private string TempPath => FilePath + TEMP_SUFFIX;

    public IReadOnlyList<ScheduledReminder> Load()
    {
        // A temp file left by a crash mid-save is incomplete; the real file is still the last good schedule.
        TryDelete(TempPath);
        if (!File.Exists(FilePath))
        {
            return Array.Empty<ScheduledReminder>();
        }

        try
        {
            return Validated(JsonSerializer.Deserialize<List<ScheduledReminder>>(File.ReadAllBytes(FilePath)));
        }
        catch (JsonException failure)
        {
            SetAside(failure.Message);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Reminder schedule {FilePath} cannot be read: {failure.Message}");
        }

        return Array.Empty<ScheduledReminder>();
    }

    /// <summary>Writes the schedule; a failure is logged and the schedule stays in memory.</summary>
    public void Save(IEnumerable<ScheduledReminder> reminders)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, reminders.ToList(), jsonOptions);
                stream.Flush(flushToDisk: true);
            }

            File.Move(TempPath, FilePath, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Reminder schedule could not be saved to {FilePath}: {failure.Message}");
            TryDelete(TempPath);
        }
    }

    private static List<ScheduledReminder> Validated(List<ScheduledReminder>? reminders)
    {
        // The serializer lets missing members through as nulls; a schedule with holes is as damaged as bad JSON.
        if (reminders == null || reminders.Any(IsIncomplete))
        {
            throw new JsonException("the schedule is not a list of complete reminders");
        }

        return reminders;
    }

    private static bool IsIncomplete(ScheduledReminder? reminder) =>
        reminder?.ChannelId == null || reminder.Notification?.Title == null || reminder.Notification.Text == null;

    private void SetAside(string problem)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var asidePath = $"{FilePath}.corrupt-{stamp}";
        for (var attempt = 1; File.Exists(asidePath); attempt++)
        {
            asidePath = $"{FilePath}.corrupt-{stamp}-{attempt}";
        }

        try
        {
            File.Move(FilePath, asidePath);
            Log.Warning($"Reminder schedule {FilePath} cannot be parsed ({problem}); kept as {asidePath}, starting with no reminders");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Reminder schedule {FilePath} cannot be parsed ({problem}) nor set aside: {failure.Message}");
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
