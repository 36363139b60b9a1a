using System.Text.Json.Serialization;
using Klondike.Common;
using Klondike.Platform.Storage;

namespace Klondike.Progress;

/// <summary>A monthly trophy: Bronze, Silver or Gold, per draw type.</summary>
public sealed class Trophy
{
    public const string BRONZE = "Bronze";
    public const string SILVER = "Silver";
    public const string GOLD = "Gold";

    private const string TROPHY_DATE_PATTERN = "MMMM yy";

    /// <summary>Memory only: never stored, and not filled when a trophy is read back.</summary>
    [JsonIgnore]
    public DateTime Month;

    /// <summary>Printed once, in the interface language of that moment, and shown unchanged afterwards.</summary>
    [JsonInclude]
    [JsonPropertyOrder(0)]
    public string trophyDate = string.Empty;

    [JsonInclude]
    [JsonPropertyOrder(1)]
    public int intMonth;

    [JsonInclude]
    [JsonPropertyOrder(2)]
    public int intYear;

    [JsonInclude]
    [JsonPropertyOrder(3)]
    public string Type = string.Empty;

    [JsonInclude]
    [JsonPropertyOrder(4)]
    public int Draw3;

    /// <summary>For the JSON reader.</summary>
    public Trophy()
    {
    }

    public Trophy(DateTime month, string type)
    {
        Draw3 = Preferences.GetInt(PreferenceKeys.THREE_CARD_DRAW, 0);
        Month = month;
        intYear = month.Year;
        intMonth = month.Month;
        Type = type;
        trophyDate = month.Date.ToString(TROPHY_DATE_PATTERN, InterfaceCulture.Current);
    }
}
