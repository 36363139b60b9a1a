/*
 * Checks what SceneRenderer works out before drawing: the ordered draw list, the signature of the
 * picture and the tint conversion. Collect is handed only the screen size and finds the sprites in
 * the global scene, which is why Engine.Reset runs before and after each test.
 */
using System.Numerics;
using Klondike.Desktop;
using Klondike.Platform;
using Klondike.Platform.Rendering;
using Klondike.Platform.Scenes;
using Xunit;
using Point = Microsoft.Xna.Framework.Point;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Klondike.Tests.Desktop;

public sealed class SceneRendererTests : IDisposable
{
    private static readonly Point screen = new(1280, 800);
    private readonly SceneRenderer renderer = new();

    public SceneRendererTests() => Engine.Reset();

    public void Dispose() => Engine.Reset();

    [Fact]
    public void SpritesAreDrawnBySortingOrderThenCreationAndHiddenOnesAreLeftOut()
    {
        var top = AddSprite("top", order: 5);
        var firstLow = AddSprite("firstLow", order: 1);
        var secondLow = AddSprite("secondLow", order: 1);
        AddSprite("disabled", order: 0).Enabled = false;
        AddSprite("inactive", order: 0).GameObject.SetActive(false);
        AddSprite("blank", order: 0).Texture = null;
        // The child is itself enabled and active; its inactive parent alone keeps it out of the
        // list.
        var parent = new GameObject("hiddenParent");
        parent.SetActive(false);
        parent.AddChild(AddSprite("childOfHidden", order: 0).GameObject);

        renderer.Collect(screen);

        // Both low sprites have order 1, so the one made first comes first; top was made before
        // them, yet order 5 puts it last.
        Assert.Equal(new[] { firstLow, secondLow, top }, renderer.DrawList);
    }

    [Fact]
    public void SignatureChangesWithAnythingThatChangesThePicture()
    {
        var sprite = AddSprite("card", order: 0);
        AddSprite("other", order: 1);
        // The changes pile up on one sprite, so each is compared with the scene the earlier ones
        // left. Hiding comes last, because later changes to a hidden sprite would not alter the
        // picture.
        var changes = new Action[]
        {
            () => sprite.Transform.Position = new Vector3(1, 0, 0),
            () => sprite.Transform.LocalScale = new Vector3(2, 2, 1),
            () => sprite.Transform.RotationDegrees = 3f,
            () => sprite.Color = new Vector4(1, 1, 1, 0.5f),
            () => sprite.Pivot = new Vector2(0.5f, 0.5f),
            () => sprite.SortingOrder = 2,
            () => sprite.Texture = new HeadlessTexture(10, 10),
            () => sprite.GameObject.SetActive(false),
        };

        foreach (var change in changes)
        {
            var before = renderer.Collect(screen);
            Assert.Equal(before, renderer.Collect(screen));

            change();

            Assert.NotEqual(before, renderer.Collect(screen));
        }

        Assert.NotEqual(renderer.Collect(screen), renderer.Collect(new Point(800, 1280)));
    }

    /// <summary>
    /// Alpha is clamped before it multiplies the colour: in the last case 1.5 becomes 1, so blue is
    /// 0.5 * 255 = 127.5, cut to 127. With the raw alpha it would be 191.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, 255, 255, 255, 255)]
    [InlineData(1f, 0f, 0f, 0.5f, 127, 0, 0, 127)]
    [InlineData(2f, -1f, 0.5f, 1.5f, 255, 0, 127, 255)]
    public void TintIsPremultipliedAndClamped(float r, float g, float b, float a, int er, int eg, int eb, int ea)
    {
        Assert.Equal(new XnaColor(er, eg, eb, ea), SceneRenderer.ToPremultiplied(new Vector4(r, g, b, a)));
    }

    private static SpriteRenderer AddSprite(string name, int order)
    {
        var sprite = new GameObject(name).AddComponent<SpriteRenderer>();
        sprite.Texture = new HeadlessTexture(10, 10);
        sprite.SortingOrder = order;
        return sprite;
    }
}
