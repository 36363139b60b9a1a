using Klondike.Platform.Scenes;

namespace Klondike.Presentation.Dialogs;

/// <summary>Finds a descendant by a slash-separated path of names ("Window/Result/Score"), active or not.</summary>
public static class ChildPath
{
    public static GameObject? Find(GameObject? root, string path)
    {
        var current = root;
        foreach (var name in path.Split('/'))
        {
            current = current?.Children.FirstOrDefault(child => child.Name == name && !child.IsDestroyed);
        }

        return current;
    }
}
