using System.Numerics;

namespace Klondike.Platform.Input;

/// <summary>One finger in one frame; the position is in screen pixels, origin bottom-left, y up.</summary>
public readonly record struct TouchPoint(int FingerId, Vector2 Position, TouchPhase Phase);
