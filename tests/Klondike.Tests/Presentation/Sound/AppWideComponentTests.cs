/*
 * Checks the rule that Audio and GameMusic each keep a single app-wide instance: the first copy
 * wins and outlives scene loads, and a later copy removes itself. Each theory runs once per player
 * type, with Add and InstanceOf turning the type's name into the matching component and static
 * Instance. Removal takes effect in an engine step, so tests step once before looking at what is
 * left.
 */
using Klondike.Platform;
using Klondike.Platform.Scenes;
using Xunit;

namespace Klondike.Tests.Presentation.Sound;

using Klondike.Presentation.Sound;

public sealed class AppWideComponentTests : AudioTestFixture
{
    public static TheoryData<string> Players => new() { nameof(Audio), nameof(GameMusic) };

    [Theory]
    [MemberData(nameof(Players))]
    public void FirstCopyIsTheInstanceAndSurvivesSceneLoads(string player)
    {
        // The scene builds nothing, so whatever is there after the load has survived from before
        // it.
        SceneManager.RegisterScene("Game", () => { });
        var first = Add(player, new GameObject(player));

        SceneManager.LoadSceneNow("Game");

        Assert.Same(first, InstanceOf(player));
        Assert.False(first.GameObject.IsDestroyed);
    }

    [Theory]
    [MemberData(nameof(Players))]
    public void LaterCopyRemovesItselfAndItsEmptyObject(string player)
    {
        var first = Add(player, new GameObject(player));
        var copyObject = new GameObject(player);

        // The copy's object holds nothing else, so the whole object goes with it.
        Add(player, copyObject);
        Engine.Step(0.016f);

        Assert.Same(first, InstanceOf(player));
        Assert.True(copyObject.IsDestroyed);
    }

    [Fact]
    public void LaterCopyLeavesTheOtherComponentsOfItsObjectAlone()
    {
        new GameObject("Audio").AddComponent<Audio>();
        var shared = new GameObject("Settings");
        // This is the first GameMusic, so it has its own right to stay; only the second Audio is
        // surplus.
        var keeper = shared.AddComponent<GameMusic>();

        shared.AddComponent<Audio>();
        Engine.Step(0.016f);

        Assert.False(shared.IsDestroyed);
        // With another component present, just the surplus copy is removed and the object itself
        // is kept.
        Assert.Equal([keeper], shared.Components);
    }

    [Theory]
    [MemberData(nameof(Players))]
    public void DestroyedInstanceMakesWayForANewOne(string player)
    {
        var first = Add(player, new GameObject(player));
        GameObject.Destroy(first.GameObject);
        Engine.Step(0.016f);
        // The instance must be cleared when its object goes, or the next copy would take itself
        // for a surplus one.
        Assert.Null(InstanceOf(player));

        var second = Add(player, new GameObject(player));

        Assert.Same(second, InstanceOf(player));
    }

    /// <summary>
    /// Any name other than Audio is treated as GameMusic, so a third player added to Players needs
    /// its own branch here and in InstanceOf.
    /// </summary>
    private static Component Add(string player, GameObject holder) =>
        player == nameof(Audio) ? holder.AddComponent<Audio>() : holder.AddComponent<GameMusic>();

    private static Component? InstanceOf(string player) =>
        player == nameof(Audio) ? Audio.Instance : GameMusic.Instance;
}
