/*
 * Each Update works out afresh which piles would take the held cards, then redraws the marks
 * between Begin and End on the shared TableMarks. Targets asks DropTargets for the piles, and
 * PlaceOf turns each one into a bottom-left corner on the table. Start must have found the
 * tableau, foundation and metrics before anything is drawn, and OnDestroy disposes of the marks.
 */
using Klondike.Board;
using Klondike.Platform.Scenes;
using Klondike.Presentation;
using Klondike.Presentation.Art;

namespace Klondike.Play;

/// <summary>
/// While a card or run is dragged with the mouse (or held with the keyboard), the piles that would take it glow
/// softly: a column on its top card or empty place, a foundation on its pile.
/// </summary>
public sealed class DropGlow : Component
{
    public const string OBJECT_NAME = "DropGlow";

    // Above every card lying on the table, below the dragged card or run.
    private const int GLOW_ORDER = 19;

    public ModTableau? tableau;
    public ModFoundation? foundation;
    public HandleTouch? touch;
    public KeyboardPlay? keyboard;
    public UIGlobals? metrics;

    private readonly TableMarks glows = new("Drop Glow", DropGlowPainter.Margin, DropGlowPainter.Paint);

    /// <summary>The piles glowing now.</summary>
    public IReadOnlyList<Location> Glowing { get; private set; } = Array.Empty<Location>();

    /// <summary>
    /// References already assigned are kept. Touch or keyboard may stay null, and that way of
    /// holding cards then yields no targets.
    /// </summary>
    public override void Start()
    {
        tableau ??= GameObject.FindComponent<ModTableau>("ModTableau");
        foundation ??= GameObject.FindComponent<ModFoundation>("ModFoundation");
        touch ??= GameObject.FindComponent<HandleTouch>(HandleTouch.OBJECT_NAME);
        keyboard ??= GameObject.FindComponent<KeyboardPlay>(KeyboardPlay.OBJECT_NAME);
        metrics ??= GameObject.FindComponent<UIGlobals>(UIGlobals.OBJECT_NAME);
    }

    public override void Update()
    {
        if (tableau == null || foundation == null || metrics == null)
        {
            return;
        }

        var targets = Targets();
        // Both must be empty to skip: the first update after a drop still runs Begin and End with
        // no Show between them.
        if (targets.Count == 0 && Glowing.Count == 0)
        {
            return;
        }

        Glowing = targets;
        glows.Begin(metrics.cardWidth);
        foreach (var pile in Glowing)
        {
            var (left, bottom) = PlaceOf(pile);
            glows.Show(left, bottom, metrics.cardWidth, metrics.cardHeight, GLOW_ORDER);
        }

        glows.End();
    }

    public override void OnDestroy() => glows.Dispose();

    /// <summary>
    /// A mouse drag wins over cards held by keyboard. ToList runs the lazy DropTargets iterator
    /// once, so the count and the loop in Update share one result.
    /// </summary>
    private IReadOnlyList<Location> Targets()
    {
        if (touch is { IsDragInProgress: true, DragSource: { } dragged })
        {
            // Only a drag from a column can be a run, counted in the memorised stack: three cards
            // there give false, which rules out foundations.
            bool single = dragged.Container != 'T' || tableau!.GetStackHeight(ModTableau.MEMORISED_STACK) == 1;
            return DropTargets.For(touch.DraggedCard, dragged, single, tableau!, foundation!).ToList();
        }

        if (keyboard?.HeldSource is { } held)
        {
            return DropTargets.For(keyboard.HeldCard, held, keyboard.HoldsSingleCard, tableau!, foundation!).ToList();
        }

        return Array.Empty<Location>();
    }

    private (int Left, int Bottom) PlaceOf(Location pile)
    {
        if (pile.Container == 'F')
        {
            return (foundation!.GetPileLeftX(pile.Section), foundation.GetPileBottomY(pile.Section));
        }

        int height = tableau!.GetStackHeight(pile.Section);
        int left = tableau.GetCardLeftX(pile.Section);
        // An empty column has no card to measure, so its top edge sits at tableauTop_y: top 300
        // and card height 100 give bottom 200.
        return height == 0
            ? (left, metrics!.tableauTop_y - metrics.cardHeight)
            : (left, tableau.GetCardBottomY(pile.Section, height));
    }
}
