using Klondike.Platform.Scenes;

namespace Klondike.Platform.UI;

internal static class LayoutChildren
{
    /// <summary>The rectangles of the active children, in order; inactive children take no room.</summary>
    public static List<RectTransform> Cells(GameObject parent)
    {
        var cells = new List<RectTransform>();
        foreach (var child in parent.Children)
        {
            var rect = child.GetComponent<RectTransform>();
            if (rect != null && UiTree.IsLive(child))
            {
                cells.Add(rect);
            }
        }

        return cells;
    }
}
