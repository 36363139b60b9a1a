namespace Klondike.Notifications;

/// <summary>A request for permission to post notifications; the service settles it, the game waits on it.</summary>
public sealed class PermissionRequest
{
    public PermissionRequest(PermissionStatus status = PermissionStatus.RequestPending)
    {
        Status = status;
    }

    public PermissionStatus Status { get; private set; }

    public bool IsFinished => Status != PermissionStatus.RequestPending;

    public void Settle(bool granted) => Status = granted ? PermissionStatus.Granted : PermissionStatus.Denied;
}
