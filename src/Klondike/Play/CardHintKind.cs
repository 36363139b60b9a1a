namespace Klondike.Play;

/// <summary>The kinds of hint, in the order they are looked for.</summary>
public enum CardHintKind
{
    None,
    TableauToFoundation,
    WasteToTableau,
    RunToColumn,
    SingleCardToColumn,
    WasteToFoundation,
    Draw,
}
