namespace Klondike.Notifications;

/// <summary>A named group of notifications that share an importance.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);
