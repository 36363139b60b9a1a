namespace Klondike.Screens;

/// <summary>One block of a rules page and its text, markup removed.</summary>
public sealed record UIRulesBlock(UIRulesBlockKind Kind, string Text);
