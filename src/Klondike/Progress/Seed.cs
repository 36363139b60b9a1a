using System.Text.Json.Serialization;

namespace Klondike.Progress;

/// <summary>The deal seed of one challenge date; the winning-seed cache leaves the date empty.</summary>
public sealed class Seed
{
    [JsonInclude]
    [JsonPropertyOrder(0)]
    public string date = string.Empty;

    [JsonInclude]
    [JsonPropertyOrder(1)]
    public int seed;
}
