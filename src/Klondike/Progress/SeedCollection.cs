/*
 * Wraps the date seeds as the single JSON record DailyChallengeSeeder stores.
 */
using System.Text.Json.Serialization;

namespace Klondike.Progress;

public sealed class SeedCollection
{
    [JsonInclude]
    public List<Seed> seeds = new();
}
