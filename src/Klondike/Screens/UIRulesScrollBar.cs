using System.Numerics;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.SideScreens;

namespace Klondike.Screens;

/// <summary>A slim bar beside the rules that shows how much of the page is in view and where; hidden when all of it is.</summary>
public sealed class UIRulesScrollBar : Component
{
    public const float WIDTH = 6f;

    private const float MIN_THUMB = 48f;

    private static readonly Vector4 trackColour = new(0.45f, 0.38f, 0.24f, 0.12f);
    private static readonly Vector4 thumbColour = new(0.1f, 0.37f, 0.17f, 0.55f);

    private ScrollView? view;
    private RectTransform? thumb;

    /// <summary>Fraction of the track the thumb covers, 0 when hidden.</summary>
    public float ThumbShare { get; private set; }

    /// <summary>A bar along the right edge of <paramref name="parent"/> following <paramref name="scrolled"/>.</summary>
    public static UIRulesScrollBar Create(GameObject parent, ScrollView scrolled)
    {
        var track = SideScreenWidgets.Band(parent, "ScrollBar", trackColour);
        var rect = track.RectTransform;
        rect.AnchorMin = new Vector2(1f, 0f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(1f, 0.5f);
        rect.SizeDelta = new Vector2(WIDTH, 0f);
        rect.AnchoredPosition = Vector2.Zero;
        var bar = track.GameObject.AddComponent<UIRulesScrollBar>();
        bar.view = scrolled;
        bar.thumb = SideScreenWidgets.Band(track.GameObject, "Thumb", thumbColour).RectTransform;
        bar.thumb.AnchorMin = new Vector2(0f, 1f);
        bar.thumb.AnchorMax = Vector2.One;
        bar.thumb.Pivot = new Vector2(0.5f, 1f);
        return bar;
    }

    public override void Update()
    {
        var content = view?.Content;
        if (view == null || content == null || thumb == null || view.MaxOffset <= 0 || content.Height <= 0)
        {
            ThumbShare = 0f;
            thumb?.GameObject.SetActive(false);
            return;
        }

        var track = RectTransform.Of(GameObject).Height;
        var length = MathF.Min(track, MathF.Max(MIN_THUMB, track * RectTransform.Of(view.GameObject).Height / content.Height));
        ThumbShare = length / track;
        thumb.GameObject.SetActive(true);
        thumb.SizeDelta = new Vector2(0f, length);
        thumb.AnchoredPosition = new Vector2(0f, -(track - length) * view.ScrollOffset / view.MaxOffset);
    }
}
