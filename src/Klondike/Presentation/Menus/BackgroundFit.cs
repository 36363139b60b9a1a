namespace Klondike.Presentation.Menus;

/// <summary>
/// How the table background is turned and scaled to cover the view. Textures that may turn (felt, wood) are
/// turned a quarter when their shape disagrees with the screen's; the scale is the smallest that covers
/// the view on both axes, so the picture overflows on one axis and never leaves a bare edge.
/// </summary>
public readonly record struct BackgroundFit(float RotationDegrees, float Scale)
{
    public const float QUARTER_TURN = 90f;

    public static BackgroundFit For(
        int textureWidth, int textureHeight, bool rotatable, int screenWidth, int screenHeight, float viewWidth, float viewHeight)
    {
        var turned = rotatable && (screenWidth <= screenHeight) != (textureWidth <= textureHeight);
        var width = turned ? textureHeight : textureWidth;
        var height = turned ? textureWidth : textureHeight;
        var scale = MathF.Max(viewWidth / Math.Max(1, width), viewHeight / Math.Max(1, height));
        return new BackgroundFit(turned ? QUARTER_TURN : 0f, scale);
    }
}
