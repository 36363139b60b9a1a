using Klondike.Platform.Audio;

namespace Klondike.Presentation.Sound;

/// <summary>A sound name and the recipe that synthesises its clip.</summary>
internal sealed record SoundDefinition(string Name, Func<string, SoundClip> Build);
