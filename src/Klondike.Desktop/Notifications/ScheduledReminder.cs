using Klondike.Notifications;

namespace Klondike.Desktop.Notifications;

/// <summary>A reminder waiting for its fire time, as kept in the schedule file.</summary>
public sealed record ScheduledReminder(int Id, string ChannelId, ReminderNotification Notification);
