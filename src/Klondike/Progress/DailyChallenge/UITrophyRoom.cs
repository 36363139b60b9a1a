/*
 * Shows the stored trophies of one draw type as a grid of cells, or a message when there are none.
 * Start sorts the seeder's collection, splits it into two lists and aligns the draw-type switch
 * with the preference before the first Init. Init then clears the grid and fills it from the list
 * the switch selects. SwitchTrophies changes only the switch, and the redraw comes through the
 * callback registered with the draw-type overlay.
 */
using Klondike.Common;
using Klondike.Platform.Input;
using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.UI;
using Klondike.Presentation.Art;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.SideScreens;
using Klondike.Presentation.Sound;

namespace Klondike.Progress.DailyChallenge;

/// <summary>The monthly trophies of one draw type at a time, oldest month first, two to a row.</summary>
public sealed class UITrophyRoom : Component
{
    /// <summary>
    /// Used by the scene builder to name the grid's object and by the lookups here and in the
    /// layout, so all of them must share this value.
    /// </summary>
    public const string CONTENT = "Content";
    public const string CALENDAR_BUTTON = "Calendar";
    public const string DONE = "Done";
    public const int COLUMNS = 2;

    public Func<GameObject> monthTemplate = DailyChallengeTemplates.TrophyMonth;

    /// <summary>Names of the trophy pictures in the art catalogue.</summary>
    public string bronze = ArtCatalogue.TROPHIES + MetalFinish.BRONZE;
    public string silver = ArtCatalogue.TROPHIES + MetalFinish.SILVER;
    public string gold = ArtCatalogue.TROPHIES + MetalFinish.GOLD;

    public GameObject? hourglass;

    /// <summary>The side-screen frame the room sits in; its way out shows the hourglass first.</summary>
    public SideScreenFrame? frame;
    public GameObject? contentView;
    /// <summary>
    /// Must be a different list object from draw3 even when both are empty, because Init tells them
    /// apart by reference.
    /// </summary>
    public List<Trophy> draw1 = new();
    public List<Trophy> draw3 = new();
    public GameObject? message;
    public GameObject? draw1_Indicate;
    public GameObject? draw3_Indicate;
    public int screenWidth;

    private static DailyChallengeSeeder? Seeder => DailyChallengeSeeder.instance;

    public override void Awake()
    {
        // Both lists stay empty until Start fills them from the seeder.
        draw1 = new List<Trophy>();
        Log.Info("draw 1 make");
        draw3 = new List<Trophy>();
        Log.Info("draw 3 make");
        draw1_Indicate?.SetActive(true);
        draw3_Indicate?.SetActive(false);
    }

    public override void Start()
    {
        if (GameObject.Find(CONTENT) is { } content)
        {
            Util.InitGridLayoutCellWidth(content, COLUMNS);
        }

        Util.InitDrawTypeOverlay(Init);
        Log.Info("draw 1 make");
        // Sorted before the split: filtering keeps the order, so both lists come out sorted too.
        Seeder?.SortTrophies();
        var trophies = Seeder?.trophyCollection.trophies ?? [];
        draw1 = trophies.Where(trophy => trophy.Draw3 == 0).ToList();
        draw3 = trophies.Where(trophy => trophy.Draw3 != 0).ToList();
        int preference = Preferences.GetInt(PreferenceKeys.THREE_CARD_DRAW, 0);
        if (Seeder is { } seeder && seeder.drawTypeSwitch != preference)
        {
            // Set before Init, which reads the switch to choose the list.
            seeder.drawTypeSwitch = preference;
            Util.InitDrawTypeOverlayImage();
        }

        Init();
        screenWidth = InputState.ScreenWidth;
    }

    public override void Update()
    {
        if (InputState.Current.BackReleased)
        {
            Done();
        }
    }

