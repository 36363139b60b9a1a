/*
 * Keeps reminders in the order they arrive and counts the requests to close them, so tests can
 * check both.
 */
using Klondike.Desktop.Notifications;

namespace Klondike.Tests.Notifications;

/// <summary>Records what would reach the desktop.</summary>
public sealed class FakeDesktopNotifier : IDesktopNotifier
{
    public List<DesktopReminder> Shown { get; } = new();

    public int CloseCount { get; private set; }

    public void Show(DesktopReminder reminder) => Shown.Add(reminder);

    public void CloseShown() => CloseCount++;
}
