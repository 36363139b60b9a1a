namespace Klondike.Notifications;

/// <summary>Where a request for permission to post notifications stands.</summary>
public enum PermissionStatus
{
    RequestPending,
    Granted,
    Denied,
}
