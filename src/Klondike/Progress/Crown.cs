using System.Text.Json.Serialization;
using Klondike.Common;
using Klondike.Platform.Storage;

namespace Klondike.Progress;

/// <summary>One won challenge date, in the draw type it was won in.</summary>
public sealed class Crown
{
    /// <summary>Memory only: never stored, and not filled when a crown is read back.</summary>
    [JsonIgnore]
    public DateTime Date;

    [JsonInclude]
    [JsonPropertyOrder(0)]
    public string stringDate = string.Empty;

    [JsonInclude]
    [JsonPropertyOrder(1)]
    public int month;

    [JsonInclude]
    [JsonPropertyOrder(2)]
    public int year;

    /// <summary>The "three-card-draw" preference when the crown was won: 1 = three-card draw.</summary>
    [JsonInclude]
    [JsonPropertyOrder(3)]
    public int Draw3;

    /// <summary>For the JSON reader.</summary>
    public Crown()
    {
    }

    public Crown(DateTime date)
    {
        Draw3 = Preferences.GetInt(PreferenceKeys.THREE_CARD_DRAW, 0);
        Date = date;
        stringDate = Util.FormatDate(date)!;
        month = date.Month;
        year = date.Year;
    }
}
