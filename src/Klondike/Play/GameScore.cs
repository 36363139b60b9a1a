using Klondike.Common;
using Klondike.Platform.Storage;

namespace Klondike.Play;

/// <summary>The score of the game on screen; shown only while a scoring mode is chosen.</summary>
public sealed class GameScore : GameCounter
{
    public const string OBJECT_NAME = "LabelScore";

    public int Score
    {
        get => Figure;
        set => Figure = value;
    }

    protected override string PreferenceKey => PreferenceKeys.GAME_SCORE;

    protected override string CaptionKey => "main_score";

    protected override string TallLabelName => "LabeliPhoneXTallScore";

    protected override string WideLabelName => "LabeliPhoneXWideScore";

    protected override bool IsShown() => Preferences.GetString(PreferenceKeys.SCORING).Length > 0;
}
