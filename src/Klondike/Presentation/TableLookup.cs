using Klondike.Platform.Scenes;

namespace Klondike.Presentation;

/// <summary>Finds the scene's layout records by their object names; an empty record stands in when the scene has none.</summary>
public static class TableLookup
{
    public static UIGlobals Metrics() =>
        GameObject.FindComponent<UIGlobals>(UIGlobals.OBJECT_NAME) ?? new UIGlobals();

    public static VirtualResolution Resolution() =>
        GameObject.FindComponent<VirtualResolution>(VirtualResolution.OBJECT_NAME) ?? new VirtualResolution();

    /// <summary>The cached record while its object lives, else a fresh lookup.</summary>
    public static UIGlobals Metrics(ref UIGlobals? cached)
    {
        if (cached == null || (cached.GameObject != null && cached.GameObject.IsDestroyed))
        {
            cached = Metrics();
        }

        return cached;
    }
}
