/*
 * Builds the menu chrome on a headless host so that tests can drive it by time steps and taps and
 * read back positions, sounds and redraw counts. The constructor installs the static audio output
 * and text measurer, runs the caller's preparation, adds the components and steps one frame. Tests
 * then call Settle when they need the bar at rest, and Dispose to release the host.
 */
using System.Numerics;
using Klondike.Platform.Audio;
using Klondike.Platform.Hosting;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation;
using Klondike.Presentation.Menus;
using Klondike.Presentation.Sound;
using Klondike.Tests.Presentation.Sound;

namespace Klondike.Tests.Presentation.Menus;

/// <summary>A headless game screen with only its layout, sound and chrome: the menus' own little world.</summary>
internal sealed class MenuScene : IDisposable
{
    public MenuScene(int width, int height, Action? prepare = null)
    {
        Host = new HeadlessHost(width, height);
        AudioDevice.Output = Sounds;
        TextLayout.Measurer = new HeadlessTextMeasurer();
        // Preferences written here are in place before the components that read them are created.
        prepare?.Invoke();
        new GameObject("Audio").AddComponent<Audio>();
        new GameObject(UIGlobals.OBJECT_NAME).AddComponent<UIGlobals>();
        Resolution = new GameObject(VirtualResolution.OBJECT_NAME).AddComponent<VirtualResolution>();
        Ui = new GameObject(UIGame.OBJECT_NAME).AddComponent<UIGame>();
        Ui.TableauRedraw = () => Redraws++;
        // A single frame starts the components but leaves the bar still sliding in; tests that
        // need it at rest call Settle.
        Host.StepFrames(1);
    }

    public HeadlessHost Host { get; }

    public FakeAudioOutput Sounds { get; } = new();

    public UIGame Ui { get; }

    public VirtualResolution Resolution { get; }

    public UIGlobals Metrics => GameObject.Find(UIGlobals.OBJECT_NAME)!.GetComponent<UIGlobals>()!;

    public int Redraws { get; private set; }

    public float MenuY => RectTransform.Of(Ui.Menu!).AnchoredPosition.Y;

    public float GameMenuHeight => RectTransform.Of(Ui.GameMenu!).Height;

    /// <summary>
    /// The bar's Y is its bottom edge, so minus its own height puts its top exactly at the window's
    /// lower edge.
    /// </summary>
    public float HiddenY => -GameMenuHeight;

    /// <summary>
    /// The extra 0.05 s carries the clock past the end of the slide rather than just up to it.
    /// </summary>
    public void Settle() => Host.Step(UIGame.SLIDE_SECONDS + 0.05f);

    public void Tap(GameObject element)
    {
        var rect = RectTransform.Of(element).ScreenRect;
        Host.Tap(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
    }

    public void Dispose()
    {
        Host.Dispose();
        // The output is static, so a silent one takes over from the recorder once the scene is
        // gone.
        AudioDevice.Output = new SilentAudioOutput();
    }
}
