using System.Numerics;

namespace Klondike.Platform.UI;

/// <summary>How an open drop-down list looks; sizes are in canvas units.</summary>
public sealed class DropdownStyle
{
    public float ItemHeight { get; init; } = 48f;

    public float FontSize { get; init; } = 24f;

    public float TextPadding { get; init; } = 16f;

    /// <summary>Longer lists scroll.</summary>
    public int MaxVisibleItems { get; init; } = 7;

    public Vector4 ListColor { get; init; } = new(0.97f, 0.97f, 0.97f, 1f);

    public Vector4 SelectedItemColor { get; init; } = new(0.78f, 0.87f, 1f, 1f);

    public Vector4 TextColor { get; init; } = new(0.1f, 0.1f, 0.1f, 1f);
}
