using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.SideScreens;
using Klondike.Progress;

namespace Klondike.Screens;

/// <summary>
/// A leaderboard of one: the player's own bests per draw type, as there is no online service to compare
/// with. Done and the back key return to the leaderboard menu.
/// </summary>
public sealed class UILeaderboardBests : Component
{
    public const string NOTE = "Note";

    private const float NOTE_GAP = 36f;
    private const float NOTE_HEIGHT = 120f;

    public GameObject? hourglass;

    private SideScreenFrame? frame;

    /// <summary>The bests of every game from the statistics.</summary>
    public static void BuildOverall()
    {
        OneTimeSingletons.Create();
        Build("pb_title", UILeaderboardOverall.Rows(), "pb_none_yet");
    }

    /// <summary>The daily challenge bests from the crowns and trophies.</summary>
    public static void BuildDaily()
    {
        OneTimeSingletons.Create();
        Build("pb_daily_title", UILeaderboardDaily.Rows(DailyChallengeSeeder.instance), "pb_daily_none");
    }

    public override void Update()
    {
        if (SideScreenFrame.BackReleased)
        {
            Done();
        }
    }

    public void Done()
    {
        frame?.Leave(ScreenSounds.DONE, SceneNames.LEADERBOARD_MENU);
    }

    private static void Build(string titleKey, IReadOnlyList<UILeaderboardRow> rows, string emptyNoteKey)
    {
        var board = new GameObject(nameof(UILeaderboardBests)).AddComponent<UILeaderboardBests>();
        var frame = SideScreenFrame.Create(titleKey, board.Done);
        board.frame = frame;
        board.hourglass = frame.Hourglass;
        var height = UILeaderboardTable.Build(frame.Body, rows);
        if (!rows.Any(row => row.Recorded))
        {
            var note = SideScreenWidgets.Text(
                frame.Body, NOTE, SideScreenWidgets.Localised(emptyNoteKey), SideScreenStyle.BODY_FONT, SideScreenStyle.QuietTextColour);
            note.VerticalAlignment = VerticalAlignment.Top;
            SideScreenWidgets.PlaceRow(note.GameObject, height + NOTE_GAP, NOTE_HEIGHT, 20f, 20f);
        }

        frame.Repaint();
    }
}
