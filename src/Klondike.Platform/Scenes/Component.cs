namespace Klondike.Platform.Scenes;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the lifecycle methods on the main thread.
/// </summary>
public abstract class Component
{
    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public bool Enabled { get; set; } = true;

    internal bool Started { get; set; }

    /// <summary>Set once the component was removed or its object destroyed; its scheduled work ends.</summary>
    internal bool IsDestroyed { get; set; }

    /// <summary>Called once, as soon as the component is added.</summary>
    public virtual void Awake()
    {
    }

    /// <summary>Called once, before the first <see cref="Update"/>.</summary>
    public virtual void Start()
    {
    }

    /// <summary>Called once per frame while the component is enabled and its object active.</summary>
    public virtual void Update()
    {
    }

    public virtual void OnDestroy()
    {
    }

    /// <summary>True when the app is paused (window minimised or closing), false when it resumes.</summary>
    public virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>True when the app gains focus (window activated), false when it loses it.</summary>
    public virtual void OnApplicationFocus(bool focused)
    {
    }
}
