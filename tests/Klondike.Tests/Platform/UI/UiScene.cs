/*
 * Gives UI tests a known engine state and short ways to build elements and send input. The
 * constructor and Dispose both reset static state, so two scenes must not be alive at once.
 * Builders stack up, Control on Panel on Element, and Click goes through Frame, which installs a
 * snapshot before stepping the engine by a sixtieth of a second.
 */
using System.Numerics;
using Klondike.Platform;
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;

namespace Klondike.Tests.Platform.UI;

/// <summary>A headless 1000 x 800 screen with one canvas, stepped frame by frame with injected pointer input.</summary>
internal sealed class UiScene : IDisposable
{
    public const int WIDTH = 1000;
    public const int HEIGHT = 800;

    public UiScene()
    {
        Engine.Reset();
        UiInput.Reset();
        TextLayout.Measurer = new HeadlessTextMeasurer();
        InputState.ScreenWidth = WIDTH;
        InputState.ScreenHeight = HEIGHT;
        InputState.Current = InputSnapshot.None;
        // Created last, after the reset and with the screen size already set.
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    public Canvas Canvas { get; }

    /// <summary>An element covering the given screen rectangle.</summary>
    public GameObject Element(string name, UiRect rect, GameObject? parent = null)
    {
        var element = new GameObject(name, parent ?? Canvas.GameObject);
        RectTransform.Of(element).SetScreenRect(rect);
        return element;
    }

    public GameObject Panel(string name, UiRect rect, GameObject? parent = null)
    {
        var panel = Element(name, rect, parent);
        panel.AddComponent<Image>();
        return panel;
    }

    public T Control<T>(string name, UiRect rect, GameObject? parent = null)
        where T : Selectable, new()
    {
        // The image added by Panel gives the control a graphic the pointer can hit.
        return Panel(name, rect, parent).AddComponent<T>();
    }

    public void Click(Vector2 at) => Click(at, at);

    public void Click(Vector2 from, Vector2 to)
    {
        // Press and release need separate frames, so a click steps the engine twice.
        Frame(new InputSnapshot { MousePosition = from, MousePressed = true, MouseHeld = true });
        Frame(new InputSnapshot { MousePosition = to, MouseReleased = true });
    }

    public void Frame(InputSnapshot input)
    {
        InputState.Current = input;
        Engine.Step(1 / 60f);
    }

    public void Dispose()
    {
        Engine.Reset();
        UiInput.Reset();
        InputState.Current = InputSnapshot.None;
        // Leaves 1280 x 800 behind instead of the size used by the scene.
        InputState.ScreenWidth = 1280;
        InputState.ScreenHeight = 800;
    }
}
