using System.Numerics;
using Klondike.Board;
using Klondike.Common;
using Klondike.Platform.Scenes;

namespace Klondike.Play;

/// <summary>
/// The card or run picked up with the keyboard, shown lifted above its pile. Picking up changes no pile: the
/// cards stay where they lie until a put-down makes the move, so letting go only redraws the pile.
/// </summary>
public sealed class HeldCards
{
    private readonly ModWaste waste;
    private readonly ModTableau tableau;
    private readonly ModFoundation foundation;
    private readonly List<(GameObject Sprite, Vector3 Lifted)> lifted = new();

    public HeldCards(ModWaste waste, ModTableau tableau, ModFoundation foundation)
    {
        this.waste = waste;
        this.tableau = tableau;
        this.foundation = foundation;
    }

    /// <summary>Where the held card or run lies; null when nothing is held.</summary>
    public Location? Source { get; private set; }

    /// <summary>The held card, a run's base card.</summary>
    public string Card { get; private set; } = CardCode.NO_CARD;

    public bool IsSingleCard => Source is not { Container: 'T' } || Source.Position == tableau.GetStackHeight(Source.Section);

    /// <summary>Picks up the card at the place, if there is one to pick; true when it was picked.</summary>
    public bool PickUp(Location place, int lift)
    {
        var cards = CardsAt(place);
        if (cards.Count == 0)
        {
            return false;
        }

        Source = place;
        Card = cards[0].cardType;
        lifted.Clear();
        foreach (var card in cards)
        {
            if (card.cardSprite is { IsDestroyed: false } sprite)
            {
                var up = sprite.Transform.Position + new Vector3(0f, lift, 0f);
                sprite.Transform.Position = up;
                lifted.Add((sprite, up));
            }
        }

        return true;
    }

    /// <summary>Lets go without a move: the pile is drawn again with its cards in their places.</summary>
    public void PutBack()
    {
        switch (Source?.Container)
        {
            case 'W':
                waste.Draw(false);
                break;
            case 'F':
                foundation.Draw();
                break;
            case 'T':
                tableau.Draw();
                break;
        }

        Forget();
    }

    /// <summary>Forgets the held cards without drawing; the move that takes them redraws their pile.</summary>
    public void Forget()
    {
        Source = null;
        Card = CardCode.NO_CARD;
        lifted.Clear();
    }

    /// <summary>The held card is no longer where it was picked up (an undo, a new deal): nothing is held any more.</summary>
    public bool IsStale() => Source != null && (CardsAt(Source) is var cards && (cards.Count == 0 || cards[0].cardType != Card));

    /// <summary>A pile redrawn under the held cards (a resize) has put them down on screen; they are lifted again.</summary>
    public void KeepLifted(int lift)
    {
        for (int index = 0; index < lifted.Count; index++)
        {
            var (sprite, up) = lifted[index];
            if (!sprite.IsDestroyed && sprite.Transform.Position != up)
            {
                var again = sprite.Transform.Position + new Vector3(0f, lift, 0f);
                sprite.Transform.Position = again;
                lifted[index] = (sprite, again);
            }
        }
    }

    /// <summary>The cards a pick at the place takes, base card first: a face-up run from a column, else a top card.</summary>
    private List<ModCard> CardsAt(Location place)
    {
        var cards = new List<ModCard>();
        switch (place.Container)
        {
            case 'W':
                AddIfCard(cards, waste.GetCardCount() is var count and > 0 ? waste.GetCardObject(count) : null);
                break;
            case 'F':
                AddIfCard(cards, foundation.GetTopCardObject(place.Section));
                break;
            case 'T':
                for (int position = place.Position; position >= 1 && position <= tableau.GetStackHeight(place.Section); position++)
                {
                    AddIfCard(cards, tableau.GetSpecificCardObject(place.Section, position));
                }

                break;
        }

        return cards.Count > 0 && cards[0].isFaceDown ? new List<ModCard>() : cards;
    }

    private static void AddIfCard(List<ModCard> cards, ModCard? card)
    {
        if (card != null)
        {
            cards.Add(card);
        }
    }
}
