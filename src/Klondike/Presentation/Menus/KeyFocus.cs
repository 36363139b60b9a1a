using System.Numerics;
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;

namespace Klondike.Presentation.Menus;

/// <summary>
/// Walks a set of on-screen controls from the keyboard: Tab and Shift+Tab in reading order, the arrows a screen
/// allows to the nearest control that way, Enter or Space presses the focused one exactly as a click does. The
/// ring hides when the mouse is used; the next key only brings it back, where it was.
/// </summary>
public sealed class KeyFocus : IDisposable
{
    // Controls whose tops differ by less than this share of the shorter one's height stand in one row.
    private const float SAME_ROW_SHARE = 0.5f;

    private readonly FocusRing ring = new();
    private readonly MouseActivity mouse = new();

    public Selectable? Focused { get; private set; }

    public bool RingShown => ring.IsShown;

    /// <summary>The keyboard is in use: the ring shows whenever its control does.</summary>
    public bool Shown { get; private set; }

    public UiRect RingRect => ring.ScreenRect;

    /// <summary>Puts the focus on this control and shows the ring there at once (a menu opened from the keyboard).</summary>
    public void FocusOn(Selectable? control)
    {
        Focused = control;
        Shown = control != null;
    }

    public void Hide() => Shown = false;

    /// <summary>
    /// Answers this frame's keys over <paramref name="controls"/>. Left and Right always move; Up and Down only
    /// with <paramref name="verticalArrows"/> (elsewhere they scroll). Space is left alone until the ring shows.
    /// </summary>
    public void Answer(InputSnapshot input, IReadOnlyList<Selectable> controls, bool verticalArrows)
    {
        if (mouse.WasUsed(input))
        {
            Shown = false;
        }

        if (Focused != null && !controls.Contains(Focused))
        {
            Focused = null;
        }

        foreach (var press in input.KeyPresses.ToArray())
        {
            if (controls.Count == 0 || !IsFocusKey(press, verticalArrows) || !input.TakeKey(press.Key, press.Modifiers))
            {
                continue;
            }

            if (!Shown || Focused == null)
            {
                Shown = true;
                Focused ??= InReadingOrder(controls)[0];
                continue;
            }

            if (press.Key is Key.Enter or Key.Space)
            {
                // What the press does may change the screen: the rest waits for the next frame.
                Focused.Press();
                break;
            }

            Focused = Step(press, controls) ?? Focused;
        }

        Draw();
    }

    /// <summary>Shows the ring on the focused control; <paramref name="allowed"/> false hides it for now (a dialog is over it).</summary>
    public void Draw(bool allowed = true)
    {
        if (allowed && Shown && Focused is { IsUsable: true } focused)
        {
            ring.Show(RectTransform.Of(focused.GameObject).ScreenRect);
        }
        else
        {
            ring.Hide();
        }
    }

    public void Dispose() => ring.Dispose();

    private bool IsFocusKey(KeyPress press, bool verticalArrows) => press switch
    {
        { Key: Key.Tab, Modifiers: KeyModifiers.None or KeyModifiers.Shift } => true,
        { Key: Key.Left or Key.Right, Modifiers: KeyModifiers.None } => true,
        { Key: Key.Up or Key.Down, Modifiers: KeyModifiers.None } => verticalArrows,
        { Key: Key.Enter, Modifiers: KeyModifiers.None } => true,
        { Key: Key.Space, Modifiers: KeyModifiers.None } => Shown,
        _ => false,
    };

    private Selectable? Step(KeyPress press, IReadOnlyList<Selectable> controls)
    {
        if (press.Key == Key.Tab)
        {
            var order = InReadingOrder(controls);
            int step = press.Modifiers == KeyModifiers.Shift ? -1 : 1;
            return order[(order.IndexOf(Focused!) + step + order.Count) % order.Count];
        }

        return DirectionalStep.Nearest(Centre(Focused!), controls.Where(control => control != Focused), Centre, press.Key);
    }

    /// <summary>Top to bottom, and left to right within a row.</summary>
    public static List<Selectable> InReadingOrder(IEnumerable<Selectable> controls)
    {
        var byTop = controls.Select(control => (Control: control, Rect: RectTransform.Of(control.GameObject).ScreenRect))
            .OrderByDescending(entry => entry.Rect.Top).ToList();
        var rows = new List<(int Row, float X, Selectable Control)>();
        int row = 0;
        var rowStart = byTop.Count > 0 ? byTop[0].Rect : default;
        foreach (var (control, rect) in byTop)
        {
            if (rowStart.Top - rect.Top >= SAME_ROW_SHARE * MathF.Min(rowStart.Height, rect.Height))
            {
                row++;
                rowStart = rect;
            }

            rows.Add((row, rect.X, control));
        }

        return rows.OrderBy(entry => entry.Row).ThenBy(entry => entry.X).Select(entry => entry.Control).ToList();
    }

    private static Vector2 Centre(Selectable control)
    {
        var rect = RectTransform.Of(control.GameObject).ScreenRect;
        return new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
    }
}
