/*
 * Checks that the application-wide services exist once, however many scenes bring a holder of
 * their own. One test loads several scenes and compares the service instances before and after;
 * the other adds a second OneTimeSingletons by hand and looks at what is left on its object.
 */
using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.Sound;
using Klondike.Progress;
using Klondike.Screens;
using Xunit;

namespace Klondike.Tests.Screens;

public sealed class OneTimeSingletonsTests : IDisposable
{
    private readonly SideScreenScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void TheFirstHolderOutlivesSceneLoadsAndLaterOnesAddNoSecondCopy()
    {
        scene.Open(SceneNames.RULES);
        var first = OneTimeSingletons.Instance!;
        // Taken after the first scene, so the later comparison notices any service that was
        // replaced.
        var app = (Audio.Instance, GameMusic.Instance, DialogFactory.Instance, Util.Instance);

        scene.Open(SceneNames.LEADERBOARD_MENU);
        scene.Open(SceneNames.LEADERBOARD);
        scene.Host.StepFrames(1);

        Assert.Same(first, OneTimeSingletons.Instance);
        Assert.False(first.GameObject.IsDestroyed);
        Assert.Equal(app, (Audio.Instance, GameMusic.Instance, DialogFactory.Instance, Util.Instance));
        Assert.Single(SceneManager.FindComponents<OneTimeSingletons>());
        Assert.Single(SceneManager.FindComponents<Audio>());
        Assert.Single(SceneManager.FindComponents<DialogFactory>());
    }

    [Fact]
    public void ALaterHolderRemovesOnlyItsOwnMarker()
    {
        var first = OneTimeSingletons.Create();
        var later = new GameObject("Later");
        var marker = later.AddComponent<OneTimeSingletons>();
        // An unrelated component on the same object: it must survive, showing that the duplicate
        // removes itself and not its whole object.
        var sentinel = later.AddComponent<StackSentinel>();

        Assert.Same(first.GetComponent<OneTimeSingletons>(), OneTimeSingletons.Instance);
        Assert.Null(later.GetComponent<OneTimeSingletons>());
        Assert.Contains(sentinel, later.Components);
        // The later object must not be carried across scene loads either.
        Assert.False(later.KeptAcrossScenes);
        Assert.NotSame(marker, OneTimeSingletons.Instance);
    }
}
