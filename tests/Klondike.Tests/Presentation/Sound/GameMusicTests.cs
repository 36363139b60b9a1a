/*
 * Checks the music player through the sounds it hands to the audio output that the base fixture
 * records. xUnit builds the class anew for each test, so each one gets its own player, makes its
 * requests and then looks at Output.Started. Music is off while the "music" preference is absent,
 * so a test that expects sound must set it to 1 before calling SafePlayMusic.
 */
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Xunit;

namespace Klondike.Tests.Presentation.Sound;

using Klondike.Presentation.Sound;

public sealed class GameMusicTests : AudioTestFixture
{
    private const string BACKGROUND = "01_MUSIC GAME BACKGROUND";
    private readonly GameMusic music;

    public GameMusicTests() => music = new GameObject("GameMusic").AddComponent<GameMusic>();

    [Fact]
    public void MusicIsOffUntilThePlayerSwitchesItOn()
    {
        music.SafePlayMusic(BACKGROUND);

        Assert.Empty(Output.Started);
        Assert.Null(music.CurrentClip);
    }

    [Fact]
    public void RequestingTheSameMusicAgainNeitherRestartsNorInterruptsIt()
    {
        Preferences.SetInt("music", 1);

        music.SafePlayMusic(BACKGROUND);
        music.SafePlayMusic(BACKGROUND);

        var loop = Assert.Single(Output.Started);
        Assert.True(loop.Loop);
        Assert.True(loop.IsPlaying);
        Assert.Equal(BACKGROUND, loop.Clip.Name);
    }

    /// <summary>
    /// A request for the paused clip neither starts a second sound nor lifts the pause; that takes
    /// UnPauseMusic. The same loop object is checked before and after, so a false WasStopped shows
    /// a resume and not a fresh start.
    /// </summary>
    [Fact]
    public void PausedMusicResumesWhereItStoppedAndIsNotRestartedByARequest()
    {
        Preferences.SetInt("music", 1);
        music.SafePlayMusic(BACKGROUND);

        music.PauseMusic();
        music.SafePlayMusic(BACKGROUND);
        var loop = Assert.Single(Output.Started);
        Assert.True(loop.IsPaused);

        music.UnPauseMusic();
        Assert.False(loop.IsPaused);
        Assert.False(loop.WasStopped);
    }

    [Fact]
    public void ResumingMusicThatNeverStartedStaysSilent()
    {
        Preferences.SetInt("music", 1);

        music.UnPauseMusic();

        Assert.Empty(Output.Started);
    }

    /// <summary>
    /// Music is switched on here, so the silence comes from the name: index 0, index 2, or no
    /// leading digits.
    /// </summary>
    [Theory]
    [InlineData("00_NO MUSIC")]
    [InlineData("02_PAST THE TABLE")]
    [InlineData("MUSIC")]
    public void NamesWithoutAMusicClipPlayNothing(string requested)
    {
        Preferences.SetInt("music", 1);

        music.SafePlayMusic(requested);

        Assert.Empty(Output.Started);
    }

    [Fact]
    public void MusicPlaysOnAcrossSceneChanges()
    {
        Preferences.SetInt("music", 1);
        SceneManager.RegisterScene("Settings", () => { });
        music.SafePlayMusic(BACKGROUND);

        SceneManager.LoadSceneNow("Settings");

        Assert.Same(music, GameMusic.Instance);
        Assert.False(Output.Started[0].WasStopped);
    }
}
