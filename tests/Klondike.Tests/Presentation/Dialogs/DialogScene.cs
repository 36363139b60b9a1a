/*
 * Sets up what dialog tests share: a headless host, a fake audio output, a canvas and an app
 * object carrying the sound player and the factory. Tests create dialogs through Factory, advance
 * Host and look up parts by child path. The audio output and language are static state, so each
 * test should own one scene and dispose of it.
 */
using System.Numerics;
using Klondike.Platform.Audio;
using Klondike.Platform.Hosting;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.UI;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.Sound;
using Klondike.Tests.Presentation.Sound;

namespace Klondike.Tests.Presentation.Dialogs;

using Klondike.Languages;

/// <summary>A headless game scene with a "Canvas", the app-wide sound player and the dialog factory, in English.</summary>
public sealed class DialogScene : IDisposable
{
    public DialogScene(int width = 1280, int height = 800)
    {
        Host = new HeadlessHost(width, height);
        // Property initialisers run before the constructor body, so Output already exists here. It
        // is installed before the Audio component is added.
        AudioDevice.Output = Output;
        Localisation.Reset();
        Preferences.SetString(Localisation.LANGUAGE_PREFERENCE, "en");
        Canvas = new GameObject(DialogFactory.CANVAS_OBJECT);
        Canvas.AddComponent<Canvas>();
        var app = new GameObject("App");
        app.AddComponent<Audio>();
        Factory = app.AddComponent<DialogFactory>();
        Host.StepFrames(1);
    }

    public HeadlessHost Host { get; }

    public FakeAudioOutput Output { get; } = new();

    public GameObject Canvas { get; }

    public DialogFactory Factory { get; }

    /// <summary>
    /// Throws with the dialog's name and the path when the part is missing, so a renamed child
    /// fails clearly instead of as a null reference later.
    /// </summary>
    public static GameObject Part(GameObject dialog, string path) =>
        ChildPath.Find(dialog, path) ?? throw new InvalidOperationException($"{dialog.Name} has no {path}");

    public static UiRect ScreenRect(GameObject dialog, string path) => RectTransform.Of(Part(dialog, path)).ScreenRect;

    public static string TextOf(GameObject dialog, string path) => Part(dialog, path).GetComponentInChildren<Label>()!.Text;

    public static Vector2 Centre(UiRect rect) => new(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);

    /// <summary>Taps the middle of a part of the dialog, as the player would.</summary>
    public void Tap(GameObject dialog, string path) => Host.Tap(Centre(ScreenRect(dialog, path)));

    public void Dispose()
    {
        Host.Dispose();
        // Localisation outlives the scene, so it is reset to keep this test's language from the
        // next one.
        Localisation.Reset();
    }
}
