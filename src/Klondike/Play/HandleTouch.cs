using Klondike.Board;
using Klondike.Common;
using Klondike.Platform.Input;
using Klondike.Platform.Logging;
using Klondike.Platform.Rendering;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.Timing;
using Klondike.Platform.UI;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.Sound;
using Klondike.Presentation;

namespace Klondike.Play;

/// <summary>
/// Turns the finger (or the left mouse button) into moves. One touch is followed at a time: lifted before it
/// travels <see cref="DRAG_MOVE_THRESHOLD"/> units it is a tap; beyond that, over a card that can move, a drag.
/// Every move goes through the move handler. Also asks for the automatic hint after a quiet spell.
/// </summary>
public sealed partial class HandleTouch : Component, ITouchActivity
{
    public const string OBJECT_NAME = SceneObjectNames.HANDLE_TOUCH;
    public const float AUTO_HINT_TIMEOUT = 10f;
    public const int DRAG_MOVE_THRESHOLD = 15;
    public const int NO_TOUCH = -1;

    // Dragged cards and foundation bursts are drawn above every card lying on the table.
    private const int ABOVE_TABLE_ORDER = 20;

    // Touch screens report a spurious point at the top centre now and then.
    private const double GLITCH_HEIGHT_FRACTION = 0.999 * 0.5;

    public ModCard? draggedCard;
    public int dragMoveThreshold;
    public int foundationDragFromColumn;
    public bool isAnimInProgress;
    public bool isFoundationDrag;
    public bool isTableauDrag;
    public bool isWasteDrag;
    public int last_x;
    public int last_y;
    public int localAppHeight;
    public Game? gameScript;
    public ModFoundation? modFoundationScript;
    public ModStock? modStockScript;
    public ModTableau? modTableauScript;
    public ModWaste? modWasteScript;
    public MoveHandler? moveHandlerScript;
    public int start_x;
    public int start_y;
    public int touchIDBeingTracked = NO_TOUCH;
    public UIGlobals? uiGlobalsScript;
    public Move? moveInProgress;
    public float lastTouchTime;
    public CardHint? cardHintScript;
    public VirtualResolution? virtualResolutionScript;

    private bool missingPartsLogged;

    private static float Now => (float)Time.TimeSinceStart;

    private static bool IsDialogOpen => DialogFactory.Instance?.DialogIsOpen() == true;

    private bool IsDragging => isWasteDrag || isFoundationDrag || isTableauDrag;

    public override void Start()
    {
        dragMoveThreshold = DRAG_MOVE_THRESHOLD;
        gameScript ??= GameObject.FindComponent<Game>("Game");
        modFoundationScript ??= GameObject.FindComponent<ModFoundation>("ModFoundation");
        modStockScript ??= GameObject.FindComponent<ModStock>("ModStock");
        modTableauScript ??= GameObject.FindComponent<ModTableau>("ModTableau");
        modWasteScript ??= GameObject.FindComponent<ModWaste>("ModWaste");
        moveHandlerScript ??= GameObject.FindComponent<MoveHandler>(MoveHandler.OBJECT_NAME);
        uiGlobalsScript ??= GameObject.FindComponent<UIGlobals>(UIGlobals.OBJECT_NAME);
        virtualResolutionScript ??= GameObject.FindComponent<VirtualResolution>(VirtualResolution.OBJECT_NAME);
        cardHintScript ??= GameObject.FindComponent<CardHint>(CardHint.OBJECT_NAME);
        localAppHeight = AppHeight;
        ResetLastTouchTime();
        PointerCursor.GrabbableAt = CanPickUpAt;
    }

    public override void Update()
    {
        DropInterferedDrag();
        AskForAutoHint();
        if (!HandleMouseGestures() && HandleTouchSample.HasPointer(InputState.Current))
        {
            SystemTouchListener();
        }
    }

    public void ResetLastTouchTime() => lastTouchTime = Now;

    /// <summary>Handles this frame's pointer sample.</summary>
    public void SystemTouchListener()
    {
        if (!IsWired() || IsLockedOut())
        {
            return;
        }

        var sample = HandleTouchSample.Read(InputState.Current);
        var world = View.ScreenToWorld(sample.ScreenPosition);
        var (x, y) = FilterGlitch((int)world.X, (int)world.Y);
        switch (sample.Phase)
        {
            case HandleTouchPhase.Began:
                BeginTouch(sample.Id, x, y);
                break;
            case HandleTouchPhase.Moved:
                MoveTouch(x, y);
                break;
            case HandleTouchPhase.Released:
                ReleaseTouch(sample.Id, x, y);
                break;
            case HandleTouchPhase.Cancelled:
                CancelTouch(sample.Id);
                break;
        }
    }

    /// <summary>A fly-back has landed: the card goes back into its pile's model.</summary>
    public void OnCancelTweenComplete()
    {
        Log.Info("OnCancelTweenComplete()");
        RemoveDraggedCard();
        isAnimInProgress = false;
        var move = TakeMoveInProgress();
        if (move != null && moveHandlerScript?.MoveInProgress == true)
        {
            moveHandlerScript.CancelMove(move);
            Play(HandleTouchSounds.PUT_ON_1);
        }
    }

