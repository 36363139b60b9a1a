using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Dialogs;

namespace Klondike.Presentation.Menus;

/// <summary>
/// The game menu from the keyboard. A menu opened with F10 takes the keys while it stays open: the arrows and Tab
/// move a focus ring over its buttons (the play menu's row too), Enter or Space presses the focused one, and
/// Escape closes the play menu, then the menu. A menu opened with the mouse leaves the keys to the table.
/// </summary>
public sealed class MenuKeys : Component
{
    public const string OBJECT_NAME = "MenuKeys";

    public UIGame? ui;

    private KeyFocus? focus;
    private bool ownsKeys;
    private bool playMenuWasShowing;

    /// <summary>The menu is open from the keyboard and answers the keys.</summary>
    public bool OwnsKeys => ownsKeys;

    public Selectable? Focused => focus?.Focused;

    public bool RingShown => focus?.RingShown == true;

    public override void Start()
    {
        ui ??= GameObject.FindComponent<UIGame>(UIGame.OBJECT_NAME);
        focus = new KeyFocus();
    }

    public override void OnDestroy() => focus?.Dispose();

    /// <summary>F10: opens the menu with the ring on its first button, or closes it as the crown does.</summary>
    public void ToggleFromKeyboard()
    {
        if (ui == null || focus == null)
        {
            return;
        }

        ui.ToggleMenu();
        ownsKeys = ui.MenuShowing;
        playMenuWasShowing = ui.PlayMenuShowing;
        focus.FocusOn(ownsKeys ? FirstButton() : null);
        focus.Draw();
    }

    public override void Update()
    {
        if (!ownsKeys || ui == null || focus == null)
        {
            return;
        }

        if (!ui.MenuShowing)
        {
            ownsKeys = false;
            focus.FocusOn(null);
            focus.Draw();
            return;
        }

        if (DialogFactory.Instance?.DialogIsOpen() == true)
        {
            focus.Draw(false);
            return;
        }

        FollowPlayMenu();
        var input = InputState.Current;
        if (input.TakeBack())
        {
            ui.ToggleMenu();
            return;
        }

        focus.Answer(input, Buttons(), verticalArrows: true);
    }

    /// <summary>Opening the play menu puts the ring on its first deal; closing it, back on the button that opened it.</summary>
    private void FollowPlayMenu()
    {
        if (ui!.PlayMenuShowing != playMenuWasShowing)
        {
            playMenuWasShowing = ui.PlayMenuShowing;
            focus!.FocusOn(FirstButton());
        }
    }

    private Selectable? FirstButton() => RowButtons(ui!.PlayMenuShowing ? ui.PlayMenu! : ui.GameMenu!).FirstOrDefault();

    private List<Selectable> Buttons()
    {
        var buttons = RowButtons(ui!.GameMenu!).ToList();
        if (ui.PlayMenuShowing)
        {
            buttons.AddRange(RowButtons(ui.PlayMenu!));
        }

        return buttons;
    }

    private static IEnumerable<Selectable> RowButtons(GameObject row) =>
        row.Children.Where(child => child.GetComponent<MenuEntryButton>() != null)
            .Select(child => child.GetComponent<Button>())
            .OfType<Selectable>()
            .Where(button => button.IsUsable);
}
