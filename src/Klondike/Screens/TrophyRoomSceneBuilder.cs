/*
 * Assembles the trophy room's object tree and hands its parts to a UITrophyRoom, which drives the
 * screen. Build creates that screen object first, so its methods can serve as button callbacks,
 * then fills the frame's body with the grid, the hidden message holding two draw-type indicators,
 * and the buttons. The layout is fitted once these exist, and the screen component joins the scene
 * last.
 */
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Art;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.SideScreens;
using Klondike.Progress.DailyChallenge;

namespace Klondike.Screens;

/// <summary>Builds the trophy room: a scrolling grid of trophy plaques in the side-screen frame.</summary>
public static class TrophyRoomSceneBuilder
{
    public const string SCREEN_OBJECT = "UITrophyRoom";
    public const string DRAW1_INDICATOR = "Draw1 Indicator";
    public const string DRAW3_INDICATOR = "Draw3 Indicator";
    public const string BADGE = "Badge";

    public static UITrophyRoom Build()
    {
        OneTimeSingletons.Create();
        var screen = new UITrophyRoom();
        var frame = SideScreenFrame.Create("trophy_title", screen.Done);
        screen.frame = frame;
        screen.hourglass = frame.Hourglass;

        var body = frame.Body;
        TrophyGrid(body);
        screen.message = Message(body);
        screen.draw1_Indicate = Indicator(screen.message, DRAW1_INDICATOR, "draw1", "stats_draw_one");
        screen.draw3_Indicate = Indicator(screen.message, DRAW3_INDICATOR, "draw3", "stats_draw_three");
        SideScreenWidgets.DrawTypeButton(body, screen.SwitchTrophies);
        SideScreenWidgets.Button(body, UITrophyRoom.CALENDAR_BUTTON, SideScreenWidgets.Localised("menu_calendar"), ButtonStyle.Primary, screen.Calendar);

        frame.GameObject.AddComponent<TrophyRoomLayout>().Refit();
        // Attached only now, so the frame, hourglass, message and indicator fields are already set
        // when the component enters the scene.
        return new GameObject(SCREEN_OBJECT).AddComponent(screen);
    }

    /// <summary>
    /// Makes the scrolling view and its content holder but adds no plaques. The holder must be
    /// handed to the view as its Content, or the view has nothing to scroll.
    /// </summary>
    private static void TrophyGrid(GameObject body)
    {
        var view = new GameObject(TrophyRoomLayout.SCROLL_VIEW, body);
        var scroll = view.AddComponent<ScrollView>();
        ScrollKeys.AddTo(scroll);
        var content = new GameObject(UITrophyRoom.CONTENT, view);
        content.AddComponent(new GridLayout { ColumnCount = UITrophyRoom.COLUMNS, FitHeight = true });
        scroll.Content = RectTransform.Of(content);
    }

    private static GameObject Message(GameObject body)
    {
        var message = new GameObject(TrophyRoomLayout.MESSAGE, body);
        message.AddComponent<PaintedSurface>().PaintWith("trophy-message", (width, height) => DialogPainter.Panel(width, height, 3f, 8f));
        var text = SideScreenWidgets.Text(message, DailyChallengeTemplates.TEXT, SideScreenWidgets.Localised("trophy_none"), SideScreenStyle.BODY_FONT, SideScreenStyle.TextColour);
        text.Wrap = true;
        DailyChallengeTemplates.Inset(text.GameObject, 0.1f, 0.1f, 0.1f, 0.42f);
        // Hidden from the start; the message is returned so that Build can still hang the
        // indicators inside it.
        message.SetActive(false);
        return message;
    }

    /// <summary>Which draw type has no trophy yet: its badge and its name.</summary>
    private static GameObject Indicator(GameObject message, string name, string badgeArt, string captionKey)
    {
        var indicator = new GameObject(name, message);
        // Along the panel's height the message text takes 0.1 to 0.58 and this box 0.6 to 0.86, so
        // the two stay apart. Both indicators get the same box and would cover each other if shown
        // together.
        DailyChallengeTemplates.Inset(indicator, 0.12f, 0.12f, 0.6f, 0.14f);
        var badge = SideScreenWidgets.Picture(indicator, BADGE, ArtCatalogue.DRAW_TYPE + badgeArt);
        // The badge keeps 0.3 of the width and the caption starts at 0.34, which leaves a gap of
        // 0.04 between them.
        DailyChallengeTemplates.Inset(badge, 0f, 0.7f, 0f, 0f);
        badge.GetComponent<Image>()!.PreserveAspect = true;
        var caption = SideScreenWidgets.Text(indicator, DailyChallengeTemplates.TEXT, SideScreenWidgets.Localised(captionKey), SideScreenStyle.HEADING_FONT, SideScreenStyle.TitleColour, bold: true);
        caption.HorizontalAlignment = HorizontalAlignment.Left;
        caption.Wrap = false;
        DailyChallengeTemplates.Inset(caption.GameObject, 0.34f, 0f, 0f, 0f);
        return indicator;
    }
}
