using Klondike.Languages;
using Klondike.Platform.Storage;

namespace Klondike.Presentation;

/// <summary>What the player is told about a failed save, in the current language, with the short reason filled in.</summary>
public static class SaveFailureTexts
{
    public const string NOTICE_KEY = "notice_save_failed";
    public const string QUIT_KEY = "dialog_quit_unsaved";
    public const string REASON_PLACE = "{0}";

    /// <summary>The text under the key with the reason of the last failed save; null when the last save succeeded.</summary>
    public static string? ForLastFailure(string key) =>
        SaveStatus.LastFailure is SaveFailureReason reason ? Describe(key, reason) : null;

    public static string Describe(string key, SaveFailureReason reason) =>
        (Localisation.GetLocalisedValue(key) ?? REASON_PLACE).Replace(REASON_PLACE, Localisation.GetLocalisedValue(ReasonKey(reason)) ?? string.Empty, StringComparison.Ordinal);

    public static string ReasonKey(SaveFailureReason reason) => reason switch
    {
        SaveFailureReason.NotWritable => "save_failure_not_writable",
        SaveFailureReason.DiskFull => "save_failure_disk_full",
        SaveFailureReason.PathBlocked => "save_failure_path_blocked",
        SaveFailureReason.TooLarge => "save_failure_too_large",
        _ => "save_failure_other",
    };
}
