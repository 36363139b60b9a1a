using Klondike.Board;
using Klondike.Common;
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Presentation;
using Klondike.Presentation.Art;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.Menus;
using Klondike.Presentation.Sound;

namespace Klondike.Play;

/// <summary>
/// Plays the table from the keyboard: a focus frame on one pile at a time, moved with the arrows (and Tab);
/// Space or Enter draws from the stock, picks a card or run up and puts it down; Shift+Enter sends the focused
/// card to its best place; Escape lets go of a held card. Every move goes through the move handler and the same
/// sends as the taps. The frame hides when the mouse moves and the next key brings it back where it was.
/// </summary>
public sealed partial class KeyboardPlay : Component
{
    public const string OBJECT_NAME = "KeyboardPlay";

    // Above every card, lifted or flying.
    private const int FRAME_ORDER = 60;

    // How far a picked-up card rises, as a share of the card height.
    private const float LIFT_FRACTION = 0.12f;

    public ModStock? stock;
    public ModWaste? waste;
    public ModTableau? tableau;
    public ModFoundation? foundation;
    public MoveHandler? moveHandler;
    public HandleTouch? touch;
    public Game? game;
    public UIGlobals? metrics;
    public MenuKeys? menuKeys;

    private readonly TableMarks frame = new("Focus Frame", FocusFramePainter.Margin, FocusFramePainter.Paint);
    private HeldCards? held;
    private FocusPlaces? places;
    private readonly MouseActivity mouse = new();

    /// <summary>The focused place: the stock, the waste, a foundation, or a column with the card a run starts at (0 when empty).</summary>
    public Location Focus { get; private set; } = new('S', 0, 0);

    public bool FrameShown { get; private set; }

    /// <summary>Where the held card or run lies; null when nothing is held.</summary>
    public Location? HeldSource => held?.Source;

    public string HeldCard => held?.Card ?? CardCode.NO_CARD;

    public bool HoldsSingleCard => held?.IsSingleCard == true;

    private int Lift => (int)(Metrics.cardHeight * LIFT_FRACTION);

    /// <summary>A card at the window's top edge (the columns of a wide window) rises only as far as the edge, so it stays readable.</summary>
    private int LiftOf(Location place)
    {
        var (_, bottom, _, height) = places!.Of(place);
        int room = (InputState.ScreenHeight / 2) - (bottom + height);
        return Math.Clamp(room, 0, Lift);
    }

    private UIGlobals Metrics => metrics!;

    public override void Start()
    {
        stock ??= GameObject.FindComponent<ModStock>("ModStock");
        waste ??= GameObject.FindComponent<ModWaste>("ModWaste");
        tableau ??= GameObject.FindComponent<ModTableau>("ModTableau");
        foundation ??= GameObject.FindComponent<ModFoundation>("ModFoundation");
        moveHandler ??= GameObject.FindComponent<MoveHandler>(MoveHandler.OBJECT_NAME);
        touch ??= GameObject.FindComponent<HandleTouch>(HandleTouch.OBJECT_NAME);
        game ??= GameObject.FindComponent<Game>(Game.OBJECT_NAME);
        metrics ??= GameObject.FindComponent<UIGlobals>(UIGlobals.OBJECT_NAME);
        menuKeys ??= GameObject.FindComponent<MenuKeys>(MenuKeys.OBJECT_NAME);
        if (IsWired)
        {
            held = new HeldCards(waste!, tableau!, foundation!);
            places = new FocusPlaces(stock!, waste!, tableau!, foundation!, metrics!);
        }
    }

    public override void Update()
    {
        if (held == null)
        {
            return;
        }

        var input = InputState.Current;
        if (mouse.WasUsed(input))
        {
            HideFrame();
        }

        if (held.IsStale())
        {
            held.Forget();
        }

        Answer(input);

        KeepFocusOnACard();
        if (held.Source is { } source)
        {
            held.KeepLifted(LiftOf(source));
        }

        DrawFrame();
    }

    public override void OnDestroy() => frame.Dispose();

    private bool IsWired => stock != null && waste != null && tableau != null && foundation != null
        && moveHandler != null && touch != null && metrics != null;

    private static void Play(string soundName) => Audio.Instance?.SafePlaySound(soundName);

    /// <summary>Keys wait, untaken, while the table is busy or a dialog is open, as taps are lost then.</summary>
    private bool IsLockedOut() =>
        DialogFactory.Instance?.DialogIsOpen() == true || game?.IsComplete() == true || game?.IsDealInProgress == true
        || Card.IsWobbleInProgress || moveHandler!.MoveInProgress || touch!.IsDragInProgress || touch.isAnimInProgress;

