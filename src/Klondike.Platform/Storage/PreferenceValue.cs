namespace Klondike.Platform.Storage;

/// <summary>One stored value: either an integer or a text.</summary>
public readonly record struct PreferenceValue(int? Number, string? Text)
{
    public static PreferenceValue Of(int value) => new(value, null);

    public static PreferenceValue Of(string value) => new(null, value);
}
