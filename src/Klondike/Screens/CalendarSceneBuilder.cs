using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Art;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.SideScreens;
using Klondike.Progress;
using Klondike.Progress.DailyChallenge;
using Klondike.WinningDeals;

namespace Klondike.Screens;

/// <summary>Builds the calendar screen: the month of days in the side-screen frame.</summary>
public static class CalendarSceneBuilder
{
    public const string SCREEN_OBJECT = "UICalendar";
    public const string ICON = "Icon";

    // Between the title's text and the round button, as the text is drawn a little wider than it is measured.
    private const float TITLE_GAP = 20f;

    private static readonly string[] weekdayKeys = ["dc_sun", "dc_mon", "dc_tue", "dc_wed", "dc_thu", "dc_fri", "dc_sat"];

    public static UICalendar Build()
    {
        OneTimeSingletons.Create();
        // A date played for the first time takes its seed from the winning deals.
        if (DailyChallengeSeeder.instance is { WinningDealFinderFactory: null } seeder)
        {
            seeder.WinningDealFinderFactory = () => new WinningDeal();
        }

        var screen = new UICalendar();
        var frame = SideScreenFrame.Create("dc_title", screen.Done);
        screen.frame = frame;
        screen.hourglass = frame.Hourglass;
        MakeRoomForTheTrophyButton(frame);

        var body = frame.Body;
        IconButton(body, UICalendar.TROPHY_ROOM_BUTTON, "trophy-room", screen.TrophyRoom);
        IconButton(body, UICalendar.PREVIOUS_MONTH, "arrow-left", screen.PreviousMonth);
        IconButton(body, UICalendar.NEXT_MONTH, "arrow-right", screen.NextMonth);
        var monthName = new GameObject(UICalendar.MONTH, body);
        RectTransform.Of(monthName);
        SideScreenWidgets.LineText(monthName, DailyChallengeTemplates.TEXT, string.Empty, SideScreenStyle.TITLE_FONT * 0.85f, bold: true, SideScreenStyle.TitleColour, HorizontalAlignment.Center);
        var hint = SideScreenWidgets.Text(body, UICalendar.NEXT_TROPHY, string.Empty, SideScreenStyle.BODY_FONT, SideScreenStyle.QuietTextColour);
        hint.Wrap = false;
        WeekdayHeadings(body);
        new GameObject(UICalendar.DAYS_OF_THE_MONTH, body).AddComponent(new GridLayout { ColumnCount = UICalendar.DAYS_IN_A_WEEK });
        SideScreenWidgets.DrawTypeButton(body, screen.DrawTypeMonthSwitch);
        SideScreenWidgets.Button(body, UICalendar.PLAY, SideScreenWidgets.Localised("button_play"), ButtonStyle.Primary, screen.Play);

        // Laid out before the screen starts, so its grids have their widths when it first shares them.
        frame.GameObject.AddComponent<CalendarLayout>().Refit();
        return new GameObject(SCREEN_OBJECT).AddComponent(screen);
    }

    /// <summary>The title keeps clear of the round button at the right of its row, on both sides so it stays centred.</summary>
    private static void MakeRoomForTheTrophyButton(SideScreenFrame frame)
    {
        var room = SideScreenStyle.PANEL_PADDING + CalendarLayout.ICON_BUTTON_SIDE + TITLE_GAP;
        SideScreenWidgets.PlaceRow(frame.Title.GameObject, SideScreenStyle.PANEL_PADDING * 0.5f, SideScreenStyle.HEADER_HEIGHT, room, room);
    }

    /// <summary>A round green button carrying one of the white icons.</summary>
    private static void IconButton(GameObject parent, string name, string icon, Action onClick)
    {
        var button = new GameObject(name, parent);
        button.AddComponent<PaintedSurface>().PaintWith("round-button", CalendarPainter.RoundButton);
        button.AddComponent<Button>().OnClick.AddListener(onClick);
        var picture = SideScreenWidgets.Picture(button, ICON, ArtCatalogue.ICONS + icon);
        DailyChallengeTemplates.Inset(picture, 0.25f, 0.25f, 0.25f, 0.25f);
        picture.GetComponent<Image>()!.PreserveAspect = true;
    }

    private static void WeekdayHeadings(GameObject body)
    {
        var headings = new GameObject(UICalendar.DAYS_OF_THE_WEEK, body);
        headings.AddComponent(new GridLayout { ColumnCount = UICalendar.DAYS_IN_A_WEEK });
        foreach (var key in weekdayKeys)
        {
            var heading = SideScreenWidgets.Text(headings, key, SideScreenWidgets.Localised(key), SideScreenStyle.SECTION_FONT, SideScreenStyle.TitleColour, bold: true);
            heading.Color = heading.Color with { W = 0.75f };
            heading.Wrap = false;
        }
    }
}
