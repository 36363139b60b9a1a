namespace Klondike.Desktop.Notifications;

/// <summary>The desktop notification levels.</summary>
public enum ReminderUrgency : byte
{
    Low = 0,
    Normal = 1,
    Critical = 2,
}
