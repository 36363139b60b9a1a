namespace Klondike.Platform.Scenes;

/// <summary>
/// A scene object: a name, children, an active flag, a transform and components.
/// New objects join the current scene at once; destruction takes effect at the end of the frame.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> children = new();
    private readonly List<Component> components = new();

    public GameObject(string name, GameObject? parent = null)
    {
        Name = name;
        SceneManager.Register(this);
        parent?.AddChild(this);
    }

    public string Name { get; set; }

    public Transform Transform { get; } = new();

    public GameObject? Parent { get; private set; }

    public IReadOnlyList<GameObject> Children => children;

    public ComponentList Components => new(components);

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy => ActiveSelf && (Parent?.ActiveInHierarchy ?? true);

    public bool IsDestroyed { get; internal set; }

    /// <summary>Kept when another scene loads (the app-wide objects).</summary>
    public bool KeptAcrossScenes { get; internal set; }

    public void SetActive(bool active) => ActiveSelf = active;

    public void AddChild(GameObject child)
    {
        child.Parent?.children.Remove(child);
        child.Parent = this;
        children.Add(child);
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component)
        where T : Component
    {
        component.GameObject = this;
        components.Add(component);
        component.Awake();
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T? GetComponentInChildren<T>()
        where T : class
    {
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public void RemoveComponent(Component component)
    {
        if (components.Remove(component))
        {
            component.IsDestroyed = true;
            component.OnDestroy();
        }
    }

    /// <summary>Marks the object and its children for destruction at the end of the frame.</summary>
    public static void Destroy(GameObject? target) => SceneManager.ScheduleDestroy(target);

    /// <summary>The first active object with this name, or null.</summary>
    public static GameObject? Find(string name) => SceneManager.Find(name);

    /// <summary>The component of this type on the first active object with this name, or null.</summary>
    public static T? FindComponent<T>(string name)
        where T : class => Find(name)?.GetComponent<T>();

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        foreach (var child in children.ToArray())
        {
            child.DestroyNow();
        }

        foreach (var component in components.ToArray())
        {
            component.IsDestroyed = true;
            component.OnDestroy();
        }

        Parent?.children.Remove(this);
        Parent = null;
    }
}
