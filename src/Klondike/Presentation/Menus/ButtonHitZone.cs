using System.Numerics;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;

namespace Klondike.Presentation.Menus;

/// <summary>
/// A larger invisible touch area centred on a button. Presses on the zone reach the button, because a press
/// goes to the nearest control above whatever it hits; the zone is never smaller than the button itself.
/// </summary>
public sealed class ButtonHitZone : Component
{
    public const string ZONE_NAME = "Button Hit Zone";

    public float width;
    public float height;

    private RectTransform? zone;

    public override void Start()
    {
        var holder = new GameObject(ZONE_NAME, GameObject);
        holder.AddComponent<Touchable>();
        zone = RectTransform.Of(holder);
        zone.AnchorMin = zone.AnchorMax = zone.Pivot = new Vector2(0.5f, 0.5f);
        zone.AnchoredPosition = Vector2.Zero;
        zone.LocalScale = Vector2.One;
        ApplySize();
    }

    /// <summary>Takes up new <see cref="width"/> and <see cref="height"/> values (after a re-layout).</summary>
    public void ApplySize()
    {
        if (zone == null)
        {
            return;
        }

        var own = RectTransform.Of(GameObject).Size;
        zone.SizeDelta = new Vector2(MathF.Max(width, own.X), MathF.Max(height, own.Y));
    }
}
