using Klondike.Common;
using Klondike.Platform.Storage;

namespace Klondike.Play;

/// <summary>The number of moves of the game on screen; shown only with "show-time-moves" on.</summary>
public sealed class GameMoves : GameCounter
{
    public const string OBJECT_NAME = "LabelMoves";

    public int Moves
    {
        get => Figure;
        set => Figure = value;
    }

    protected override string PreferenceKey => PreferenceKeys.GAME_MOVES;

    protected override string CaptionKey => "main_moves";

    protected override string TallLabelName => "LabeliPhoneXTallMoves";

    protected override string WideLabelName => "LabeliPhoneXWideMoves";

    protected override bool IsShown() => Preferences.GetInt(PreferenceKeys.SHOW_TIME_MOVES) == 1;
}
