using System.Numerics;
using Klondike.Common;
using Klondike.Platform.Hosting;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.SideScreens;
using Klondike.Screens;

namespace Klondike.Tests.Screens;

using DeviceLanguage = Klondike.Languages.DeviceLanguage;
using Localisation = Klondike.Languages.Localisation;

/// <summary>
/// A headless run with the side screens registered, an empty game scene, the shipped text table and a
/// locale environment of the test's own; puts the class-wide language state back when disposed.
/// </summary>
public sealed class ScreenTestHost : IDisposable
{
    public ScreenTestHost(int width = 720, int height = 1280)
    {
        Host = new HeadlessHost(width, height);
        Localisation.Reset();
        DeviceLanguage.ReadVariable = name => Environment.GetValueOrDefault(name);
        Host.Store.SetString(Localisation.LANGUAGE_PREFERENCE, Localisation.AUTO);
        SideScreens.Register();
        SceneManager.RegisterScene(SceneNames.GAME, () => { });
    }

    public HeadlessHost Host { get; }

    public Dictionary<string, string> Environment { get; } = new(StringComparer.Ordinal);

    public IReadOnlyList<string> Played => Host.Audio.Played;

    /// <summary>Loads the scene and runs the frame that starts it.</summary>
    public void Open(string sceneName)
    {
        SceneManager.LoadSceneNow(sceneName);
        Host.StepFrames(1);
    }

    public T Screen<T>()
        where T : Component => SceneManager.FindComponents<T>().Single();

    public static IReadOnlyList<GameObject> Rows() => GameObject.Find(SideScreenFrame.CONTENT)!.Children.Where(row => !row.IsDestroyed).ToList();

    public static string LabelText(GameObject row, string child = RowTemplates.LABEL) => RowTemplates.LabelOf(row, child)!.Text;

    public static T Control<T>(GameObject row)
        where T : Component => row.GetComponentInChildren<T>()!;

    /// <summary>Presses the middle of an element as the player would.</summary>
    public void Tap(GameObject target)
    {
        var rect = RectTransform.Of(target).ScreenRect;
        Host.Tap(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
    }

    /// <summary>The open message dialog, if any.</summary>
    public static GameObject? OpenDialog() =>
        SceneManager.Objects.FirstOrDefault(candidate => candidate.Name == DialogTemplates.GENERAL_NAME && !candidate.IsDestroyed);

    /// <summary>Presses a button of the open dialog ("Cancel" or "Confirm") and lets it close.</summary>
    public void Answer(string button)
    {
        var dialog = OpenDialog() ?? throw new InvalidOperationException("no dialog is open");
        ChildPath.Find(dialog, DialogElements.WINDOW + "/" + button)!.GetComponent<Button>()!.Click();
        Host.StepFrames(1);
    }

    public void Dispose()
    {
        Host.Dispose();
        DeviceLanguage.Reset();
        Localisation.Reset();
    }
}