    private static void Play(string soundName) => Audio.Instance?.SafePlaySound(soundName);

    private int AppHeight => virtualResolutionScript?.appHeight ?? InputState.ScreenHeight;

    private UIGlobals Metrics => uiGlobalsScript!;

    private bool IsWired()
    {
        bool wired = moveHandlerScript != null && modStockScript != null && modWasteScript != null
            && modTableauScript != null && modFoundationScript != null && uiGlobalsScript != null;
        if (!wired && !missingPartsLogged)
        {
            Log.Warning("HandleTouch: the table is not complete; touches are ignored");
            missingPartsLogged = true;
        }

        return wired;
    }

    private bool IsLockedOut() => gameScript?.IsComplete() == true || IsDialogOpen || Card.IsWobbleInProgress;

    private void AskForAutoHint()
    {
        if (Preferences.GetString(PreferenceKeys.HINTS) != PreferenceKeys.HINTS_AUTO || IsDialogOpen)
        {
            return;
        }

        var waited = Now - lastTouchTime;
        if (waited <= AUTO_HINT_TIMEOUT)
        {
            // The window sleeps while nothing moves; the hint's time must still wake it.
            FrameRequests.In(AUTO_HINT_TIMEOUT - waited);
            return;
        }

        cardHintScript?.GetCardHint(true);
        lastTouchTime = Now;
    }

    /// <summary>Replaces the glitch point by the last good one; the window may have been resized, so the height is read afresh.</summary>
    private (int X, int Y) FilterGlitch(int x, int y)
    {
        localAppHeight = AppHeight;
        if (x == 0 && y >= localAppHeight * GLITCH_HEIGHT_FRACTION)
        {
            return (last_x, last_y);
        }

        last_x = x;
        last_y = y;
        return (x, y);
    }

    private void BeginTouch(int id, int x, int y)
    {
        // While a move animates or a card flies back, the whole touch is lost, its release included.
        if (moveHandlerScript!.MoveInProgress || isAnimInProgress || UiInput.PointerOverUi)
        {
            return;
        }

        ClearDragFlags();
        start_x = x;
        start_y = y;
        touchIDBeingTracked = id;
        lastTouchTime = Now;
    }

    private void MoveTouch(int x, int y)
    {
        if (touchIDBeingTracked == NO_TOUCH)
        {
            return;
        }

        if (isWasteDrag || isFoundationDrag)
        {
            DrawDraggedCard(x, y);
        }
        else if (isTableauDrag)
        {
            modTableauScript!.DrawCardStack(x, y);
        }
        else
        {
            TryStartDrag(x, y);
        }
    }

    private void ReleaseTouch(int id, int x, int y)
    {
        if (touchIDBeingTracked == NO_TOUCH || touchIDBeingTracked != id)
        {
            return;
        }

        touchIDBeingTracked = NO_TOUCH;
        if (IsDragging)
        {
            DropDrag(x, y);
        }
        else
        {
            Tap(x, y);
        }
    }

    /// <summary>A touch the system takes away never taps; a drag under it ends as a drop nowhere.</summary>
    private void CancelTouch(int id)
    {
        if (touchIDBeingTracked == NO_TOUCH || touchIDBeingTracked != id)
        {
            return;
        }

        touchIDBeingTracked = NO_TOUCH;
        if (IsDragging)
        {
            RejectDrop();
        }
    }

    /// <summary>
    /// The move handler cancels a move in flight on its own (focus lost, resize, scene change) and has already
    /// put the cards back; this layer only lets go of the drag and its card, without a second cancel.
    /// </summary>
    private void DropInterferedDrag()
    {
        if (moveInProgress == null || moveHandlerScript == null || moveHandlerScript.MoveInProgress)
        {
            return;
        }

        Log.Info("Drag abandoned: its move was cancelled by the move handler");
        RemoveDraggedCard();
        moveInProgress = null;
        isAnimInProgress = false;
        ClearDragFlags();
        touchIDBeingTracked = NO_TOUCH;
    }

    private void ClearDragFlags()
    {
        isWasteDrag = false;
        isFoundationDrag = false;
        isTableauDrag = false;
    }

    private Move? TakeMoveInProgress()
    {
        var move = moveInProgress;
        moveInProgress = null;
        return move;
    }

    private void CreateDraggedCard(string code)
    {
        RemoveDraggedCard();
        draggedCard = GameObject.AddComponent(new ModCard(code, false));
    }

    /// <summary>The finger holds the card a little below its top edge, above everything on the table.</summary>
    private void DrawDraggedCard(int x, int y) =>
        draggedCard?.Draw(x - (Metrics.cardWidth / 2), y + Metrics.stackFaceUpHeight - Metrics.cardHeight, ABOVE_TABLE_ORDER);

    private void RemoveDraggedCard()
    {
        if (draggedCard == null)
        {
            return;
        }

        draggedCard.CardCleanup();
        GameObject.RemoveComponent(draggedCard);
        draggedCard = null;
    }
}
