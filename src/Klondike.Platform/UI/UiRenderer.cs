using System.Numerics;
using Klondike.Platform.Scenes;

namespace Klondike.Platform.UI;

/// <summary>
/// Turns the live UI trees into draw items. The host calls <see cref="CollectDrawItems"/> once per frame,
/// after drawing the sprites, and paints the items in list order (see <see cref="UiDrawItem"/>).
/// Inactive objects hide their whole subtree.
/// </summary>
public static class UiRenderer
{
    public static IReadOnlyList<UiDrawItem> CollectDrawItems()
    {
        var items = new List<UiDrawItem>();
        CollectDrawItems(items);
        return items;
    }

    /// <summary>Fills <paramref name="items"/> afresh: a host that keeps its list draws frame after frame allocating nothing.</summary>
    public static void CollectDrawItems(List<UiDrawItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        UiTree.Layout();
        items.Clear();
        foreach (var canvas in UiTree.Canvases())
        {
            AddNode(canvas.GameObject, null, Vector4.One, items);
        }
    }

    private static void AddNode(GameObject node, UiRect? clip, Vector4 tint, List<UiDrawItem> items)
    {
        tint = UiTree.Enabled<Selectable>(node)?.StateTint ?? tint;
        var rect = node.GetComponent<RectTransform>();
        if (rect != null)
        {
            var space = rect.Space();
            var screen = space.ToScreen(rect.LocalRect());
            foreach (var component in node.Components)
            {
                if (component is Graphic { Enabled: true } graphic)
                {
                    graphic.AddDrawItems(items, screen, space.Scale, tint, clip);
                }
            }

            if (UiTree.Enabled<ScrollView>(node) != null)
            {
                clip = clip?.Intersect(screen) ?? screen;
            }
        }

        // Collecting draw items changes no tree, so the children are walked in place.
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (UiTree.IsLive(children[i]))
            {
                AddNode(children[i], clip, tint, items);
            }
        }
    }
}
