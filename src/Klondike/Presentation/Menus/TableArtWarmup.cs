using Klondike.Common;
using Klondike.Platform.Logging;
using Klondike.Platform.Storage;
using Klondike.Presentation.Art;

namespace Klondike.Presentation.Menus;

/// <summary>
/// Paints the table's art (background, the chosen faces and back, the placeholders) at the window's sizes
/// off the main thread while the splash shows, so the table appears the moment the splash ends. What is
/// painted lands in the shared art cache; the table then only uploads it.
/// </summary>
public static class TableArtWarmup
{
    private static readonly char[] suits = ['C', 'D', 'H', 'S'];

    // A few painters finish well within the splash; one per core would each hold a canvas and a native heap
    // at once, and starve the thread pool into starting more threads.
    private static readonly ParallelOptions painters = new() { MaxDegreeOfParallelism = 2 };

    /// <summary>Starts painting for a screen of this size; the choices are read now, on the main thread.</summary>
    public static Task Start(int screenWidth, int screenHeight)
    {
        var art = ArtCatalogue.Shared;
        var metrics = new UIGlobals();
        metrics.SetGlobals(screenWidth, screenHeight, VirtualResolution.ClassifyAspect(screenWidth, screenHeight));
        var card = (metrics.cardWidth, metrics.cardHeight);
        var background = TableBackground.PainterStyle(Preferences.GetString(PreferenceKeys.TABLE_STYLE, PreferenceKeys.TABLE_STYLE_GREEN));
        var backgroundSize = TableBackground.PaintSize(screenWidth, screenHeight, TableBackground.IsRotatable(background));
        var cards = CardImages(
            art,
            Preferences.GetString(PreferenceKeys.CARD_FACES, PreferenceKeys.CARD_FACES_MODERN),
            Preferences.GetString(PreferenceKeys.CARD_BACKS, PreferenceKeys.CARD_BACKS_RED));
        return Task.Run(() =>
        {
            try
            {
                art.Paint(ArtCatalogue.BACKGROUNDS + background, backgroundSize.Item1, backgroundSize.Item2);
                Parallel.ForEach(cards, painters, name => art.Paint(name, card.cardWidth, card.cardHeight));
            }
            catch (Exception error)
            {
                // The table paints what is missing itself; this only makes it sooner.
                Log.Warning($"Art: painting the table ahead failed ({error.Message})");
            }
        });
    }

    private static List<string> CardImages(ArtCatalogue art, string faceSet, string backStyle)
    {
        var names = new List<string> { ArtCatalogue.BackPath(backStyle) };
        names.AddRange(PlaceholderPainter.Codes.Select(ArtCatalogue.PlaceholderPath));
        foreach (var suit in suits)
        {
            var folder = ArtCatalogue.SuitFolder(faceSet, suit);
            names.AddRange(art.SpriteNamesUnder(folder).Select(code => folder + "/" + code));
        }

        // A style the catalogue does not know is left to the table, which logs it once.
        return names.Where(art.Contains).ToList();
    }
}
