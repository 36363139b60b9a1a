namespace Klondike.Presentation.Art;

/// <summary>
/// The player's accessibility choices for the card faces and backs: a four-colour deck and high-contrast cards.
/// The default look adds nothing to any image name, so it paints exactly the plain sets.
/// </summary>
public readonly record struct CardLook(bool FourColour, bool HighContrast)
{
    public static readonly CardLook Plain = new(false, false);

    public static IEnumerable<CardLook> All =>
        [Plain, new(true, false), new(false, true), new(true, true)];

    /// <summary>Added to a face set's or back's name for the images of this look.</summary>
    public string Suffix => (FourColour ? "-four-colour" : string.Empty) + (HighContrast ? "-high-contrast" : string.Empty);
}
