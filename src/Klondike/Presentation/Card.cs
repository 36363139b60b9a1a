using Klondike.Platform.Rendering;
using Klondike.Platform.Scenes;
using Klondike.Platform.Tweening;

namespace Klondike.Presentation;

/// <summary>The behaviour on every card sprite: which side shows, and the wobble of an invalid move.</summary>
public sealed class Card : Component
{
    private const int WOBBLE_STEPS = 5;

    /// <summary>True while any card wobbles; touch input and undo wait for it.</summary>
    public static bool IsWobbleInProgress;

    public string Type = string.Empty;
    public CardSprite? Back;
    public CardSprite? Face;
    public SpriteRenderer? spriteRenderer;
    public UIGlobals? uiGlobals;

    private bool showingFace;

    public bool IsFaceUp => showingFace;

    public bool IsPlaceholder => Type.Length > 0 && Type[0] == 'P';

    private UIGlobals Metrics => TableLookup.Metrics(ref uiGlobals);

    public override void Awake() => spriteRenderer = GameObject.GetComponent<SpriteRenderer>();

    public void ShowFace() => Show(true);

    public void ShowBack() => Show(false);

    /// <summary>Puts the shown side's image, at the current card size, on the renderer.</summary>
    public void Refresh()
    {
        if (spriteRenderer == null)
        {
            return;
        }

        var sprite = showingFace ? Face : Back;
        spriteRenderer.Texture = sprite?.TextureAt(Metrics.cardWidth, Metrics.cardHeight);
    }

    /// <summary>A short shake sideways. Only one card in the whole app wobbles at a time.</summary>
    public void Wobble()
    {
        if (IsWobbleInProgress)
        {
            return;
        }

        IsWobbleInProgress = true;
        var metrics = Metrics;
        float x0 = Transform.Position.X;
        float amount = metrics.cardShakeXAmount;
        float step = AnimationTimes.Scaled(metrics.cardShakeXTime);
        (float X, float Time)[] steps =
        [
            (x0 + amount, step), (x0 - amount, 2 * step), (x0 + amount, 2 * step), (x0 - amount, 2 * step), (x0, step),
        ];
        WobbleStep(steps, 0);
    }

    private void WobbleStep((float X, float Time)[] steps, int index)
    {
        var tween = Tweens.MoveX(GameObject, steps[index].X, steps[index].Time)
            .OnKilled(() => IsWobbleInProgress = false);
        if (index + 1 < WOBBLE_STEPS)
        {
            tween.OnComplete(() => WobbleStep(steps, index + 1));
        }
        else
        {
            tween.OnComplete(() => IsWobbleInProgress = false);
        }
    }

    private void Show(bool face)
    {
        showingFace = face;
        Refresh();
    }
}
