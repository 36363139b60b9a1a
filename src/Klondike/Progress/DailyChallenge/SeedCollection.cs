/*
 * Gives a list of seeds an enclosing object for JSON storage.
 */
using System.Text.Json.Serialization;

namespace Klondike.Progress.DailyChallenge;

public sealed class SeedCollection
{
    [JsonInclude]
    public List<Seed> seeds = new();
}
