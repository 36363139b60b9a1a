/*
 * Assembles the objects of the trophy room and wires them to one UITrophyRoom. The screen
 * component is created first but attached last, so buttons can bind its methods and its object
 * fields can be filled while the tree is built. The layout runs once the parts exist, because it
 * finds them by name. Which parts are then shown is decided by UITrophyRoom's Awake, Start and
 * Init.
 */
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Art;
using Klondike.Presentation.Dialogs;

namespace Klondike.Progress.DailyChallenge;

/// <summary>Builds the trophy room: a scrolling grid of trophy plaques in a portrait column on the table cloth.</summary>
public static class TrophyRoomSceneBuilder
{
    public const string SCREEN_OBJECT = "UITrophyRoom";
    public const string DRAW1_INDICATOR = "Draw1 Indicator";
    public const string DRAW3_INDICATOR = "Draw3 Indicator";
    public const string BADGE = "Badge";

    public static UITrophyRoom Build()
    {
        SideScreenElements.AddAppWideObjects();
        var canvas = SideScreenElements.Canvas();
        var column = SideScreenElements.Column(canvas);
        // Kept unattached for now: UITrophyRoom.Awake switches the two indicators on and off
        // through fields that are only filled further down.
        var screen = new UITrophyRoom();

        SideScreenElements.Text(column, SideScreenElements.TITLE, SideScreenElements.Localised("trophy_title"), bold: true, SideScreenElements.TitleColour);
        TrophyGrid(column);
        screen.message = Message(column);
        screen.draw1_Indicate = Indicator(screen.message, DRAW1_INDICATOR, "draw1", "stats_draw_one");
        screen.draw3_Indicate = Indicator(screen.message, DRAW3_INDICATOR, "draw3", "stats_draw_three");
        // The button only flips the stored draw type; the grid is redrawn through the Init
        // callback that UITrophyRoom.Start registers with the draw-type overlay.
        SideScreenElements.DrawTypeButton(column, screen.SwitchTrophies);
        SideScreenElements.TextButton(column, UITrophyRoom.CALENDAR_BUTTON, "menu_calendar", ButtonStyle.Primary, screen.Calendar);
        SideScreenElements.TextButton(column, UITrophyRoom.DONE, "button_done", ButtonStyle.Secondary, screen.Done);
        screen.hourglass = SideScreenElements.Hourglass(canvas);

        // Must follow the creation of the parts: the trophy grid is skipped by the layout when its
        // view or content can't be found.
        canvas.AddComponent<TrophyRoomLayout>().Refit();
        return new GameObject(SCREEN_OBJECT).AddComponent(screen);
    }

    private static void TrophyGrid(GameObject column)
    {
        var view = new GameObject(TrophyRoomLayout.SCROLL_VIEW, column);
        var scroll = view.AddComponent<ScrollView>();
        var content = new GameObject(UITrophyRoom.CONTENT, view);
        content.AddComponent(new GridLayout { ColumnCount = UITrophyRoom.COLUMNS, FitHeight = true });
        // The layout later looks for the content as a child of this view, and UITrophyRoom resets
        // the scroll through the content's parent, so the nesting matters.
        scroll.Content = RectTransform.Of(content);
    }

    private static GameObject Message(GameObject column)
    {
        var message = new GameObject(TrophyRoomLayout.MESSAGE, column);
        message.AddComponent<PaintedSurface>();
        var text = SideScreenElements.Text(message, DailyChallengeTemplates.TEXT, SideScreenElements.Localised("trophy_none"), bold: false, DialogElements.BodyColour);
        text.Wrap = true;
        DailyChallengeTemplates.Inset(text.GameObject, 0.12f, 0.12f, 0.12f, 0.42f);
        // Starts hidden; UITrophyRoom.Init shows it when the draw type on show has no trophies.
        message.SetActive(false);
        return message;
    }

    /// <summary>Which draw type has no trophy yet: its badge and its name.</summary>
    private static GameObject Indicator(GameObject message, string name, string badgeArt, string captionKey)
    {
        // A child of the message, so hiding the message hides both indicators whatever their own
        // state.
        var indicator = new GameObject(name, message);
        DailyChallengeTemplates.Inset(indicator, 0.16f, 0.16f, 0.6f, 0.14f);
        var badge = new GameObject(BADGE, indicator);
        DailyChallengeTemplates.Inset(badge, 0f, 0.68f, 0f, 0f);
        SideScreenElements.AddArt(badge, ArtCatalogue.DRAW_TYPE + badgeArt);
        var caption = SideScreenElements.Text(indicator, DailyChallengeTemplates.TEXT, SideScreenElements.Localised(captionKey), bold: true, SideScreenElements.AccentColour);
        caption.HorizontalAlignment = HorizontalAlignment.Left;
        DailyChallengeTemplates.Inset(caption.GameObject, 0.36f, 0f, 0f, 0f);
        return indicator;
    }
}
