/*
 * Shows a menu of four stacked sections, each with a title and two buttons that lead to another
 * scene. Build attaches the component first, because the frame and the buttons take its methods as
 * callbacks, then stores the frame, adds the sections and repaints. The buttons, Done and the back
 * key all end in the frame's Leave, which is given a sound and the next scene. Until the frame is
 * stored, those calls do nothing.
 */
using System.Numerics;
using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Art;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.SideScreens;

namespace Klondike.Screens;

/// <summary>
/// The way into the daily challenge screens and the personal bests: a draw-one and a draw-three button for
/// each. Both buttons of a pair open the same screen. Done and the back key return to the game.
/// </summary>
public sealed class UILeaderboardMenu : Component
{
    /// <summary>
    /// Both the height of a section and the step to the next one. The buttons start 64 + 30 = 94
    /// down, so they have 96 left before the following section begins.
    /// </summary>
    private const float SECTION_HEIGHT = 190f;
    private const float SECTION_TITLE_HEIGHT = 64f;
    private const float ICON_SIDE = 46f;
    private const float BUTTON_GAP = 24f;

    public GameObject? hourglass;

    private SideScreenFrame? frame;

    public static void Build()
    {
        OneTimeSingletons.Create();
        var menu = new GameObject(nameof(UILeaderboardMenu)).AddComponent<UILeaderboardMenu>();
        var frame = SideScreenFrame.Create("menu_leaderboard", menu.Done);
        menu.frame = frame;
        menu.hourglass = frame.Hourglass;
        menu.AddSections(frame.Body);
        frame.Repaint();
    }

    public override void Update()
    {
        if (SideScreenFrame.BackReleased)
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
        frame?.Leave(ScreenSounds.DONE, SceneNames.GAME);
    }

    private void Open(string scene)
    {
        frame?.Leave(ScreenSounds.OK, scene);
    }

    private void AddSections(GameObject body)
    {
        // The order here is the order on screen. Name becomes the section's object name, TitleKey
        // is localised, and Icon is appended to the icon path of the art catalogue.
        var sections = new (string Name, string TitleKey, string Icon, Action DrawOne, Action DrawThree)[]
        {
            ("Calendar", "menu_calendar", "calendar", CalendarDrawOneButton, CalendarDrawThreeButton),
            ("Leaderboard", "pb_daily_title", "statistics", LeaderboardDrawOneButton, LeaderboardDrawThreeButton),
            ("Trophy", "menu_trophy_room", "trophy-room", TrophyDrawOneButton, TrophyDrawThreeButton),
            ("LeaderboardOverall", "pb_title", "statistics", LeaderboardOverallDrawOneButton, LeaderboardOverallDrawThreeButton),
        };
        for (var i = 0; i < sections.Length; i++)
        {
            var (name, titleKey, icon, drawOne, drawThree) = sections[i];
            var section = new GameObject(name, body);
            // Position follows from the index alone: the third section starts at 2 * 190 = 380,
            // and four sections take 760.
            SideScreenWidgets.PlaceRow(section, i * SECTION_HEIGHT, SECTION_HEIGHT);
            AddSectionTitle(section, SideScreenWidgets.Localised(titleKey), icon, showRule: i > 0);
            AddPair(section, drawOne, drawThree);
        }
    }

    private static void AddSectionTitle(GameObject section, string title, string icon, bool showRule)
    {
        // The rule lies on the section's own top edge and parts it from the one above, so the
        // first section goes without.
        if (showRule)
        {
            var rule = SideScreenWidgets.Band(section, "Rule", SideScreenStyle.RuleColour);
            SideScreenWidgets.PlaceRow(rule.GameObject, 0f, 2f);
        }

        var badge = new GameObject("Badge", section);
        badge.AddComponent<PaintedSurface>().PaintWith("badge", (width, height) => DialogPainter.Button(width, height, ButtonStyle.Primary));
        // The badge is 46 + 14 = 60 square, so its painted face shows around the smaller icon.
        SideScreenWidgets.PlaceCorner(badge, 0f, 18f, new Vector2(ICON_SIDE + 14f, ICON_SIDE + 14f));
        var picture = SideScreenWidgets.Picture(badge, "Icon", ArtCatalogue.ICONS + icon);
        RectTransform.Of(picture).SizeDelta = new Vector2(ICON_SIDE, ICON_SIDE);

        var label = SideScreenWidgets.Text(section, "Title", title, SideScreenStyle.HEADING_FONT, SideScreenStyle.TitleColour, bold: true);
        label.HorizontalAlignment = HorizontalAlignment.Left;
        // The left inset of 46 + 32 = 78 clears the 60 wide badge by 18. The row runs from 12 to
        // 86, so its middle at 49 is nearly level with the badge's at 48.
        SideScreenWidgets.PlaceRow(label.GameObject, 12f, SECTION_TITLE_HEIGHT + 10f, ICON_SIDE + 32f);
    }

    private static void AddPair(GameObject section, Action drawOne, Action drawThree)
    {
        // Comes to 94, which is 8 below the end of the title row at 86.
        var top = SECTION_TITLE_HEIGHT + 30f;
        var one = SideScreenWidgets.Button(section, "DrawOne", SideScreenWidgets.Localised("stats_draw_one"), ButtonStyle.Secondary, drawOne);
        var three = SideScreenWidgets.Button(section, "DrawThree", SideScreenWidgets.Localised("stats_draw_three"), ButtonStyle.Secondary, drawThree);
        HalfWidth(RectTransform.Of(one.GameObject), 0f, top, SideScreenStyle.BUTTON_HEIGHT);
        HalfWidth(RectTransform.Of(three.GameObject), 0.5f, top, SideScreenStyle.BUTTON_HEIGHT);
    }

    /// <summary>One of two buttons side by side, each half the row less half the gap between them.</summary>
    private static void HalfWidth(RectTransform rect, float start, float top, float height)
    {
        // Expects a start of 0 for the left button or 0.5 for the right one; the anchors then span
        // that half of the row along its top edge.
        rect.AnchorMin = new Vector2(start, 1f);
        rect.AnchorMax = new Vector2(start + 0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(-BUTTON_GAP / 2f, height);
        // Each button is 12 narrower than its half and moves 6 outwards, so the whole gap falls in
        // the middle. In a row 600 wide the left one covers 0 to 288 and the right one 312 to 600,
        // 24 apart. The top is negated because positions count upwards from the anchor.
        rect.AnchoredPosition = new Vector2(start == 0f ? -BUTTON_GAP / 4f : BUTTON_GAP / 4f, -top);
    }
}
