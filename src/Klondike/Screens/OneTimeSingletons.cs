using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.Sound;
using Klondike.Progress;

namespace Klondike.Screens;

/// <summary>
/// Marks the object that holds the app-wide components. The first one of the run is kept across scene
/// loads; a later one takes itself off its object, so every scene may carry the object without doubling it.
/// </summary>
public sealed class OneTimeSingletons : Component
{
    public const string OBJECT_NAME = "OneTimeSingletons";

    public static OneTimeSingletons? Instance { get; private set; }

    /// <summary>
    /// The holder with the players, the dialog factory and the shared queries, each on its own child so
    /// that a copy which removes itself never takes another with it.
    /// </summary>
    public static GameObject Create()
    {
        if (Instance != null)
        {
            return Instance.GameObject;
        }

        var holder = new GameObject(OBJECT_NAME);
        holder.AddComponent<OneTimeSingletons>();
        holder.AddComponent<StackSentinel>();
        new GameObject(nameof(Audio), holder).AddComponent<Audio>();
        new GameObject(nameof(GameMusic), holder).AddComponent<GameMusic>();
        new GameObject(nameof(DialogFactory), holder).AddComponent<DialogFactory>();
        new GameObject(nameof(Util), holder).AddComponent<Util>();
        return holder;
    }

    public override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Log.Info("App-wide objects exist already; the new holder steps aside");
            Enabled = false;
            GameObject.RemoveComponent(this);
            return;
        }

        Instance = this;
        SceneManager.DontDestroyOnLoad(GameObject);
    }

    public override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
