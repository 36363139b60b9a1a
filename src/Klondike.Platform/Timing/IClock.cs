namespace Klondike.Platform.Timing;

/// <summary>The wall clock: local date and time.</summary>
public interface IClock
{
    DateTime Now { get; }
}
