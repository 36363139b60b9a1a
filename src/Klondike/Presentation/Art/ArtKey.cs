namespace Klondike.Presentation.Art;

/// <summary>What was painted: the subject, its pixel size and its style (card set, back, group).</summary>
public readonly record struct ArtKey(string Name, int Width, int Height, string Style);
