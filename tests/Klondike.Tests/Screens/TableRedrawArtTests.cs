/*
 * Deals a fixed game, resizes the window and compares the texture of each visible card with a
 * painting made from scratch at the new size. Textures come from a factory whose pixels can be
 * read back, so the comparison covers content as well as dimensions. The cases cover growing,
 * shrinking and turning from portrait to landscape.
 */
using System.Numerics;
using Klondike.Common;
using Klondike.Platform.Rendering;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Play;
using Klondike.Presentation;
using Klondike.Presentation.Art;
using Xunit;

namespace Klondike.Tests.Screens;

/// <summary>After a resize every card on the table shows art painted afresh at the new card size.</summary>
public sealed class TableRedrawArtTests : IDisposable
{
    private const int SEED = 11;

    /// <summary>
    /// Built inside the test because the starting size differs by case; it stays null if
    /// construction fails, which Dispose allows for.
    /// </summary>
    private TableScene? scene;

    public void Dispose() => scene?.Dispose();

    [Theory]
    [InlineData(540, 960, 1080, 1920, PreferenceKeys.CARD_FACES_MODERN)]
    [InlineData(540, 960, 1920, 1080, PreferenceKeys.CARD_FACES_CLASSIC)]
    [InlineData(1080, 1920, 540, 960, PreferenceKeys.CARD_FACES_MODERN)]
    public void EveryCardIsRepaintedAtTheNewCardSizeAndDrawnUnscaled(int fromWidth, int fromHeight, int toWidth, int toHeight, string faceSet)
    {
        scene = new TableScene(fromWidth, fromHeight, sound: false, dealAnimation: false);
        Preferences.SetString(PreferenceKeys.CARD_FACES, faceSet);
        // Installed before the deal and the resize, because the checks below need textures of type
        // PixelTexture.
        Graphics.TextureFactory = new PixelTextureFactory();
        scene.Game.Deal(SEED);
        int oldCardWidth = scene.Metrics.cardWidth;

        scene.Host.SetScreenSize(toWidth, toHeight);
        scene.Host.StepFrames(1);

        var metrics = scene.Metrics;
        // Without a real change of card width the size check below could pass on the old art.
        Assert.NotEqual(oldCardWidth, metrics.cardWidth);
        var cards = ShownCards();
        // The seven columns alone hold 1 + 2 + ... + 7 = 28 cards, so a smaller count means cards
        // went missing and the loop would check too little.
        Assert.True(cards.Count >= 28, $"only {cards.Count} cards are shown");
        foreach (var card in cards)
        {
            var renderer = card.spriteRenderer!;
            var texture = Assert.IsType<PixelTexture>(renderer.Texture);
            Assert.Equal((metrics.cardWidth, metrics.cardHeight), (texture.Width, texture.Height));
            // A scale of one rules out old art stretched to the new size.
            Assert.Equal(Vector3.One, renderer.Transform.LocalScale);
            Assert.True(texture.Pixels.AsSpan().SequenceEqual(FreshPainting(card, texture).Pixels), $"{card.Type} is not a fresh painting");
        }
    }

    private static List<Card> ShownCards() =>
        SceneManager.FindComponents<Card>()
            .Where(card => !card.GameObject.IsDestroyed && card.GameObject.ActiveInHierarchy && card.spriteRenderer?.Texture != null)
            .ToList();

    // A catalogue of its own has an empty cache, so this paints the image at this size from scratch.
    private static PaintedImage FreshPainting(Card card, ITexture texture)
    {
        var shown = card.IsFaceUp ? card.Face! : card.Back!;
        return new ArtCatalogue().Paint(shown.ResourceName, texture.Width, texture.Height);
    }
}
