using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;

namespace Klondike.Presentation.SideScreens;

/// <summary>
/// Up and Down scroll the list of a side screen by a wheel step, Space and Shift+Space by most of a page,
/// so a player on the keyboard can read a long screen to its end.
/// </summary>
public sealed class ScrollKeys : Component
{
    // A page keeps a line or two of the last one in sight.
    private const float PAGE_OF_VIEW = 0.9f;

    private ScrollView? view;

    public static void AddTo(ScrollView view) => view.GameObject.AddComponent<ScrollKeys>().view = view;

    public override void Update()
    {
        if (view == null)
        {
            return;
        }

        var input = InputState.Current;
        var page = RectTransform.Of(view.GameObject).Height * PAGE_OF_VIEW;
        Scroll(input, Key.Down, KeyModifiers.None, view.ScrollSensitivity);
        Scroll(input, Key.Up, KeyModifiers.None, -view.ScrollSensitivity);
        Scroll(input, Key.Space, KeyModifiers.None, page);
        Scroll(input, Key.Space, KeyModifiers.Shift, -page);
    }

    private void Scroll(InputSnapshot input, Key key, KeyModifiers modifiers, float units)
    {
        if (input.TakeKey(key, modifiers))
        {
            view!.ScrollBy(units);
        }
    }
}
