using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;

namespace Klondike.Languages;

/// <summary>
/// Puts the current language's text on a fixed label when its scene starts. A caption may be
/// built from up to three keys; an unknown first key leaves the label as it was built.
/// </summary>
public sealed class LocaliseText : Component
{
    public Label? textField;

    public string keyA = "";

    public string keyB = "";

    public string keyC = "";

    public override void Start()
    {
        textField ??= GameObject.GetComponent<Label>();
        if (textField is null)
        {
            Log.Warning($"LocaliseText on '{GameObject.Name}' has no label to localise");
            return;
        }

        var text = Caption();
        if (text is not null)
        {
            textField.Text = text;
        }
    }

    /// <summary>Text A, or "A B C" when all three keys have texts; null when A has none.</summary>
    private string? Caption()
    {
        var textA = Lookup(keyA);
        if (textA is null)
        {
            return null;
        }

        var textB = Lookup(keyB);
        var textC = Lookup(keyC);
        return textB is not null && textC is not null ? $"{textA} {textB} {textC}" : textA;
    }

    private static string? Lookup(string key) => key.Length == 0 ? null : Localisation.GetLocalisedValue(key);
}
