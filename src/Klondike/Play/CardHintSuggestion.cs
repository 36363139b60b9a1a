namespace Klondike.Play;

/// <summary>The move a hint points at: its kind and, for tableau hints, the column and position of the card.</summary>
public readonly record struct CardHintSuggestion(CardHintKind Kind, int Column = 0, int Position = 0)
{
    public static CardHintSuggestion Nothing { get; } = new(CardHintKind.None);
}
