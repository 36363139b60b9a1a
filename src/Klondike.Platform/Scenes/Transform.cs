using System.Numerics;

namespace Klondike.Platform.Scenes;

/// <summary>Where an object stands: world position (pixels, origin at the screen centre, y up), scale and rotation.</summary>
public sealed class Transform
{
    public Vector3 Position { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation about the view axis, in degrees, counter-clockwise.</summary>
    public float RotationDegrees { get; set; }
}
