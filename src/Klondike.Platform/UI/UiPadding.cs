namespace Klondike.Platform.UI;

/// <summary>Room kept free inside a layout's edges, in canvas units.</summary>
public readonly record struct UiPadding(float Left, float Right, float Top, float Bottom)
{
    public static UiPadding None { get; } = new(0, 0, 0, 0);
}
