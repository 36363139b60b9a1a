namespace Klondike.Notifications;

/// <summary>One notification to show at a local date and time, once.</summary>
public sealed record ReminderNotification
{
    public string Title { get; init; } = string.Empty;

    public string Text { get; init; } = string.Empty;

    public string SmallIcon { get; init; } = string.Empty;

    public string LargeIcon { get; init; } = string.Empty;

    public DateTime FireTime { get; init; }
}