    /// <summary>The frame's keys in the order they came, until one starts something that locks the table.</summary>
    private void Answer(InputSnapshot input)
    {
        if (IsLockedOut())
        {
            return;
        }

        if (held!.Source != null && input.TakeBack())
        {
            held.PutBack();
            Play(HandleTouchSounds.PUT_ON_1);
            return;
        }

        foreach (var press in input.KeyPresses)
        {
            if (IsLockedOut())
            {
                return;
            }

            if (IsPlayKey(press) && input.TakeKey(press.Key, press.Modifiers))
            {
                // A key is the player at work, as a touch is: no automatic hint yet.
                touch!.ResetLastTouchTime();

                // The first key after the mouse only shows where the focus is.
                if (FrameShown)
                {
                    Act(press);
                }

                FrameShown = true;
                KeepFocusOnACard();
            }
        }
    }

    private static bool IsPlayKey(KeyPress press) => press switch
    {
        { Key: Key.Left or Key.Right or Key.Up or Key.Down, Modifiers: KeyModifiers.None } => true,
        { Key: Key.Tab, Modifiers: KeyModifiers.None or KeyModifiers.Shift } => true,
        { Key: Key.Space, Modifiers: KeyModifiers.None } => true,
        { Key: Key.Enter, Modifiers: KeyModifiers.None or KeyModifiers.Shift } => true,
        _ => false,
    };

    private void Act(KeyPress press)
    {
        switch (press.Key)
        {
            case Key.Left or Key.Right or Key.Up or Key.Down:
                MoveFocus(press.Key);
                break;
            case Key.Tab:
                CycleFocus(press.Modifiers == KeyModifiers.Shift ? -1 : 1);
                break;
            case Key.Enter when press.Modifiers == KeyModifiers.Shift:
                SendFocusedCard();
                break;
            default:
                Activate();
                break;
        }
    }

    private void Activate()
    {
        if (held!.Source != null)
        {
            PutDown();
        }
        else if (Focus.Container == 'S')
        {
            touch!.DrawFromStock();
        }
        else if (held.PickUp(Focus, LiftOf(Focus)))
        {
            Play(HandleTouchSounds.GRAB_CARD);
        }
    }

    /// <summary>Puts the held cards on the focused pile when it takes them; else they wobble back where they lie.</summary>
    private void PutDown()
    {
        var source = held!.Source!;
        if (source.Container == Focus.Container && source.Section == Focus.Section)
        {
            held.PutBack();
            Play(HandleTouchSounds.PUT_ON_1);
            return;
        }

        var targets = DropTargets.For(held.Card, source, held.IsSingleCard, tableau!, foundation!);
        if (!DropTargets.Takes(targets, Focus))
        {
            held.PutBack();
            Wobble(source);
            Play(HandleTouchSounds.WRONG_MOVEMENT);
            return;
        }

        bool run = source.Container == 'T' && Focus.Container == 'T';
        var to = new Location(Focus.Container, Focus.Section, run ? tableau!.GetStackHeight(Focus.Section) + 1 : 0);
        var from = new Location(source.Container, source.Section, source.Position);
        held.Forget();
        moveHandler!.DoMove(new Move(from, to) { IsStack = run });
        Play(HandleTouchSounds.PUT_ON_2);
    }

    private void SendFocusedCard()
    {
        if (held!.Source != null)
        {
            held.PutBack();
        }

        switch (Focus.Container)
        {
            case 'S':
                touch!.DrawFromStock();
                break;
            case 'W':
                touch!.SendWasteCard();
                break;
            case 'F':
                touch!.SendFoundationCard(Focus.Section);
                break;
            default:
                if (Focus.Position > 0)
                {
                    touch!.SendTableauCard(Focus.Section, Focus.Position);
                }

                break;
        }
    }

    private void Wobble(Location source)
    {
        switch (source.Container)
        {
            case 'W':
                waste!.WobbleTopCard();
                break;
            case 'F':
                foundation!.WobbleTopCard(source.Section);
                break;
            default:
                tableau!.WobbleSpecificCard(source.Section, source.Position);
                break;
        }
    }

    private void HideFrame()
    {
        FrameShown = false;
        if (held!.Source != null)
        {
            held.PutBack();
        }
    }

    private void DrawFrame()
    {
        // While a menu has the keys its ring is the one mark, so the player never wonders which one moves.
        if (!FrameShown || game?.IsComplete() == true || menuKeys?.OwnsKeys == true)
        {
            frame.HideAll();
            return;
        }

        var (left, bottom, width, height) = places!.Of(Focus);
        if (held!.Source is { } source && source.Container == Focus.Container && source.Section == Focus.Section)
        {
            bottom += LiftOf(source);
        }

        frame.Begin(Metrics.cardWidth);
        frame.Show(left, bottom, width, height, FRAME_ORDER);
        frame.End();
    }
}
