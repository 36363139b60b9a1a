using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;

namespace Klondike.Progress;

/// <summary>The draw-type switch the calendar and trophy room share, and their grid cell widths.</summary>
public sealed partial class Util
{
    public const string DRAW_TYPE_OBJECT = "DrawType";
    public const string DRAW1_OBJECT = "Draw1";
    public const string DRAW3_OBJECT = "Draw3";

    /// <summary>
    /// Wires the screen's "DrawType" button: after the screen's own handler has flipped the switch, the view
    /// draw type and the badge follow it and <paramref name="onToggle"/> redraws the screen.
    /// </summary>
    public static void InitDrawTypeOverlay(Action onToggle)
    {
        var drawType = GameObject.Find(DRAW_TYPE_OBJECT);
        if (drawType == null)
        {
            return;
        }

        if (Instance == null)
        {
            Log.Warning("No Util object: the draw-type badge cannot follow the switch");
        }
        else
        {
            Instance.draw3 = GameObject.Find(DRAW3_OBJECT);
            Instance.draw1 = GameObject.Find(DRAW1_OBJECT);
        }

        drawType.GetComponent<Button>()?.OnClick.AddListener(() => OnDrawTypeToggled(onToggle));
        InitDrawTypeOverlayImage();
    }

    /// <summary>Shows the badge of the draw type on show: three cards for 1, one card otherwise.</summary>
    public static void InitDrawTypeOverlayImage()
    {
        bool threeCards = ShownDrawType() == 1;
        Instance?.draw3?.SetActive(threeCards);
        Instance?.draw1?.SetActive(!threeCards);
    }

    /// <summary>Shares the container's width among its columns, after the spacing and padding.</summary>
    public static void InitGridLayoutCellWidth(GameObject container, int columnCount)
    {
        var grid = container.GetComponent<GridLayout>();
        if (grid == null || columnCount < 1)
        {
            Log.Warning($"{container.Name} has no grid to share among {columnCount} columns");
            return;
        }

        float width = RectTransform.Of(container).Width;
        float taken = grid.Spacing.X * (columnCount - 1) + grid.Padding.Left + grid.Padding.Right;
        grid.CellSize = grid.CellSize with { X = (width - taken) / columnCount };
    }

    private static void OnDrawTypeToggled(Action onToggle)
    {
        SetViewDrawType(ShownDrawType() != 0 ? THREE_CARD_DRAW : ONE_CARD_DRAW);
        InitDrawTypeOverlayImage();
        onToggle();
    }

    private static int ShownDrawType() => DailyChallengeSeeder.instance?.drawTypeSwitch ?? 0;
}