    /// <summary>Rebuilds the grid for the draw type on show, or shows the message when it has no trophy.</summary>
    public void Init()
    {
        // RemoveCells works on this field, so it is looked up first; if it isn't found, nothing is
        // cleared or added.
        contentView = GameObject.Find(CONTENT);
        RemoveCells();
        var shown = (Seeder?.drawTypeSwitch ?? 0) switch
        {
            0 => draw1,
            1 => draw3,
            _ => null,
        };
        // A switch value other than 0 or 1 leaves the grid empty and the message as it was. A
        // missing seeder counts as 0.
        if (shown == null)
        {
            return;
        }

        if (shown.Count > 0)
        {
            message?.SetActive(false);
            ShowTrophies(shown, contentView);
            return;
        }

        message?.SetActive(true);
        // Compares references, not contents, so exactly the indicator of the empty list on show is
        // switched on.
        draw1_Indicate?.SetActive(shown == draw1);
        draw3_Indicate?.SetActive(shown == draw3);
        if (message != null)
        {
            PaintedSurface.RefreshAll(message);
        }
    }

    /// <summary>
    /// Adds to whatever cells are already there, so Init clears the grid first. The contentView
    /// parameter hides the field of the same name.
    /// </summary>
    public void ShowTrophies(List<Trophy>? trophyLists, GameObject? contentView)
    {
        if (trophyLists == null || trophyLists.Count == 0 || contentView == null)
        {
            return;
        }

        foreach (var trophy in trophyLists)
        {
            contentView.AddChild(TrophyCell(trophy));
        }

        // Laid out first so that the cells have their sizes when their contents are fitted to
        // them.
        contentView.GetComponent<GridLayout>()?.ApplyLayout();
        foreach (var fit in contentView.Children.Select(child => child.GetComponent<CellFit>()))
        {
            fit?.Fit();
        }
    }

    public void SwitchTrophies()
    {
        Audio.Instance?.SafePlaySound(UICalendar.SELECT_SOUND);
        if (Seeder is not { } seeder)
        {
            return;
        }

        // The switch holds 0 for one-card and 1 for three-card draw, while the log lines give the
        // number of cards. Other values are left unchanged.
        if (seeder.drawTypeSwitch == 1)
        {
            Log.Info("switch to 1");
            seeder.drawTypeSwitch = 0;
        }
        else if (seeder.drawTypeSwitch == 0)
        {
            Log.Info("switch to 3");
            seeder.drawTypeSwitch = 1;
        }
    }

    public void Calendar() => frame?.Leave(UICalendar.OK_SOUND, SceneNames.CALENDAR_SHORT);

    public void Done() => frame?.Leave(UICalendar.DONE_SOUND, UICalendar.SETTINGS_SCENE);

    private GameObject TrophyCell(Trophy trophy)
    {
        var cell = monthTemplate();
        DailyChallengeTemplates.SetText(cell, trophy.trophyDate);
        // A type outside the three known ones gives no picture: the image isn't switched on, but
        // the cell still shows its date.
        string? art = trophy.Type switch
        {
            Trophy.BRONZE => bronze,
            Trophy.SILVER => silver,
            Trophy.GOLD => gold,
            _ => null,
        };
        var image = ChildPath.Find(cell, DailyChallengeTemplates.IMAGE);
        if (art != null && image != null)
        {
            image.GetComponent<PaintedSurface>()?.PaintWith(art, (width, height) => ArtCatalogue.Shared.PaintForUpload(art, width, height));
            image.SetActive(true);
        }

        return cell;
    }

    /// <summary>The old cells leave the layout at once; the objects themselves go at the end of the frame.</summary>
    private void RemoveCells()
    {
        if (contentView == null)
        {
            return;
        }

        foreach (var cell in contentView.Children)
        {
            cell.SetActive(false);
            GameObject.Destroy(cell);
        }

        if (contentView.Parent?.GetComponent<ScrollView>() is { } scroll)
        {
            // Back to the top, so a shorter list isn't opened at the previous list's scroll
            // position.
            scroll.ScrollOffset = 0;
        }
    }
}
