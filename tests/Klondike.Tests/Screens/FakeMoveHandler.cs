using Klondike.Common;
using Klondike.Platform.Scenes;

namespace Klondike.Tests.Screens;

/// <summary>Counts how often the move in flight was abandoned.</summary>
public sealed class FakeMoveHandler : Component, IMoveInterruption
{
    public int Interferences { get; private set; }

    public void InterfereCurrentMove() => Interferences++;
}
