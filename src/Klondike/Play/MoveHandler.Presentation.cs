using Klondike.Board;
using Klondike.Languages;
using Klondike.Platform.Scenes;
using Klondike.Presentation;

namespace Klondike.Play;

/// <summary>What the game on screen shows of a move: the piles redrawn and the drawn cards flying to the waste.</summary>
public sealed partial class MoveHandler
{
    public Game? game;

    /// <summary>The card visual that flies drawn cards from the stock to the waste.</summary>
    public ModCard? card;

    public UIGlobals? uiGlobals;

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

    private void RedrawStock()
    {
        if (interactive)
        {
            stock.Draw();
        }
    }

    private void RedrawWaste()
    {
        if (interactive)
        {
            waste.Draw(false);
        }
    }

    private void RedrawTableau()
    {
        if (interactive)
        {
            tableau.Draw();
        }
    }

    private void RedrawFoundations()
    {
        if (interactive)
        {
            foundation.Draw();
        }
    }
}
