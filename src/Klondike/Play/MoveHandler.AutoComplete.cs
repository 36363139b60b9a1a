using Klondike.Board;
using Klondike.Platform.Logging;
using Klondike.Platform.Timing;
using Klondike.Presentation;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.Sound;

namespace Klondike.Play;

/// <summary>
/// Interference with a move in flight, and automatic completion: once no decision is left, the player is asked
/// once per completable position, and on yes the tableau cards fly to the foundations one by one.
/// </summary>
public sealed partial class MoveHandler
{
    /// <summary>Least seconds between two foundation sounds while cards fly up one after another.</summary>
    public const float AUTO_MOVE_FX_FREQUENCY = 2.5f;

    private const string AUTO_COMPLETE_TEXT_KEY = "dialog_auto_complete";
    private const string NO_THANKS_LABEL = "No thanks";
    private const string CANCEL_SOUND = "23_CANCEL BUTTON";
    private const string OK_SOUND = "28_OK BUTTON";
    private const string FOUNDATION_SOUND = "02_FOUNDATION SOUND";
    private const int AUTO_CARD_ORDER = 20;

    public string localisedDialogAutoComplete = string.Empty;

    private readonly Dictionary<string, ModCard> autoCards = new();
    private bool autoCompleting;
    private bool autoCompleteCancelled;
    private ModCard? autoCard;
    private Move? autoMove;
    private float autoMoveFXTime;

    /// <summary>Cancels whatever move or auto-move is in flight; a draw in flight lands at once.</summary>
    public void InterfereCurrentMove()
    {
        if (autoMove != null)
        {
            DropAutoCard();
            var interrupted = autoMove;
            autoMove = null;
            Log.Info("Auto move interfered");
            CancelMove(interrupted);
        }
        else if (moveInProgress && currentMove != null)
        {
            Log.Info("User move interfered");
            CancelMove(currentMove);
        }
    }

    /// <summary>A new screen size cancels every tween, so the move in flight is abandoned.</summary>
    public void OnOrientationChange() => InterfereCurrentMove();

    /// <summary>Offers, continues or resets automatic completion after a finished move.</summary>
    public void TryAutoComplete()
    {
        if (game == null || !game.IsCompletable() || game.IsComplete())
        {
            // A won game is complete as well as completable; there is nothing left to offer.
            autoCompleting = false;
            autoCompleteCancelled = false;
            return;
        }

        if (autoCompleteCancelled)
        {
            return;
        }

        if (autoCompleting)
        {
            AutoMoveTableauToFoundation();
            return;
        }

        AskToAutoComplete();
    }

    /// <summary>Sends the top card of the first column that has one for the foundations flying there.</summary>
    public void AutoMoveTableauToFoundation()
    {
        autoCards.Clear();
        for (int column = 1; column <= ModTableau.COLUMN_COUNT; column++)
        {
            string code = tableau.GetTopCard(column);
            string piles = foundation.GetValidMoves(code);
            if (piles.Length > 0)
            {
                FlyToFoundation(column, code, piles[0] - '0');
                return;
            }
        }
    }

    private void AskToAutoComplete()
    {
        var cancel = new DialogButton(NO_THANKS_LABEL, () => autoCompleteCancelled = true) { Sound = CANCEL_SOUND };
        var confirm = new DialogButton(null, () =>
        {
            autoCompleting = true;
            AutoMoveTableauToFoundation();
        })
        {
            Sound = OK_SOUND,
        };
        DialogFactory.Instance?.Create(localisedDialogAutoComplete, cancel, confirm);
    }

    private void FlyToFoundation(int column, string code, int pile)
    {
        var metrics = Metrics;
        autoCard = GameObject.AddComponent(new ModCard(code, false));
        autoCards[code] = autoCard;
        int left = metrics.tableauLeft_x + ((column - 1) * (metrics.cardWidth + metrics.gapBetweenCard));
        autoCard.Draw(left, tableau.GetCardBottomY(column, tableau.GetStackHeight(column)), AUTO_CARD_ORDER);

        autoMove = new Move(new Location('T', column, 0), new Location('F', pile, 0));
        StartMove(autoMove);
        if (tableau.GetStackHeight(column) == 0)
        {
            tableau.DrawStackPlaceholder(column);
        }

        // With animations off the card lands at once, and so does the next: the whole run in one go.
        if (AnimationTimes.IsOff)
        {
            OnAutoCardLanded(pile);
            return;
        }

        var target = FoundationCorner(metrics, pile);
        autoCard.TweenCardTo(target.X, target.Y, () => OnAutoCardLanded(pile), true);
    }

    private static (int X, int Y) FoundationCorner(UIGlobals metrics, int pile)
    {
        int x = metrics.foundationLeft_x;
        int y = metrics.foundationTop_y - metrics.cardHeight;
        if (metrics.isFoundationHorizontal)
        {
            x += (pile - 1) * (metrics.cardWidth + metrics.gapBetweenCard);
        }
        else
        {
            y -= (pile - 1) * (metrics.cardHeight + metrics.gapBetweenCard);
        }

        return (x, y);
    }

    private void OnAutoCardLanded(int pile)
    {
        if (autoMove == null)
        {
            return;
        }

        DropAutoCard();
        var landed = autoMove;
        autoMove = null;
        FinishMove(landed);
        float now = (float)Time.TimeSinceStart;
        if (now - autoMoveFXTime > AUTO_MOVE_FX_FREQUENCY)
        {
            Audio.Instance?.SafePlaySound(FOUNDATION_SOUND);
            autoMoveFXTime = now;
        }

        foundation.FoundationParticleEffect(pile, AUTO_CARD_ORDER);
    }

    /// <summary>The flying card's sprite and its temporary component go; the card itself lives in the move.</summary>
    private void DropAutoCard()
    {
        if (autoCard == null)
        {
            return;
        }

        autoCard.CardCleanup();
        if (autoCards.Remove(autoCard.cardType))
        {
            GameObject.RemoveComponent(autoCard);
        }

        autoCard = null;
    }

    /// <summary>Undo waits for a wobble to end and stops once the game is won.</summary>
    private bool IsUndoBlocked() => Card.IsWobbleInProgress || game?.IsComplete() == true;
}
