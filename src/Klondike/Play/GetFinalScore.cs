/*
 * Writes the stored final score once, at start, into the assigned label or, failing that, the
 * label on the same game object; with neither, nothing is written.
 */
using System.Globalization;
using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.UI;

namespace Klondike.Play;

/// <summary>Shows the score of the last won game.</summary>
public sealed class GetFinalScore : Component
{
    public Label? textfield;

    public override void Start()
    {
        textfield ??= GameObject.GetComponent<Label>();
        if (textfield != null)
        {
            textfield.Text = Preferences.GetInt(PreferenceKeys.FINAL_SCORE).ToString(CultureInfo.InvariantCulture);
        }
    }
}
