namespace Klondike.Progress;

/// <summary>The counters of a won game at the moment of the win: moves, final score and whole seconds.</summary>
public readonly record struct VictoryCounters(int Moves, int Score, int Time);
