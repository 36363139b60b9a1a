namespace Klondike.Desktop.Notifications;

/// <summary>What the desktop shows of one reminder: texts, icon files (empty for none) and urgency.</summary>
public sealed record DesktopReminder(string Title, string Text, string IconPath, string ImagePath, ReminderUrgency Urgency);
