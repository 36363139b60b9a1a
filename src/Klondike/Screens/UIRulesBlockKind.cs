namespace Klondike.Screens;

/// <summary>What a block of a rules page is: "#" title, "##" heading, "- " list item or plain paragraph.</summary>
public enum UIRulesBlockKind
{
    Title,
    Heading,
    Item,
    Paragraph,
}
