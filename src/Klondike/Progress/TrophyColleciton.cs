using System.Text.Json.Serialization;

namespace Klondike.Progress;

/// <summary>The stored trophies. The screens know the type by this spelling.</summary>
public sealed class TrophyColleciton
{
    [JsonInclude]
    public List<Trophy> trophies = new();
}
