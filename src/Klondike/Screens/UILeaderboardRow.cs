namespace Klondike.Screens;

/// <summary>One line of a personal-bests table: what is measured and the best of each draw type, as shown.</summary>
public sealed record UILeaderboardRow(string Label, string DrawOne, string DrawThree, bool Recorded);
