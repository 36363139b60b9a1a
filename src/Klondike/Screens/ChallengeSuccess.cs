/*
 * Build makes the component first, because the frame needs its OnDoneClick as the button's action,
 * then hands the frame back to the component and fills the body from top to bottom. The date comes
 * from the shared DailyChallengeSeeder when the screen is built. The button and the back key both
 * end in OnDoneClick, which leaves through the frame for the game scene.
 */
using System.Numerics;
using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Art;
using Klondike.Presentation.SideScreens;
using Klondike.Progress;

namespace Klondike.Screens;

/// <summary>Tells the player the daily challenge is won, with its crown and date; Done returns to the game.</summary>
public sealed class ChallengeSuccess : Component
{
    public const string CROWN = "Crown";
    public const string DATE = "Date";
    public const string MESSAGE = "Message";

    private const float CROWN_SIDE = 260f;
    private const float CROWN_TOP = 90f;
    private const float LINE_GAP = 30f;
    private const float DATE_HEIGHT = 60f;
    private const float MESSAGE_HEIGHT = 140f;

    private SideScreenFrame? frame;

    public static void Build()
    {
        OneTimeSingletons.Create();
        var success = new GameObject(nameof(ChallengeSuccess)).AddComponent<ChallengeSuccess>();
        var frame = SideScreenFrame.Create("dc_success_title", success.OnDoneClick);
        // Until this is set, OnDoneClick does nothing, as its call on the frame is
        // null-conditional.
        success.frame = frame;
        AddContents(frame.Body);
        frame.Repaint();
    }

    /// <summary>The challenge date in the interface language; empty when no challenge was played this run.</summary>
    public static string DateText(DailyChallengeSeeder? seeder) =>
        seeder == null || seeder.Date == DateTime.MinValue ? string.Empty : seeder.Date.ToString("D", InterfaceCulture.Current);

    public override void Update()
    {
        if (SideScreenFrame.BackReleased)
        {
            OnDoneClick();
        }
    }

    public void OnDoneClick()
    {
        frame?.Leave(ScreenSounds.DONE, SceneNames.GAME);
    }

    private static void AddContents(GameObject body)
    {
        // Running offset from the top of the body: the crown sits at 90, the date at 90 + 260 + 30
        // = 380 and the message at 380 + 60 + 30 = 470. Without a date the message moves up to
        // 380.
        var top = CROWN_TOP;
        var crown = SideScreenWidgets.Picture(body, CROWN, ArtCatalogue.CROWN);
        SideScreenWidgets.PlaceBox(crown, 0.5f, top, new Vector2(CROWN_SIDE, CROWN_SIDE));
        crown.GetComponent<Image>()!.PreserveAspect = true;
        top += CROWN_SIDE + LINE_GAP;

        var dateText = DateText(DailyChallengeSeeder.instance);
        if (dateText.Length > 0)
        {
            var date = SideScreenWidgets.Text(body, DATE, dateText, SideScreenStyle.HEADING_FONT, SideScreenStyle.TitleColour, bold: true);
            SideScreenWidgets.PlaceRow(date.GameObject, top, DATE_HEIGHT);
            top += DATE_HEIGHT + LINE_GAP;
        }

        var message = SideScreenWidgets.Text(body, MESSAGE, SideScreenWidgets.Localised("dc_success_text"), SideScreenStyle.BODY_FONT, SideScreenStyle.TextColour);
        // A short text stays close under the line above instead of floating in the middle of its
        // 140-high row.
        message.VerticalAlignment = VerticalAlignment.Top;
        SideScreenWidgets.PlaceRow(message.GameObject, top, MESSAGE_HEIGHT, LINE_GAP, LINE_GAP);
    }
}
