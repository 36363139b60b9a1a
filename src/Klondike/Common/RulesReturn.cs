namespace Klondike.Common;

/// <summary>
/// Where Done leads from the rules screen built next: the settings, unless the game screen asks to have the
/// player back (F1). Each build of the rules screen takes the wish and puts the default back.
/// </summary>
public static class RulesReturn
{
    public static string Scene { get; set; } = SceneNames.SETTINGS;
}
