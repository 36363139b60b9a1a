using Klondike.Platform.Scenes;

namespace Klondike.Tests.Progress;

/// <summary>Stands in for the foundation that owns the victory routine.</summary>
public sealed class VictoryRoutineHost : Component
{
}
