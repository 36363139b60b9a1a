namespace Klondike.WindowTests;

/// <summary>What a finished run of the game left behind.</summary>
public sealed record GameRun(int ExitCode, string Output, string DataFolder);
