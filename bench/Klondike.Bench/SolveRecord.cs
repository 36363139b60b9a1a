using System.Globalization;
using Klondike.Solver;

namespace Klondike.Bench;

/// <summary>One seed's answer in the solve-share report, as a line of a record file: mode, seed, outcome, time, positions, the process's peak so far.</summary>
internal sealed record SolveRecord(string Mode, int Seed, SolverOutcome Outcome, double Milliseconds, long Positions, double PeakMegabytes)
{
    public string ToLine() => string.Create(CultureInfo.InvariantCulture, $"{Mode} {Seed} {Outcome} {Milliseconds:R} {Positions} {PeakMegabytes:F1}");

    public static SolveRecord Parse(string line)
    {
        var fields = line.Split(' ');
        if (fields.Length != 6)
        {
            throw new FormatException($"Not a solve record: \"{line}\"");
        }

        return new SolveRecord(
            fields[0],
            int.Parse(fields[1], CultureInfo.InvariantCulture),
            Enum.Parse<SolverOutcome>(fields[2]),
            double.Parse(fields[3], CultureInfo.InvariantCulture),
            long.Parse(fields[4], CultureInfo.InvariantCulture),
            double.Parse(fields[5], CultureInfo.InvariantCulture));
    }
}
