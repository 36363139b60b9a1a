/*
 * Holds a list of crowns in the shape System.Text.Json reads and writes.
 */
using System.Text.Json.Serialization;

namespace Klondike.Progress.DailyChallenge;

public sealed class CrownCollection
{
    [JsonInclude]
    public List<Crown> crowns = new();
}
