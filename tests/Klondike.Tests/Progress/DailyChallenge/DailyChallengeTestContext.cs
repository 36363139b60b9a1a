/*
 * Builds an isolated world for one daily-challenge test by swapping process-wide state: the
 * engine, the seeder instance, the interface culture, the preference store and the log sinks. The
 * constructor installs the test's own store and sink and registers two scenes. A test then creates
 * a seeder, opens scenes and steps frames, and Restart imitates a relaunch. Because the state is
 * static, Dispose must run to put the earlier store back and detach the sink.
 */
using System.Globalization;
using Klondike.Common;
using Klondike.Platform;
using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Progress;

namespace Klondike.Tests.Progress.DailyChallenge;

/// <summary>A fresh store, log, scenes and seeder for one test; a restart keeps only what was saved.</summary>
public sealed class DailyChallengeTestContext : IDisposable
{
    public const string CALENDAR_SCENE = "Calendar";
    private const float FRAME = 1f / 60f;

    /// <summary>
    /// Captured by the field initializer, which runs before the constructor body swaps the store.
    /// </summary>
    private readonly IPreferenceStore startStore = Preferences.Store;

    public DailyChallengeTestContext()
    {
        Engine.Reset();
        DailyChallengeSeeder.instance = null;
        InterfaceCulture.Current = CultureInfo.InvariantCulture;
        Preferences.Store = Store;
        Log.AddSink(LogLines);
        RegisterScenes();
    }

    public SavingPreferenceStore Store { get; private set; } = new();

    public MemoryLogSink LogLines { get; } = new();

    public ScriptedFinder Finder { get; } = new();

    public DailyChallengeSeeder CreateSeeder()
    {
        var seeder = new GameObject("DialogFactory").AddComponent<DailyChallengeSeeder>();
        // The factory hands out the same Finder on each call, so an Answer set after this point
        // still reaches the seeder.
        seeder.WinningDealFinderFactory = () => Finder;
        return seeder;
    }

    public void OpenScene(string name) => SceneManager.LoadSceneNow(name);

    public void StepFrames(int count)
    {
        for (int frame = 0; frame < count; frame++)
        {
            Engine.Step(FRAME);
        }
    }

    public FakeGameScreen? GameScreen() => GameObject.Find(DailyChallengeSeeder.SCENE_GAME_OBJECT)?.GetComponent<FakeGameScreen>();

    /// <summary>The app closes and starts again: every object is gone, the store holds what was saved.</summary>
    public void Restart()
    {
        Engine.Reset();
        DailyChallengeSeeder.instance = null;
        // Continues from the last persisted snapshot; a reference a test took to the earlier Store
        // no longer shows what the seeder uses.
        Store = Store.Restarted();
        Preferences.Store = Store;
        RegisterScenes();
    }

    public void Dispose()
    {
        Engine.Reset();
        DailyChallengeSeeder.instance = null;
        InterfaceCulture.Reset();
        Preferences.Store = startStore;
        Log.RemoveSink(LogLines);
    }

    private static void RegisterScenes()
    {
        SceneManager.RegisterScene(DailyChallengeSeeder.GAME_SCENE, () => new GameObject(DailyChallengeSeeder.SCENE_GAME_OBJECT).AddComponent<FakeGameScreen>());
        SceneManager.RegisterScene(CALENDAR_SCENE, () => new GameObject("UICalendar"));
    }
}
