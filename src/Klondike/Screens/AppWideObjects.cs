using Klondike.Platform.Scenes;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.Sound;
using Klondike.Progress;

namespace Klondike.Screens;

/// <summary>
/// The players, the dialog factory and the shared queries every screen relies on. A screen opened first
/// (a test, or a start on a side screen) makes those still missing; they then stay for the whole run.
/// </summary>
public static class AppWideObjects
{
    public static void Ensure()
    {
        AddWhenMissing<Audio>(Audio.Instance);
        AddWhenMissing<GameMusic>(GameMusic.Instance);
        AddWhenMissing<DialogFactory>(DialogFactory.Instance);
        AddWhenMissing<Util>(Util.Instance);
    }

    // One object each: a copy that removes itself must not take the others with it.
    private static void AddWhenMissing<T>(T? instance)
        where T : Component, new()
    {
        if (instance == null)
        {
            new GameObject(typeof(T).Name).AddComponent<T>();
        }
    }
}
