/*
 * Checks scene switching, lookup by name and deferred destruction. The constructor resets the
 * static engine state and registers two scenes whose builders call Build; Dispose undoes this.
 * Tests load a scene, advance frames with Engine.Step, then look at the live objects, the log and
 * the journal that the recorders in the scenes write to.
 */
using Klondike.Platform;
using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Xunit;

namespace Klondike.Tests.Platform.Scenes;

public sealed class SceneManagerTests : IDisposable
{
    /// <summary>
    /// Entries read "frame tag call", such as "1 splash OnDestroy", so one list shows both what ran
    /// and when.
    /// </summary>
    private readonly List<string> journal = new();
    private readonly MemoryLogSink log = new();

    public SceneManagerTests()
    {
        Engine.Reset();
        Log.AddSink(log);
        SceneManager.RegisterScene("Splash", () => Build("splash"));
        SceneManager.RegisterScene("Game", () => Build("game"));
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        Engine.Reset();
    }

    private void Build(string tag)
    {
        var root = new GameObject(tag);
        // The recorder sits on the child, so its OnDestroy entry proves that destroying the root
        // reaches further down.
        new GameObject(tag + " child", root).AddComponent(new LifecycleRecorder { Journal = journal, Tag = tag });
    }

    [Fact]
    public void LoadTakesEffectAtEndOfFrameAndKeepsTheKeptObjects()
    {
        SceneManager.LoadSceneNow("Splash");
        var audio = new GameObject("Audio");
        new GameObject("Audio child", audio);
        // Only the root is marked; its child has to survive through its parent.
        SceneManager.DontDestroyOnLoad(audio);
        var splash = GameObject.Find("splash")!;

        // LoadScene only makes a request, so the old scene is still active until the step ends.
        // LoadSceneNow above switches at once.
        SceneManager.LoadScene("Game");
        Assert.Same(splash, GameObject.Find("splash"));
        Assert.Equal("Splash", SceneManager.ActiveSceneName);
        Engine.Step(0.1f);

        Assert.Equal("Game", SceneManager.ActiveSceneName);
        Assert.True(splash.IsDestroyed);
        Assert.Null(GameObject.Find("splash child"));
        Assert.NotNull(GameObject.Find("game child"));
        Assert.Same(audio, GameObject.Find("Audio"));
        Assert.NotNull(GameObject.Find("Audio child"));
        // The first step is frame 1, so the old scene goes in the same frame that carries out the
        // request.
        Assert.Contains("1 splash OnDestroy", journal);
        Assert.Contains(log.Lines, line => line == "Scene loaded: Game");
    }

    [Fact]
    public void UnknownSceneIsLoggedAndTheCurrentSceneStays()
    {
        SceneManager.LoadSceneNow("Game");

        SceneManager.LoadScene("Nowhere");
        // The request is handled in the step, so without it the test would pass before the unknown
        // name was looked up.
        Engine.Step(0.1f);

        Assert.Equal("Game", SceneManager.ActiveSceneName);
        Assert.NotNull(GameObject.Find("game"));
        Assert.Contains("Scene not found: Nowhere", log.Lines);
    }

    [Fact]
    public void FindSkipsInactiveAndDestroyedObjects()
    {
        var hidden = new GameObject("Menu");
        var panel = new GameObject("Panel", hidden);
        // Panel itself is not switched off; it must be skipped because its parent is.
        hidden.SetActive(false);
        var shown = new GameObject("Menu");

        Assert.Same(shown, GameObject.Find("Menu"));
        Assert.Null(GameObject.Find("Panel"));

        hidden.SetActive(true);
        Assert.Same(panel, GameObject.Find("Panel"));
        GameObject.Destroy(hidden);
        Engine.Step(0.1f);
        Assert.Null(GameObject.Find("Panel"));
        Assert.DoesNotContain(hidden, SceneManager.Objects);
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameAndTakesTheChildrenOnce()
    {
        SceneManager.LoadSceneNow("Game");
        var root = GameObject.Find("game")!;
        var recorder = root.Children[0].GetComponent<LifecycleRecorder>()!;
        // Runs inside the child's own Update. The object stays findable for the rest of that
        // frame, and the second Destroy must not lead to a second OnDestroy.
        recorder.DuringUpdate = () =>
        {
            GameObject.Destroy(root);
            GameObject.Destroy(root);
            Assert.NotNull(GameObject.Find("game child"));
        };

        Engine.Step(0.1f);
        // A recorder that outlived the first step would add another Update entry here and fail the
        // count below.
        Engine.Step(0.1f);

        Assert.Null(GameObject.Find("game child"));
        Assert.Single(journal, entry => entry.EndsWith("OnDestroy", StringComparison.Ordinal));
        Assert.Single(journal, entry => entry.EndsWith("Update", StringComparison.Ordinal));
    }
}
