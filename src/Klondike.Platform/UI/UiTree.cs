using System.Numerics;
using Klondike.Platform.Scenes;

namespace Klondike.Platform.UI;

/// <summary>Walks the live UI trees: the canvases in painting order, the layout pass and pointer hit-testing.</summary>
internal static class UiTree
{
    // Asked several times a frame (input, layout, painting), so one list is kept rather than made anew.
    private static readonly List<Canvas> liveCanvases = new();

    /// <summary>Active top-level canvases, back to front. The list is reused: read it before asking again.</summary>
    public static List<Canvas> Canvases()
    {
        liveCanvases.Clear();
        foreach (var candidate in SceneManager.Objects)
        {
            if (!candidate.IsDestroyed)
            {
                AddTopLevelCanvases(candidate);
            }
        }

        liveCanvases.Sort(PaintingOrder);
        return liveCanvases;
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

    private static bool CatchesPointer(GameObject node)
    {
        foreach (var component in node.Components)
        {
            if (component.Enabled && component is Graphic { RaycastTarget: true } or Selectable or ScrollView)
            {
                return true;
            }
        }

        return false;
    }

    private static void AddTopLevelCanvases(GameObject node)
    {
        foreach (var component in node.Components)
        {
            if (component is Canvas { Enabled: true } canvas && node.ActiveInHierarchy && !HasCanvasAbove(node))
            {
                liveCanvases.Add(canvas);
            }
        }
    }

    // Creation order breaks ties, so the order is total and an unstable sort is safe.
    private static int PaintingOrder(Canvas first, Canvas second) =>
        first.SortingOrder != second.SortingOrder
            ? first.SortingOrder.CompareTo(second.SortingOrder)
            : first.Sequence.CompareTo(second.Sequence);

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
