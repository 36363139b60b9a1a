using System.Numerics;
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Dialogs;

namespace Klondike.Screens;

/// <summary>
/// The way into the daily challenge and the leaderboards: a draw-one and a draw-three button for each
/// screen. Both buttons of a pair open the same screen; the draw type is chosen there.
/// </summary>
public sealed class UILeaderboardMenu : Component
{
    public const string TITLE_KEY = "menu_leaderboard";

    private const float PAIR_HEIGHT = 112f;
    private const float BUTTON_SHARE = 0.48f;

    public GameObject? hourglass;

    private ScreenFrame? frame;

    public override void Start()
    {
        frame = ScreenFrame.Build(TITLE_KEY, Done, scrolling: true, footer: false);
        hourglass = frame.Hourglass;
        var content = frame.Content!;
        AddPair(content, "menu_calendar", CalendarDrawOneButton, CalendarDrawThreeButton);
        AddPair(content, "stats_daily_challenge", LeaderboardDrawOneButton, LeaderboardDrawThreeButton);
        AddPair(content, "menu_trophy_room", TrophyDrawOneButton, TrophyDrawThreeButton);
        AddPair(content, "stats_overall", LeaderboardOverallDrawOneButton, LeaderboardOverallDrawThreeButton);
        content.GetComponent<VerticalLayout>()?.ApplyLayout();
        frame.Layout.Repaint();
    }

    public override void Update()
    {
        if (InputState.Current.BackReleased)
        {
            Done();
        }
    }

    public void CalendarDrawOneButton() => Open(SceneNames.CALENDAR);

    public void CalendarDrawThreeButton() => Open(SceneNames.CALENDAR);

    public void LeaderboardDrawOneButton() => Open(SceneNames.DAILY_LEADERBOARD);

    public void LeaderboardDrawThreeButton() => Open(SceneNames.DAILY_LEADERBOARD);

    public void TrophyDrawOneButton() => Open(SceneNames.TROPHY_ROOM);

    public void TrophyDrawThreeButton() => Open(SceneNames.TROPHY_ROOM);

    public void LeaderboardOverallDrawOneButton() => Open(SceneNames.LEADERBOARD);

    public void LeaderboardOverallDrawThreeButton() => Open(SceneNames.LEADERBOARD);

    public void Done()
    {
        frame?.ShowBusy();
        ScreenSounds.Play(ScreenSounds.DONE);
        SceneManager.LoadScene(SceneNames.GAME);
    }

    private void Open(string sceneName)
    {
        ScreenSounds.Play(ScreenSounds.OK);
        frame?.ShowBusy();
        SceneManager.LoadScene(sceneName);
    }

    private static void AddPair(GameObject content, string captionKey, Action drawOne, Action drawThree)
    {
        var header = RowTemplates.SectionHeader();
        content.AddChild(header);
        RowTemplates.LabelOf(header)!.Text = ScreenFrame.Localised(captionKey);

        var row = ScreenWidgets.Strip(content, "Pair", PAIR_HEIGHT);
        AddButton(row, "DrawOne", "stats_draw_one", drawOne, 0f);
        AddButton(row, "DrawThree", "stats_draw_three", drawThree, 1f - BUTTON_SHARE);
    }

    private static void AddButton(GameObject row, string name, string captionKey, Action action, float left)
    {
        var button = ScreenWidgets.PaintedButton(row, name, ScreenFrame.Localised(captionKey), ButtonStyle.Secondary, action);
        var rect = RectTransform.Of(button.GameObject);
        rect.AnchorMin = new Vector2(left, 0.5f);
        rect.AnchorMax = new Vector2(left + BUTTON_SHARE, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(0, ScreenStyle.BUTTON_HEIGHT);
        rect.AnchoredPosition = Vector2.Zero;
    }
}
