using Klondike.Board;
using Klondike.Languages;
using Klondike.Platform.Scenes;
using Klondike.Presentation;
using Klondike.Presentation.Sound;

namespace Klondike.Play;

/// <summary>What the game on screen shows of a move: the piles redrawn and the drawn cards flying to the waste.</summary>
public sealed partial class MoveHandler
{
    public Game? game;

    /// <summary>The card visual that flies drawn cards from the stock to the waste.</summary>
    public ModCard? card;

    public UIGlobals? uiGlobals;

    // The piles changed by the step in hand and not drawn yet.
    private PileRedraws stalePiles;

    public override void Start()
    {
        if (!interactive)
        {
            return;
        }

        stock ??= FindOnScene<ModStock>("ModStock")!;
        waste ??= FindOnScene<ModWaste>("ModWaste")!;
        tableau ??= FindOnScene<ModTableau>("ModTableau")!;
        foundation ??= FindOnScene<ModFoundation>("ModFoundation")!;
        game ??= FindOnScene<Game>(Game.OBJECT_NAME);
        card ??= GameObject.GetComponent<ModCard>() ?? GameObject.AddComponent<ModCard>();
        localisedDialogAutoComplete = Localisation.GetLocalisedValue(AUTO_COMPLETE_TEXT_KEY) ?? localisedDialogAutoComplete;
    }

    private UIGlobals Metrics => TableLookup.Metrics(ref uiGlobals);

    private static T? FindOnScene<T>(string objectName)
        where T : class => GameObject.Find(objectName)?.GetComponent<T>();

    /// <summary>Without a card visual the card lands at once.</summary>
    private void AnimateDrawnCard(string cardType, int cardIndex, Action landed)
    {
        if (card == null)
        {
            landed();
            return;
        }

        card.AddCardWithFlipFromStock(cardType, cardIndex, landed);
    }

    private void CleanupDrawAnimation() => card?.AnimatedCardCleanup();

    private void RedrawStock() => stalePiles |= PileRedraws.Stock;

    private void RedrawWaste() => stalePiles |= PileRedraws.Waste;

    private void RedrawTableau() => stalePiles |= PileRedraws.Tableau;

    private void RedrawFoundations() => stalePiles |= PileRedraws.Foundations;

    /// <summary>The game on screen plays the sound; a simulated game is silent.</summary>
    private void PlaySound(string sound)
    {
        if (interactive)
        {
            Audio.Instance?.SafePlaySound(sound);
        }
    }

    /// <summary>
    /// Draws each pile a step of the move changed once, when the step is done: the one place where the game on
    /// screen draws the piles and a simulated game does not.
    /// </summary>
    private void DrawChangedPiles()
    {
        var changed = stalePiles;
        stalePiles = PileRedraws.None;
        if (!interactive)
        {
            return;
        }

        if (changed.HasFlag(PileRedraws.Stock))
        {
            stock.Draw();
        }

        if (changed.HasFlag(PileRedraws.Waste))
        {
            waste.Draw(false);
        }

        if (changed.HasFlag(PileRedraws.Tableau))
        {
            tableau.Draw();
        }

        if (changed.HasFlag(PileRedraws.Foundations))
        {
            foundation.Draw();
        }
    }
}
