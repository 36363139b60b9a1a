using System.Numerics;
using Klondike.Platform.Scenes;

namespace Klondike.Platform.UI;

/// <summary>Walks the live UI trees: the canvases in painting order, the layout pass and pointer hit-testing.</summary>
internal static class UiTree
{
    /// <summary>Active top-level canvases, back to front.</summary>
    public static List<Canvas> Canvases()
    {
        return SceneManager.FindComponents<Canvas>()
            .Where(canvas => canvas.Enabled && canvas.GameObject.ActiveInHierarchy && !HasCanvasAbove(canvas.GameObject))
            .OrderBy(canvas => canvas.SortingOrder)
            .ThenBy(canvas => canvas.Sequence)
            .ToList();
    }

    public static bool IsLive(GameObject node) => node.ActiveSelf && !node.IsDestroyed;

    public static T? Enabled<T>(GameObject node)
        where T : Component
    {
        var found = node.GetComponent<T>();
        return found is { Enabled: true } ? found : null;
    }

    /// <summary>Children are arranged before their parents, so content sizes are known when a parent fits them.</summary>
    public static void Layout()
    {
        foreach (var canvas in Canvases())
        {
            LayoutNode(canvas.GameObject);
        }
    }

    /// <summary>The topmost element under the point (later canvases and later siblings lie on top).</summary>
    public static UiHit HitTest(Vector2 point)
    {
        var canvases = Canvases();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = HitNode(canvases[i].GameObject, point);
            if (hit.IsConsumed)
            {
                return hit;
            }
        }

        return default;
    }

    public static T? FindInParents<T>(GameObject? node)
        where T : Component
    {
        for (var current = node; current != null; current = current.Parent)
        {
            var found = Enabled<T>(current);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static void LayoutNode(GameObject node)
    {
        foreach (var child in node.Children.ToArray())
        {
            if (IsLive(child))
            {
                LayoutNode(child);
            }
        }

        foreach (var component in node.Components)
        {
            if (component is IUiLayout layout && component.Enabled)
            {
                layout.ApplyLayout();
            }
        }
    }

    private static UiHit HitNode(GameObject node, Vector2 point)
    {
        if (!IsLive(node))
        {
            return default;
        }

        var rect = node.GetComponent<RectTransform>();
        var inside = rect != null && rect.ScreenRect.Contains(point);
        var masks = Enabled<ScrollView>(node) != null;
        if (inside || !masks)
        {
            for (var i = node.Children.Count - 1; i >= 0; i--)
            {
                var hit = HitNode(node.Children[i], point);
                if (hit.IsConsumed)
                {
                    return hit;
                }
            }
        }

        if (inside && CatchesPointer(node))
        {
            return new UiHit(node, null);
        }

        return new UiHit(null, Enabled<Blocker>(node));
    }

    private static bool CatchesPointer(GameObject node) =>
        node.Components.Any(component => component.Enabled && component is Graphic { RaycastTarget: true } or Selectable or ScrollView);

    private static bool HasCanvasAbove(GameObject node)
    {
        for (var ancestor = node.Parent; ancestor != null; ancestor = ancestor.Parent)
        {
            if (ancestor.GetComponent<Canvas>() != null)
            {
                return true;
            }
        }

        return false;
    }
}
