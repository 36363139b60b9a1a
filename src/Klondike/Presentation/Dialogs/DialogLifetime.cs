using Klondike.Platform.Scenes;

namespace Klondike.Presentation.Dialogs;

/// <summary>Frees the factory's slot when its dialog goes, whether a button closed it or the scene unloaded.</summary>
public sealed class DialogLifetime : Component
{
    public override void OnDestroy() => DialogFactory.Instance?.Release(GameObject);
}
