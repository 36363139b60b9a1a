/*
 * Wraps a list of crowns so that System.Text.Json stores it as one object.
 */
using System.Text.Json.Serialization;

namespace Klondike.Progress;

public sealed class CrownCollection
{
    [JsonInclude]
    public List<Crown> crowns = new();
}
