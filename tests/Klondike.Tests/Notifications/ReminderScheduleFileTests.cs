/*
 * Tests saving and loading the reminder schedule in a temp folder of its own, including damaged
 * files, an interrupted save and a folder that cannot be written. The expected pattern is that
 * Save and Load do not throw in these cases: they log, and Load falls back to an empty schedule or
 * the last complete one. A memory log sink is attached for each test to check what was logged.
 */
using Klondike.Desktop.Notifications;
using Klondike.Notifications;
using Klondike.Platform.Logging;
using Xunit;

namespace Klondike.Tests.Notifications;

public sealed class ReminderScheduleFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLogSink log = new();
    private readonly ReminderScheduleFile file;

    public ReminderScheduleFileTests()
    {
        Log.AddSink(log);
        file = new ReminderScheduleFile(folder.Path);
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        folder.Dispose();
    }

    [Fact]
    public void SavedRemindersReadBackWithTextsAndExactFireTimes()
    {
        // Covers Cyrillic text, characters that JSON must escape, a fire time with 123
        // milliseconds, and both a local and an unspecified DateTime kind. DateTime equality
        // compares ticks and not the kind.
        var reminders = new[]
        {
            Reminder(0, "Ваши карты ждут", new DateTime(2024, 3, 16, 10, 0, 0, 123, DateTimeKind.Local)),
            Reminder(3, "\"quoted\" & <odd>, text", new DateTime(2024, 3, 19, 23, 59, 59)),
        };

        file.Save(reminders);

        // A fresh instance does the loading, so the values must come from disk and not from
        // memory.
        Assert.Equal(reminders, new ReminderScheduleFile(folder.Path).Load());
        Assert.False(File.Exists(file.FilePath + ".tmp"));
    }

    [Fact]
    public void NoFileIsAnEmptySchedule() => Assert.Empty(file.Load());

    /// <summary>
    /// The cases run from broken syntax and an empty file, through valid JSON of the wrong shape,
    /// to an entry without its notification and one with an unreadable date.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("{\"Id\": 0}")]
    [InlineData("null")]
    [InlineData("[{\"Id\": 0, \"ChannelId\": \"reminder_channel\"}]")]
    [InlineData("[{\"Id\": 0, \"ChannelId\": \"reminder_channel\", \"Notification\": {\"Title\": \"t\", \"Text\": \"x\", \"FireTime\": \"someday\"}}]")]
    public void ADamagedFileIsSetAsideAndTheScheduleStartsEmpty(string damaged)
    {
        File.WriteAllText(file.FilePath, damaged);

        Assert.Empty(file.Load());

        // The damaged content is kept word for word under a new name, and the original name is
        // free for the next save.
        var aside = Assert.Single(Directory.GetFiles(folder.Path, ReminderScheduleFile.FILE_NAME + ".corrupt-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.False(File.Exists(file.FilePath));
        Assert.Contains(log.Lines, line => line.Contains("cannot be parsed", StringComparison.Ordinal) && line.Contains(aside, StringComparison.Ordinal));
    }

    [Fact]
    public void AnUnfinishedSaveLeftByACrashIsIgnored()
    {
        var saved = new[] { Reminder(1, "kept", new DateTime(2024, 3, 17, 10, 0, 0)) };
        file.Save(saved);
        // Cut off in the middle of a property name, as a half-written temporary file would be.
        // Load must return the finished save and remove this remnant.
        File.WriteAllText(file.FilePath + ".tmp", "[{\"Id\": 2, \"Chan");

        Assert.Equal(saved, file.Load());
        Assert.False(File.Exists(file.FilePath + ".tmp"));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsLoggedNotThrown()
    {
        var blocked = new ReminderScheduleFile(folder.File("not-a-folder"));
        // A plain file at the folder's path makes it impossible to create the schedule inside it.
        File.WriteAllText(folder.File("not-a-folder"), "a file where the folder should be");

        blocked.Save([Reminder(0, "t", DateTime.Now)]);

        Assert.Contains(log.Lines, line => line.StartsWith("Reminder schedule could not be saved", StringComparison.Ordinal));
    }

    private static ScheduledReminder Reminder(int id, string text, DateTime fireTime) =>
        new(id, NotificationManager.REMINDER_CHANNEL_ID, new ReminderNotification
        {
            Title = "Your cards are waiting",
            Text = text,
            SmallIcon = NotificationManager.REMINDER_SMALL_ICON,
            LargeIcon = NotificationManager.REMINDER_LARGE_ICON,
            FireTime = fireTime,
        });
}
