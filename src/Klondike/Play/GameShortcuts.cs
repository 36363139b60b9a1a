/*
 * Maps key presses to game actions through a table of bindings, each a key press, a test and an
 * action. Start looks up the components and then builds the table; the order matters because the
 * bindings capture the move handler and the UI at that moment. Update walks the table whenever
 * keys were pressed and runs the first binding that matches and whose test passes.
 */
using Klondike.Common;
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.Menus;
using Klondike.Presentation.Sound;

namespace Klondike.Play;

/// <summary>
/// The game screen's keyboard shortcuts. Each does what its button does, through the same action, and nothing
/// at all when the button would be refused: a dialog open, a move under way, nothing to undo or redo.
/// </summary>
public sealed class GameShortcuts : Component
{
    public const string OBJECT_NAME = "GameShortcuts";

    private const string SELECT_SOUND = MenuEntries.SELECT_SOUND;
    private const string OK_SOUND = MenuEntries.OK_SOUND;

    private readonly List<(KeyPress Press, Func<bool> Allowed, Action Act)> bindings = new();

    public UIGame? ui;
    public MoveHandler? moveHandler;
    public SceneGame? sceneGame;
    public MenuKeys? menuKeys;

    public override void Start()
    {
        ui ??= GameObject.FindComponent<UIGame>(UIGame.OBJECT_NAME);
        moveHandler ??= GameObject.FindComponent<MoveHandler>(MoveHandler.OBJECT_NAME);
        sceneGame ??= GameObject.FindComponent<SceneGame>(SceneGame.OBJECT_NAME);
        menuKeys ??= GameObject.FindComponent<MenuKeys>(MenuKeys.OBJECT_NAME);
        Bind();
    }

    public override void Update()
    {
        var input = InputState.Current;
        // Returning here leaves the keys in the input untaken, so a press made while a dialog is
        // open is not used up by a shortcut.
        if (input.KeyPresses.Count == 0 || ui == null || moveHandler == null || sceneGame == null
            || DialogFactory.Instance?.DialogIsOpen() == true)
        {
            return;
        }

        foreach (var (press, allowed, act) in bindings)
        {
            if (input.IsPressed(press.Key, press.Modifiers) && allowed())
            {
                // The key is taken before the action runs, and the return ends the pass, so one
                // update runs at most one shortcut. With two matching keys in the same frame,
                // table order decides. A press whose test fails is not taken.
                input.TakeKey(press.Key, press.Modifiers);
                act();
                return;
            }
        }
    }

    private static void Play(string soundName) => Audio.Instance?.SafePlaySound(soundName);

    private bool TableIdle() => !moveHandler!.MoveInProgress;

    private void Bind()
    {
        // Undo and redo are bound to this handler for good, while TableIdle and OpenRules read
        // their fields anew at each press.
        var handler = moveHandler!;
        var menus = ui!;
        Add(Key.Z, KeyModifiers.Control, () => TableIdle() && handler.UndoHistory.Count > 0, handler.UndoMove);
        Add(Key.Z, KeyModifiers.Control | KeyModifiers.Shift, () => TableIdle() && handler.CanRedo, handler.RedoMove);
        Add(Key.Y, KeyModifiers.Control, () => TableIdle() && handler.CanRedo, handler.RedoMove);
        // The lambda reads the action when the key is pressed, so one assigned after Start is
        // still picked up.
        Add(Key.N, KeyModifiers.Control, TableIdle, () => Press(SELECT_SOUND, menus.RandomDealAction));
        Add(Key.F2, KeyModifiers.None, TableIdle, () => Press(SELECT_SOUND, menus.RandomDealAction));
        Add(Key.F5, KeyModifiers.None, TableIdle, () => Press(SELECT_SOUND, menus.ReplayDealAction));
        Add(Key.H, KeyModifiers.None, () => TableIdle() && menus.hintButton is { ActiveSelf: true }, () => Press(SELECT_SOUND, menus.HintAction));
        // Help, menu and quit skip the idle test and so work during a move; an open dialog still
        // blocks them in Update.
        Add(Key.F1, KeyModifiers.None, () => true, OpenRules);
        Add(Key.F10, KeyModifiers.None, () => true, () => ToggleMenu(menus));
        Add(Key.Q, KeyModifiers.Control, () => true, () => Press(OK_SOUND, menus.QuitAction));
    }

    private void Add(Key key, KeyModifiers modifiers, Func<bool> allowed, Action act) =>
        bindings.Add((new KeyPress(key, modifiers), allowed, act));

    /// <summary>
    /// The sound plays even when the action is null.
    /// </summary>
    private static void Press(string sound, Action? action)
    {
        Play(sound);
        action?.Invoke();
    }

    private void ToggleMenu(UIGame menus)
    {
        if (menuKeys != null)
        {
            menuKeys.ToggleFromKeyboard();
        }
        else
        {
            menus.ToggleMenu();
        }
    }

    private void OpenRules()
    {
        Play(OK_SOUND);
        // Set before the load starts, so the value is already there when the next scene reads it.
        RulesReturn.Scene = SceneNames.GAME;
        sceneGame!.LoadScene(SceneNames.RULES);
    }
}
