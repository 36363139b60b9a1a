/*
 * Checks the list that UiRenderer.CollectDrawItems builds from the element tree: its order, what
 * it leaves out, how control states tint it and how textures are fitted. Nothing is drawn; tests
 * build elements through UiScene and inspect the returned items.
 */
using System.Numerics;
using Klondike.Platform.Input;
using Klondike.Platform.Rendering;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Xunit;

namespace Klondike.Tests.Platform.UI;

public sealed class UiRendererTests : IDisposable
{
    private readonly UiScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void ItemsComeBackToFrontByCanvasThenTree()
    {
        var top = new GameObject("Dialog Canvas").AddComponent<Canvas>();
        // Order 5 puts this canvas last although its quad is added first. Within the other canvas
        // a child follows its parent and precedes the next sibling, giving green, blue, yellow,
        // then red.
        top.SortingOrder = 5;
        Quad("Dialog", new Vector4(1, 0, 0, 1), top.GameObject);
        var window = Quad("Window", new Vector4(0, 1, 0, 1));
        Quad("Button", new Vector4(0, 0, 1, 1), window);
        Quad("Spacer", new Vector4(1, 1, 0, 1));

        var colours = UiRenderer.CollectDrawItems().Select(item => item.Color);

        Assert.Equal(new[] { new Vector4(0, 1, 0, 1), new Vector4(0, 0, 1, 1), new Vector4(1, 1, 0, 1), new Vector4(1, 0, 0, 1) }, colours);
    }

    [Fact]
    public void HiddenThingsProduceNoItems()
    {
        // Each element below is hidden for a different reason: an inactive object or parent, a
        // disabled component, a fully transparent colour, or a label without text.
        var menu = Quad("Menu", Vector4.One);
        Quad("Entry", Vector4.One, menu);
        menu.SetActive(false);
        Quad("Disabled", Vector4.One).GetComponent<Image>()!.Enabled = false;
        Quad("Invisible Hit Zone", Vector4.Zero);
        scene.Element("Empty Label", new UiRect(0, 0, 100, 100)).AddComponent<Label>();

        Assert.Empty(UiRenderer.CollectDrawItems());
    }

    [Fact]
    public void PressedAndDisabledControlsTintTheirWholeSubtree()
    {
        var button = scene.Control<Button>("Button", new UiRect(0, 0, 100, 100));
        var caption = scene.Element("Text", new UiRect(0, 0, 100, 100), button.GameObject).AddComponent<Label>();
        caption.Text = "OK";
        // The press is not released yet, so the items are collected while the button is held down.
        scene.Frame(new InputSnapshot { MousePosition = new Vector2(50, 50), MousePressed = true, MouseHeld = true });

        Assert.All(UiRenderer.CollectDrawItems(), item => Assert.Equal(button.PressedTint, item.Color));

        // Ends the press first, so that the second check sees the disabled state on its own.
        scene.Frame(new InputSnapshot { MousePosition = new Vector2(50, 50), MouseReleased = true });
        button.Interactable = false;
        Assert.All(UiRenderer.CollectDrawItems(), item => Assert.Equal(button.DisabledTint, item.Color));
    }

    /// <summary>
    /// With the aspect kept, the 50 x 100 texture can grow by 8 across but only by 2 down. The
    /// smaller factor gives 100 x 200, centred at x = (400 - 100) / 2 = 150.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f, 400f, 200f)]
    [InlineData(true, 150f, 0f, 100f, 200f)]
    public void ATextureFillsOrFitsTheRectangle(bool preserveAspect, float x, float y, float width, float height)
    {
        var image = scene.Element("Trophy", new UiRect(0, 0, 400, 200)).AddComponent<Image>();
        image.Texture = new HeadlessTexture(50, 100);
        image.PreserveAspect = preserveAspect;

        var item = Assert.Single(UiRenderer.CollectDrawItems());

        Assert.Same(image.Texture, item.Texture);
        Assert.Equal(new UiRect(x, y, width, height), item.Rect);
    }

    /// <summary>
    /// The quads share one rectangle, so position cannot influence their order; the colour tells
    /// them apart in the result.
    /// </summary>
    private GameObject Quad(string name, Vector4 color, GameObject? parent = null)
    {
        var element = scene.Element(name, new UiRect(0, 0, 100, 100), parent);
        element.AddComponent(new Image { Color = color });
        return element;
    }
}
