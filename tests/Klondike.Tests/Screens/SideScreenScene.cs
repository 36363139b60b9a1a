using System.Numerics;
using Klondike.Common;
using Klondike.Platform.Audio;
using Klondike.Platform.Hosting;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.UI;
using Klondike.Presentation.SideScreens;
using Klondike.Screens;
using Klondike.Tests.Presentation.Sound;

namespace Klondike.Tests.Screens;

using Klondike.Languages;

/// <summary>
/// A headless run with the side screens registered and stand-ins for the scenes they lead to. Each stand-in
/// notes the sounds that had started when it was built, so a test sees whether the sound came first.
/// </summary>
public sealed class SideScreenScene : IDisposable
{
    public static readonly string[] StandIns =
        [SceneNames.GAME, SceneNames.SETTINGS];

    /// <param name="standIns">The scenes replaced by stand-ins; <see cref="StandIns"/> unless given.</param>
    public SideScreenScene(int width = 800, int height = 1000, string language = "en", string locale = "en_GB.UTF-8", string[]? standIns = null)
    {
        Host = new HeadlessHost(width, height);
        AudioDevice.Output = Output;
        DeviceLanguage.ReadVariable = name => name == "LANG" ? locale : null;
        Localisation.Reset();
        InterfaceCulture.Reset();
        Preferences.SetString(Localisation.LANGUAGE_PREFERENCE, language);
        SideScreens.Register();
        foreach (var name in standIns ?? StandIns)
        {
            SceneManager.RegisterScene(name, () => SoundsBeforeLoad[name] = Output.StartedNames.ToList());
        }
    }

    public HeadlessHost Host { get; }

    public FakeAudioOutput Output { get; } = new();

    /// <summary>For each stand-in scene loaded, the sounds started before it was built.</summary>
    public Dictionary<string, List<string>> SoundsBeforeLoad { get; } = new();

    public static GameObject Object(string path)
    {
        var names = path.Split('/');
        var node = SceneManager.Objects.FirstOrDefault(candidate => !candidate.IsDestroyed && candidate.Parent == null && candidate.Name == names[0])
            ?? throw new InvalidOperationException($"no object {names[0]}");
        foreach (var name in names.Skip(1))
        {
            node = node.Children.FirstOrDefault(child => child.Name == name) ?? throw new InvalidOperationException($"no {name} in {path}");
        }

        return node;
    }

    public static T Component<T>(string path)
        where T : class => Object(path).GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on {path}");

    public static string TextOf(string path) => Object(path).GetComponentInChildren<Label>()!.Text;

    public static Vector2 Centre(GameObject target)
    {
        var rect = RectTransform.Of(target).ScreenRect;
        return new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
    }

    /// <summary>Opens a scene and runs its first frame.</summary>
    public void Open(string scene)
    {
        SceneManager.LoadSceneNow(scene);
        Host.StepFrames(1);
    }

    public void Tap(string path) => Host.Tap(Centre(Object(path)));

    /// <summary>
    /// Leaves the screen by the back key or by tapping a button, then lets the next scene load. True when the
    /// busy indicator was up and the screen still showing in the frame in between.
    /// </summary>
    public bool Leave(bool backKey, string button = "Canvas/Column/Done")
    {
        var screen = SceneManager.ActiveSceneName;
        if (backKey)
        {
            Host.Back();
        }
        else
        {
            Tap(button);
        }

        var busyFirst = SceneManager.ActiveSceneName == screen && Component<SideScreenFrame>(SideScreenFrame.CANVAS).Hourglass.ActiveSelf;
        Host.StepFrames(1);
        return busyFirst;
    }

    public void Dispose()
    {
        Host.Dispose();
        DeviceLanguage.Reset();
        Localisation.Reset();
        InterfaceCulture.Reset();
    }
}
