using Klondike.Platform.Audio;

namespace Klondike.Presentation.Sound;

/// <summary>
/// A clip table indexed by the number of a sound name. Each clip is synthesised on first use and then kept,
/// so every player of the run shares the same clips.
/// </summary>
public sealed class SoundBank
{
    private readonly Lazy<SoundClip>?[] entries;
    private readonly List<string> names = new();

    internal SoundBank(int size, IEnumerable<SoundDefinition> definitions)
    {
        entries = new Lazy<SoundClip>?[size];
        foreach (var definition in definitions)
        {
            SoundName.TryGetIndex(definition.Name, out var index);
            entries[index] = new Lazy<SoundClip>(() => definition.Build(definition.Name));
            names.Add(definition.Name);
        }
    }

    public static SoundBank Effects { get; } = EffectSounds.CreateBank();

    public static SoundBank Music { get; } = BackgroundMusic.CreateBank();

    public int Count => entries.Length;

    /// <summary>Every sound name the table holds a clip for.</summary>
    public IReadOnlyList<string> Names => names;

    /// <summary>The clip at an index, or null where the table has none.</summary>
    public SoundClip? this[int index] => index >= 0 && index < entries.Length ? entries[index]?.Value : null;

    /// <summary>The clip a sound name points at, or null when the name has no number or its number no clip.</summary>
    public SoundClip? Find(string? soundName) => SoundName.TryGetIndex(soundName, out var index) ? this[index] : null;
}
