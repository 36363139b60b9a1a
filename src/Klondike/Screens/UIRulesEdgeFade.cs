using System.Numerics;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Art;
using Klondike.Presentation.Dialogs;
using SkiaSharp;

namespace Klondike.Screens;

/// <summary>
/// Paper-coloured fades over the rules view's edges, so lines run out softly instead of being cut. A fade shows
/// only where text runs on out of view: none at the top of the page, none at its end.
/// </summary>
public sealed class UIRulesEdgeFade : Component
{
    private const float HEIGHT = 28f;

    private ScrollView? view;
    private bool top;

    // The paper's colour where the view starts and ends.
    private const uint PAPER_TOP = 0xFFFDFAF3;
    private const uint PAPER_BOTTOM = 0xFFF2EADA;

    /// <summary>A fade along the top or bottom of <paramref name="body"/>, leaving the scroll bar's room on the right clear.</summary>
    public static UIRulesEdgeFade Create(GameObject body, ScrollView view, float rightRoom, bool top)
    {
        var fade = new GameObject(top ? "FadeTop" : "FadeBottom", body);
        var rect = RectTransform.Of(fade);
        rect.AnchorMin = new Vector2(0f, top ? 1f : 0f);
        rect.AnchorMax = new Vector2(1f, top ? 1f : 0f);
        rect.Pivot = new Vector2(0.5f, top ? 1f : 0f);
        rect.SizeDelta = new Vector2(-rightRoom, HEIGHT);
        rect.AnchoredPosition = new Vector2(-rightRoom / 2f, 0f);
        var paper = top ? PAPER_TOP : PAPER_BOTTOM;
        fade.AddComponent<PaintedSurface>().PaintWith("rules-fade-" + paper, (width, height) => Paint(width, height, paper, top));
        fade.GetComponent<Image>()!.RaycastTarget = false;
        var follower = fade.AddComponent<UIRulesEdgeFade>();
        follower.view = view;
        follower.top = top;
        return follower;
    }

    /// <summary>How strongly the fade shows: growing with the text hidden beyond its edge, up to the fade's height.</summary>
    public float Strength
    {
        get
        {
            if (view == null)
            {
                return 0f;
            }

            var hidden = top ? view.ScrollOffset : view.MaxOffset - view.ScrollOffset;
            return Math.Clamp(hidden / HEIGHT, 0f, 1f);
        }
    }

    public override void Update()
    {
        var image = GameObject.GetComponent<Image>()!;
        image.Color = image.Color with { W = Strength };
    }

    /// <summary>The paper colour running out to clear, solid at the edge given by <paramref name="solidAtTop"/>.</summary>
    public static PaintedImage Paint(int width, int height, uint paper, bool solidAtTop) =>
        PixelPainter.Paint(width, height, canvas =>
        {
            var solid = new SKColor(paper);
            var colours = solidAtTop ? new[] { solid, solid.WithAlpha(0) } : new[] { solid.WithAlpha(0), solid };
            using var paint = new SKPaint();
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), colours, SKShaderTileMode.Clamp);
            canvas.DrawRect(new SKRect(0, 0, width, height), paint);
        });
}
