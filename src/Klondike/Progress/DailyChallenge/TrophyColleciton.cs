using System.Text.Json.Serialization;

namespace Klondike.Progress.DailyChallenge;

/// <summary>The stored trophies. The type name is part of the saved format's history; keep its spelling.</summary>
public sealed class TrophyColleciton
{
    [JsonInclude]
    public List<Trophy> trophies = new();
}
