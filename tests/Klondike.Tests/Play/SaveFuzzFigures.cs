namespace Klondike.Tests.Play;

/// <summary>What a run of the save fuzz played, and every break of the saved table it found.</summary>
public sealed class SaveFuzzFigures
{
    /// <summary>At most this many breaks are described; the rest are only counted.</summary>
    public const int DESCRIBED_BREAKS = 20;

    public int Games { get; set; }

    public int Steps { get; set; }

    /// <summary>Finished moves counted by the games' move counters, undos included.</summary>
    public long Moves { get; set; }

    public int Saves { get; set; }

    public int Restarts { get; set; }

    public int Breaks { get; private set; }

    public List<string> Described { get; } = new();

    public void AddBreak(string description)
    {
        Breaks++;
        if (Described.Count < DESCRIBED_BREAKS)
        {
            Described.Add(description);
        }
    }

    public override string ToString() =>
        $"{Games} games, {Steps} steps, {Moves} moves, {Saves} saves, {Restarts} restarts, {Breaks} breaks found"
        + string.Concat(Described.Select(line => Environment.NewLine + "  " + line));
}
