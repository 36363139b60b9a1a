namespace Klondike.Platform.Scenes;

/// <summary>What the app-wide singletons share: keeping the first copy across scenes and removing later ones.</summary>
public static class AppWideComponent
{
    /// <summary>
    /// Keeps the object of the first copy across scene loads. A later copy takes itself off its object,
    /// and the object goes too when nothing else is on it.
    /// </summary>
    public static bool Claim(Component candidate, Component? existing)
    {
        if (existing != null && existing != candidate)
        {
            var holder = candidate.GameObject;
            holder.RemoveComponent(candidate);
            if (holder.Components.Count == 0 && holder.Children.Count == 0)
            {
                GameObject.Destroy(holder);
            }

            return false;
        }

        SceneManager.DontDestroyOnLoad(candidate.GameObject);
        return true;
    }
}
