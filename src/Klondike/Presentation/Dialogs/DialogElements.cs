using System.Numerics;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;

namespace Klondike.Presentation.Dialogs;

/// <summary>The pieces dialog templates are built from: the modal backdrop, the panel, texts and buttons.</summary>
public static class DialogElements
{
    public const string WINDOW = "Window";
    public const string PANEL = "Panel";
    public const string TEXT = "Text";

    public static readonly Vector4 BodyColour = new(0.17f, 0.16f, 0.14f, 1f);
    public static readonly Vector4 TitleColour = new(0.1f, 0.37f, 0.17f, 1f);

    private static readonly Vector4 primaryCaption = new(1f, 1f, 1f, 1f);
    private static readonly Vector4 secondaryCaption = new(0.23f, 0.22f, 0.2f, 1f);

    /// <summary>
    /// A dialog object covering the whole canvas: a dimmed backdrop that takes every press, so nothing
    /// below the dialog can be touched while it is open.
    /// </summary>
    public static GameObject Root<TLayout>(string name, float backdropAlpha)
        where TLayout : DialogLayout, new()
    {
        var root = new GameObject(name);
        RectTransform.Of(root).Stretch();
        root.AddComponent(new Image { Color = new Vector4(0f, 0f, 0f, backdropAlpha) });
        root.AddComponent<Blocker>();
        root.AddComponent(new TLayout { BackdropAlpha = backdropAlpha });
        root.AddComponent<DialogLifetime>();
        return root;
    }

    /// <summary>The visible panel; its painted background sits in a child so the shadow can spill past its edge.</summary>
    public static GameObject Window(GameObject root)
    {
        var window = new GameObject(WINDOW, root);
        RectTransform.Of(window);
        var panel = new GameObject(PANEL, window);
        RectTransform.Of(panel).Stretch();
        panel.AddComponent<PaintedSurface>();
        return window;
    }

    public static Label Text(GameObject parent, string name, string text, bool bold, Vector4 colour)
    {
        var holder = new GameObject(name, parent);
        return holder.AddComponent(new Label
        {
            Text = text,
            Bold = bold,
            Color = colour,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Middle,
        });
    }

    /// <summary>A painted button with its caption in a "Text" child; hidden until a dialog wires it.</summary>
    public static GameObject Button(GameObject parent, string name, string caption, ButtonStyle style, bool active)
    {
        var holder = new GameObject(name, parent);
        holder.AddComponent<PaintedSurface>().PaintWith("button-" + style, (width, height) => DialogPainter.Button(width, height, style));
        holder.AddComponent<Button>();
        var label = Text(holder, TEXT, caption, bold: true, style == ButtonStyle.Primary ? primaryCaption : secondaryCaption);
        label.RectTransform.Stretch();
        holder.SetActive(active);
        return holder;
    }
}
