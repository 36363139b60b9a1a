using Klondike.Common;
using Klondike.Platform.Logging;
using Klondike.Platform.Storage;
using Klondike.Table;

namespace Klondike.Board;

/// <summary>
/// Reads and writes one pile slot of the saved game. A free slot has no keys at all, so a pile that
/// shrank leaves nothing stale; a damaged value is logged and read as a free slot, never a crash.
/// </summary>
public static class SavedCards
{
    private const string TYPE_SUFFIX = "-card-type";
    private const string FACE_DOWN_SUFFIX = "-card-face-down";

    // Returned by the store for a key that holds a number, which no card code can be.
    private const string NOT_TEXT = "\u0000";

    /// <summary>Writes the card under "prefix-card-type" and "prefix-card-face-down", or deletes both for a free slot.</summary>
    public static void WriteSlot(string keyPrefix, ModCard? card)
    {
        if (card == null)
        {
            Preferences.DeleteKey(keyPrefix + TYPE_SUFFIX);
            Preferences.DeleteKey(keyPrefix + FACE_DOWN_SUFFIX);
            return;
        }

        Preferences.SetString(keyPrefix + TYPE_SUFFIX, card.GetCardType());
        Preferences.SetInt(keyPrefix + FACE_DOWN_SUFFIX, card.isFaceDown ? 1 : 0);
    }

    /// <summary>Writes a card of the table model the same way; no card is a free slot.</summary>
    public static void WriteSlot(string keyPrefix, TableCard card, bool isFaceDown)
    {
        if (card.IsNone)
        {
            WriteSlot(keyPrefix, null);
            return;
        }

        Preferences.SetString(keyPrefix + TYPE_SUFFIX, CardCode.Of(card));
        Preferences.SetInt(keyPrefix + FACE_DOWN_SUFFIX, isFaceDown ? 1 : 0);
    }

    /// <summary>A new record for the saved slot (no sprite yet), or null when the slot is free or damaged.</summary>
    public static ModCard? ReadSlot(string keyPrefix)
    {
        string code = ReadCode(keyPrefix + TYPE_SUFFIX);
        if (code.Length == 0)
        {
            return null;
        }

        string faceDownKey = keyPrefix + FACE_DOWN_SUFFIX;
        int faceDown = Preferences.HasKey(faceDownKey) ? Preferences.GetInt(faceDownKey, -1) : 0;
        if (faceDown is not (0 or 1))
        {
            Log.Warning($"Saved game: damaged face-down value under {faceDownKey}; slot read as empty");
            return null;
        }

        return new ModCard(code, faceDown == 1);
    }

    /// <summary>The code stored under the key; the empty text when it is missing or not a card (a placeholder is not).</summary>
    public static string ReadCode(string key)
    {
        if (!Preferences.HasKey(key))
        {
            return string.Empty;
        }

        string code = Preferences.GetString(key, NOT_TEXT);
        if (code.Length == 0 || CardCode.IsCard(code))
        {
            return code;
        }

        string shown = code == NOT_TEXT ? "a number" : $"\"{code}\"";
        Log.Warning($"Saved game: damaged card code {shown} under {key}; slot read as empty");
        return string.Empty;
    }
}
