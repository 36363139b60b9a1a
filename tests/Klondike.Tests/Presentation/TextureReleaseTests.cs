/*
 * Counts the live textures of the headless factory before and after a change of window size or art
 * choice. Settle brings the screen to rest and gives the base count; after the change the count
 * must return to that number, because a texture left alive would raise it.
 */
using Klondike.Common;
using Klondike.Platform.Rendering;
using Klondike.Platform.Scenes;
using Klondike.Presentation.Art;
using Klondike.Tests.Play;
using Xunit;

namespace Klondike.Tests.Presentation;

/// <summary>Painted textures replaced by a new window size or a new art choice are released, so memory stays flat.</summary>
public sealed class TextureReleaseTests : IDisposable
{
    private readonly SceneGameScreen screen = new(width: 1280, height: 800);

    public void Dispose() => screen.Dispose();

    private static int LiveTextures => ((HeadlessTextureFactory)Graphics.TextureFactory).LiveCount;

    [Fact]
    public void ResizingBackAndForthLeavesNoTexturesBehind()
    {
        screen.Settle();
        var settled = LiveTextures;

        // The list ends on 1280 by 800, the size the screen was built with, so both counts belong
        // to the same layout.
        foreach (var (width, height) in new[] { (800, 1280), (1920, 1080), (1000, 1000), (1280, 800) })
        {
            screen.Host.SetScreenSize(width, height);
            screen.Host.Step(1f);
        }

        Assert.Equal(settled, LiveTextures);
    }

    [Fact]
    public void UploadedArtKeepsNoPixelsBesideItsTextures()
    {
        // The cache is shared beyond this test, so earlier content is dropped before its bytes are
        // measured.
        ArtCatalogue.Shared.Cache.Clear();
        screen.Settle();
        screen.Host.SetScreenSize(800, 1280);
        screen.Host.Step(1f);

        // Live textures prove that art was uploaded; without them, zero bytes held could just mean
        // an idle screen.
        Assert.True(LiveTextures > 0);
        Assert.Equal(0L, ArtCatalogue.Shared.Cache.BytesHeld);
    }

    [Theory]
    [InlineData(PreferenceKeys.CARD_BACKS, "blue")]
    [InlineData(PreferenceKeys.CARD_FACES, "classic")]
    [InlineData(PreferenceKeys.TABLE_STYLE, "wood")]
    public void ANewArtChoiceReleasesTheArtItReplaces(string key, string value)
    {
        screen.Settle();
        var settled = LiveTextures;

        screen.Store.SetString(key, value);
        SceneManager.LoadScene(SceneNames.GAME);
        screen.Settle();

        Assert.Equal(settled, LiveTextures);
    }
}
