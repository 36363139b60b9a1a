namespace Klondike.Platform.Tweening;

/// <summary>Easing curves: progress 0..1 in, eased progress out.</summary>
public static class Easing
{
    public static float Linear(float t) => t;

    /// <summary>Starts slowly and speeds up, as a card falling onto its place.</summary>
    public static float InQuadratic(float t) => t * t;
}
