using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.Menus;

namespace Klondike.Presentation.SideScreens;

/// <summary>
/// A side screen's controls from the keyboard: Tab, Shift+Tab, Left and Right move a focus ring over its buttons,
/// toggles and drop-downs, Enter (and Space, once the ring shows) presses the focused one as a click does. Up and
/// Down keep scrolling a screen that scrolls; elsewhere, and in an open drop-down list, they move the ring too.
/// A control out of sight is scrolled into view when the ring comes to it. Escape stays the screen's own.
/// </summary>
public sealed class SideScreenKeys : Component
{
    private KeyFocus? focus;
    private SideScreenFrame? frame;
    private Blocker? openList;
    private Selectable? openedFrom;
    private Selectable? broughtIntoView;

    public Selectable? Focused => focus?.Focused;

    public bool RingShown => focus?.RingShown == true;

    public override void Start()
    {
        frame = GameObject.GetComponent<SideScreenFrame>();
        focus = new KeyFocus();
    }

    public override void OnDestroy() => focus?.Dispose();

    /// <summary>The back key over an open drop-down list closes the list, as a press beside it does; false when none is open.</summary>
    public bool CloseOpenList()
    {
        var list = FindOpenList(GameObject);
        if (list == null || !InputState.Current.TakeBack())
        {
            return false;
        }

        list.OnPressOutside.Invoke();
        return true;
    }

    public override void Update()
    {
        if (frame == null || focus == null)
        {
            return;
        }

        if (frame.IsLeaving || DialogFactory.Instance?.DialogIsOpen() == true)
        {
            focus.Draw(false);
            return;
        }

        FollowOpenList();
        var scope = openList?.GameObject ?? GameObject;
        focus.Answer(InputState.Current, Controls(scope), verticalArrows: openList != null || !Scrolls());
        // Only when the ring arrives: afterwards Up and Down may scroll it out of sight.
        if (focus.RingShown && focus.Focused != broughtIntoView)
        {
            broughtIntoView = focus.Focused;
            ScrollIntoView(broughtIntoView);
            focus.Draw();
        }
    }

    /// <summary>A drop-down list that opens takes the ring to its chosen option; when it closes the ring goes back to its drop-down.</summary>
    private void FollowOpenList()
    {
        var list = FindOpenList(GameObject);
        if (list == openList)
        {
            return;
        }

        bool fromKeys = focus!.Shown;
        openList = list;
        if (list != null)
        {
            openedFrom = focus.Focused;
            var chosen = openedFrom is Dropdown dropdown ? $"Item {dropdown.Value}" : null;
            var items = Controls(list.GameObject);
            var first = items.FirstOrDefault(item => item.GameObject.Name == chosen) ?? items.FirstOrDefault();
            Refocus(first, fromKeys);
        }
        else
        {
            Refocus(openedFrom, fromKeys);
            openedFrom = null;
        }
    }

    private void Refocus(Selectable? control, bool showRing)
    {
        focus!.FocusOn(control);
        if (!showRing)
        {
            focus.Hide();
        }
    }

    /// <summary>The usable controls under <paramref name="scope"/>, leaving out the busy cover and any open list.</summary>
    private List<Selectable> Controls(GameObject scope)
    {
        var found = new List<Selectable>();
        Collect(scope, scope, found);
        return found;
    }

    private void Collect(GameObject node, GameObject scope, List<Selectable> found)
    {
        foreach (var child in node.Children)
        {
            if (!child.ActiveSelf || child.IsDestroyed || child.Name == SideScreenFrame.HOURGLASS
                || (child != scope && child.GetComponent<Blocker>() != null))
            {
                continue;
            }

            if (child.GetComponent<Selectable>() is { IsUsable: true } control)
            {
                found.Add(control);
            }

            Collect(child, scope, found);
        }
    }

    /// <summary>A screen with nothing to scroll (the calendar) lets Up and Down move the ring too.</summary>
    private static bool Scrolls() => SceneManager.FindComponents<ScrollKeys>().Any(keys => keys.GameObject.ActiveInHierarchy);

    private static Blocker? FindOpenList(GameObject root) =>
        root.Children.Where(child => child.ActiveSelf && !child.IsDestroyed && child.Name != SideScreenFrame.HOURGLASS)
            .Select(child => child.GetComponent<Blocker>())
            .LastOrDefault(blocker => blocker != null);

    private static void ScrollIntoView(Selectable? control)
    {
        var view = control == null ? null : ScrollViewAbove(control.GameObject);
        if (view == null)
        {
            return;
        }

        var viewport = RectTransform.Of(view.GameObject);
        var shown = viewport.ScreenRect;
        var rect = RectTransform.Of(control!.GameObject).ScreenRect;
        float pixelsPerUnit = viewport.ScreenScale.Y;
        if (pixelsPerUnit <= 0)
        {
            return;
        }

        if (rect.Top > shown.Top)
        {
            view.ScrollBy(-(rect.Top - shown.Top) / pixelsPerUnit);
        }
        else if (rect.Y < shown.Y)
        {
            view.ScrollBy((shown.Y - rect.Y) / pixelsPerUnit);
        }
    }

    private static ScrollView? ScrollViewAbove(GameObject node)
    {
        for (var current = node.Parent; current != null; current = current.Parent)
        {
            if (current.GetComponent<ScrollView>() is { Enabled: true } view)
            {
                return view;
            }
        }

        return null;
    }
}
