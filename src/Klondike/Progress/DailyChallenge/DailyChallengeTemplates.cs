using System.Numerics;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Art;
using Klondike.Presentation.Dialogs;

namespace Klondike.Progress.DailyChallenge;

/// <summary>The cells the calendar and the trophy room fill their grids with.</summary>
public static class DailyChallengeTemplates
{
    public const string TEXT = "Text";
    public const string CROWN = "Crown";
    public const string IMAGE = "Image";
    public const string DAY_NAME = "Day";
    public const string PADDING_NAME = "Padding";
    public const string TROPHY_NAME = "Trophy";

    private const float DAY_FONT = 0.42f;
    private const float TROPHY_FONT = 0.085f;

    private static readonly Vector4 plaqueInk = new(0.17f, 0.16f, 0.14f, 1f);

    /// <summary>A day as the month grid gets it: not selectable, no crown; the calendar enables the days up to today.</summary>
    public static GameObject DayOfTheMonth()
    {
        var cell = new GameObject(DAY_NAME);
        RectTransform.Of(cell);
        cell.AddComponent<PaintedSurface>();
        // Days that cannot be played are painted faded; the button must not fade them a second time.
        cell.AddComponent(new Button { Interactable = false, DisabledTint = Vector4.One });
        var fit = cell.AddComponent<CellFit>();
        var number = Text(cell, TEXT);
        RectTransform.Of(number.GameObject).Stretch();
        fit.SizeFont(number, DAY_FONT);

        var crown = new GameObject(CROWN, cell);
        Inset(crown, 0.14f, 0.14f, 0.14f, 0.1f);
        crown.AddComponent<PaintedSurface>().PaintWith(
            ArtCatalogue.CROWN, (width, height) => ArtCatalogue.Shared.PaintForUpload(ArtCatalogue.CROWN, width, height));
        crown.GetComponent<Image>()!.PreserveAspect = true;
        crown.SetActive(false);

        cell.AddComponent<DayCell>();
        return cell;
    }

    public static GameObject DayOfTheMonthPadding()
    {
        var padding = new GameObject(PADDING_NAME);
        RectTransform.Of(padding);
        return padding;
    }

    /// <summary>A trophy plaque: the month on the bottom, the cup above it, hidden until the type is known.</summary>
    public static GameObject TrophyMonth()
    {
        var cell = new GameObject(TROPHY_NAME);
        RectTransform.Of(cell);
        cell.AddComponent<PaintedSurface>().PaintWith("trophy-plaque", Plaque);
        var fit = cell.AddComponent<CellFit>();

        var image = new GameObject(IMAGE, cell);
        Inset(image, 0.16f, 0.16f, 0.1f, 0.3f);
        image.AddComponent<PaintedSurface>();
        image.GetComponent<Image>()!.PreserveAspect = true;
        image.SetActive(false);

        var month = Text(cell, TEXT);
        Inset(month.GameObject, 0.08f, 0.08f, 0.72f, 0.08f);
        month.Bold = true;
        month.AutoShrink = true;
        month.Wrap = false;
        fit.SizeFont(month, TROPHY_FONT);
        return cell;
    }

    /// <summary>Sets the text of the label on the object itself, or else on its "Text" child.</summary>
    public static void SetText(GameObject? holder, string text)
    {
        var label = holder?.GetComponent<Label>() ?? ChildPath.Find(holder, TEXT)?.GetComponent<Label>();
        if (label != null)
        {
            label.Text = text;
        }
    }

    /// <summary>Stretches the object over its parent, less these fractions of the parent's size on each side.</summary>
    public static void Inset(GameObject target, float left, float right, float top, float bottom)
    {
        var rect = RectTransform.Of(target);
        rect.AnchorMin = new Vector2(left, bottom);
        rect.AnchorMax = new Vector2(1f - right, 1f - top);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;
    }

    private static Label Text(GameObject parent, string name) =>
        new GameObject(name, parent).AddComponent(new Label
        {
            Color = plaqueInk,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Middle,
            Wrap = false,
        });

    private static PaintedImage Plaque(int width, int height)
    {
        float side = MathF.Min(width, height);
        return DialogPainter.Panel(width, height, side * 0.05f, side * 0.08f);
    }
}
