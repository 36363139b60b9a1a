namespace Klondike.Progress.DailyChallenge;

/// <summary>How a day of the calendar is painted.</summary>
public enum DayCellStyle
{
    Normal,
    Selected,
    Today,
    Disabled,
}
