/*
 * Runs the card factory inside a TableScene and checks the sprites it creates: their type, face,
 * size, place and parent. The factory picks up its style from Preferences when it creates a
 * sprite, not when a preference is written. The style tests therefore change a preference first,
 * call Create, and then look at the resource names that were loaded.
 */
using Klondike.Common;
using Klondike.Platform.Rendering;
using Klondike.Platform.Storage;
using Klondike.Presentation;
using Klondike.Presentation.Art;
using Klondike.Tests.Screens;
using Xunit;

namespace Klondike.Tests.Presentation;

public sealed class CardFactoryTests : IDisposable
{
    private readonly TableScene scene = new();

    public void Dispose() => scene.Dispose();

    private static CardFactory Factory => CardFactory.Instance!;

    [Theory]
    [InlineData("QH", "QH", false)]
    [InlineData("PF", "PF", true)]
    [InlineData("ZZ", "XX", false)]
    public void ASpriteCoversOneCardShowingItsFaceOnlyForPlaceholders(string code, string shown, bool faceUp)
    {
        var created = Factory.Create("Test", code, -10, 20, 3);

        var card = created.GetComponent<Card>()!;
        var renderer = created.GetComponent<SpriteRenderer>()!;
        Assert.Equal((shown, faceUp), (card.Type, card.IsFaceUp));
        Assert.Equal((scene.Metrics.cardWidth, scene.Metrics.cardHeight), (renderer.Texture!.Width, renderer.Texture.Height));
        Assert.Equal((-10f, 20f, scene.Metrics.cardWidth, scene.Metrics.cardHeight), renderer.Bounds);
        Assert.Equal(3, renderer.SortingOrder);
        Assert.Equal("Cards", created.Parent!.Name);
    }

    [Fact]
    public void AChangedBackStyleIsLoadedAtTheNextSpriteAndShownOnEveryCard()
    {
        var before = Factory.Create("Old", "5C", 0, 0, 1).GetComponent<Card>()!;

        Preferences.SetString(PreferenceKeys.CARD_BACKS, PreferenceKeys.CARD_BACKS_BLUE);
        // Writing the preference alone changes nothing; the next Create loads the new back.
        Assert.Equal("red", Factory.backType);
        var after = Factory.Create("New", "5C", 0, 0, 1).GetComponent<Card>()!;

        Assert.Equal("blue", Factory.backType);
        Assert.EndsWith("cardback_blue", after.Back!.ResourceName);
        // The card made earlier must show the very same back object, not just an equal one.
        Assert.Same(after.Back, before.Back);
    }

    [Fact]
    public void AChangedFaceSetReloadsEveryFace()
    {
        Preferences.SetString(PreferenceKeys.CARD_FACES, PreferenceKeys.CARD_FACES_CLASSIC);

        var card = Factory.Create("Classic", "KD", 0, 0, 1).GetComponent<Card>()!;

        Assert.Equal("classic", Factory.faceType);
        Assert.Equal("Artwork/Cards/classicset_diamonds/KD", card.Face!.ResourceName);
        Assert.Equal(57, Factory.faces.Count);
    }

    [Fact]
    public void FourColourAndHighContrastLoadTheirOwnFacesAndBacks()
    {
        // Loads the plain faces first, so the new look has to replace art already in use.
        Factory.Create("Plain", "KD", 0, 0, 1);
        Preferences.SetInt(PreferenceKeys.FOUR_COLOUR_DECK, 1);
        Preferences.SetInt(PreferenceKeys.HIGH_CONTRAST_CARDS, 1);

        var card = Factory.Create("Strong", "KD", 0, 0, 1).GetComponent<Card>()!;

        Assert.Equal("Artwork/Cards/modern-four-colour-high-contrastset_diamonds/KD", card.Face!.ResourceName);
        // The back's name carries only the high-contrast suffix, while the face's name carries
        // both.
        Assert.EndsWith("cardback_red-high-contrast", card.Back!.ResourceName);
        // The combined names must be known to the shared catalogue, or they could not be painted
        // as cards.
        Assert.True(ArtCatalogue.Shared.Contains(card.Face.ResourceName) && ArtCatalogue.Shared.Contains(card.Back.ResourceName));
        // The same count as after loading the classic set, so the second load did not add to the
        // first faces.
        Assert.Equal(57, Factory.faces.Count);
    }
}
