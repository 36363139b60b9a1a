using System.Collections;
using System.Numerics;
using Klondike.Platform.Rendering;
using Klondike.Platform.Scenes;
using Klondike.Platform.Timing;

namespace Klondike.Presentation;

/// <summary>Turns a card over by its horizontal scale: it narrows to nothing, changes image halfway and opens again.</summary>
public sealed class CardFlipper : Component
{
    public SpriteRenderer? spriteRenderer;
    public Card? card;

    /// <summary>Horizontal scale over the flip's progress from 0 to 1.</summary>
    public Func<float, float> scaleCurve = progress => MathF.Abs(1f - (2f * progress));

    public float duration = AnimationTimes.CARD_TURN;

    private ScheduledTask? running;

    public override void Awake()
    {
        spriteRenderer = GameObject.GetComponent<SpriteRenderer>();
        card = GameObject.GetComponent<Card>();
    }

    /// <summary>Shows <paramref name="startImage"/>, flips to <paramref name="endImage"/>; ends on the back for index -1, else the face.</summary>
    public void FlipCard(CardSprite startImage, CardSprite endImage, int cardIndex)
    {
        running?.Cancel();
        running = Scheduler.StartRoutine(this, Flip(startImage, endImage, cardIndex));
    }

    private IEnumerator Flip(CardSprite startImage, CardSprite endImage, int cardIndex)
    {
        float baseScale = Transform.LocalScale.X;
        ShowImage(startImage);
        float t = 0f;
        while (t <= 1f)
        {
            Transform.LocalScale = Transform.LocalScale with { X = baseScale * scaleCurve(t) };
            t += Time.DeltaTime / AnimationTimes.Scaled(duration);
            if (t >= 0.5f)
            {
                ShowImage(endImage);
            }

            yield return null;
        }

        Transform.LocalScale = Transform.LocalScale with { X = baseScale };
        if (cardIndex == -1)
        {
            card?.ShowBack();
        }
        else
        {
            card?.ShowFace();
        }
    }

    private void ShowImage(CardSprite image)
    {
        if (spriteRenderer != null)
        {
            var size = spriteRenderer.Texture is { } shown ? new Vector2(shown.Width, shown.Height) : Vector2.One;
            spriteRenderer.Texture = image.TextureAt((int)size.X, (int)size.Y);
        }
    }
}
