using Klondike.Board;
using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Platform.Tweening;
using Klondike.Presentation;
using Klondike.Presentation.Menus;
using Klondike.Presentation.Sound;

namespace Klondike.Screens;

/// <summary>
/// Lays the table out again after a change of screen size: silence the effect, stop every tween, let the move
/// handler drop the move in flight, repaint the cards at the new size, redraw the piles and refit the cloth.
/// </summary>
public sealed class TableRelayout : Component
{
    public VirtualResolution? virtualResolution;
    public ModStock? stock;
    public ModWaste? waste;
    public ModTableau? tableau;
    public ModFoundation? foundation;
    public UIGame? ui;

    /// <summary>The move handler's abandon of a move or drag in progress.</summary>
    public Action? OnOrientationChange;

    public override void Start()
    {
        virtualResolution ??= GameObject.Find(SceneObjectNames.VIRTUAL_RESOLUTION)?.GetComponent<VirtualResolution>();
        stock ??= Find<ModStock>(SceneObjectNames.STOCK);
        waste ??= Find<ModWaste>(SceneObjectNames.WASTE);
        tableau ??= Find<ModTableau>(SceneObjectNames.TABLEAU);
        foundation ??= Find<ModFoundation>(SceneObjectNames.FOUNDATION);
        ui ??= Find<UIGame>(SceneObjectNames.CANVAS);
        if (virtualResolution != null)
        {
            virtualResolution.ScreenSizeChanged += Relayout;
        }
    }

    public override void OnDestroy()
    {
        if (virtualResolution != null)
        {
            virtualResolution.ScreenSizeChanged -= Relayout;
        }
    }

    public void Relayout()
    {
        Audio.Instance?.Stop();
        Tweens.KillAll();
        OnOrientationChange?.Invoke();
        CardFactory.Instance?.RefitAll();
        foundation?.Draw();
        stock?.Draw();
        waste?.Draw(false);
        tableau?.Draw();
        ui?.ResizeBackground();
    }

    private static T? Find<T>(string objectName)
        where T : class => GameObject.Find(objectName)?.GetComponent<T>();
}
