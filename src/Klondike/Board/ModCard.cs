using Klondike.Common;
using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;

namespace Klondike.Board;

/// <summary>
/// One card held by a pile: its code, which side shows, and its sprite while it is on screen.
/// A component so the scene can hold card objects, but records are made bare with <c>new</c>.
/// </summary>
public sealed partial class ModCard : Component
{
    public string cardType = CardCode.NO_CARD;
    public bool isFaceDown;

    /// <summary>The card's sprite object; absent until the card is first drawn.</summary>
    public GameObject? cardSprite;

    public ModCard()
    {
    }

    public ModCard(string cardType, bool isFaceDown)
    {
        SetCardType(cardType);
        this.isFaceDown = isFaceDown;
    }

    public string GetCardType() => cardType;

    public void SetCardType(string? code)
    {
        if (string.IsNullOrEmpty(code))
        {
            Log.Warning("ArgumentException: Card type is null or empty");
            code = CardCode.NO_CARD;
        }

        cardType = code;
    }

    /// <summary>The printable rank: the first character, except that "0" reads "10".</summary>
    public string GetCardValue() => cardType[0] == '0' ? "10" : cardType[..1];

    /// <summary>Always drops the sprite, so the next drawing shows the side now set.</summary>
    public void SetCardIsFaceDown(bool faceDown)
    {
        CardCleanup();
        isFaceDown = faceDown;
    }

    public bool IsCardFaceUp() => !isFaceDown;

    public void CardCleanup()
    {
        if (cardSprite != null)
        {
            GameObject.Destroy(cardSprite);
            cardSprite = null;
        }
    }
}
