/*
 * Resizes a running table and checks what the relayout does: it stops tweens before calling its
 * orientation hook, redraws the piles in order, refits the cloth and puts the cards where the new
 * metrics say. The resize takes effect in the frame stepped after SetScreenSize, so the checks
 * follow that step. The deal animation is off, so dealt cards are not in flight when positions are
 * compared.
 */
using System.Numerics;
using Klondike.Board;
using Klondike.Common;
using Klondike.Platform.Rendering;
using Klondike.Platform.Scenes;
using Klondike.Platform.Tweening;
using Klondike.Play;
using Klondike.Screens;
using Xunit;

namespace Klondike.Tests.Screens;

public sealed class TableRelayoutTests : IDisposable
{
    private readonly TableScene scene = new(dealAnimation: false);

    public void Dispose() => scene.Dispose();

    [Fact]
    public void AResizeStopsTweensBeforeTheMoveHandlerThenRedrawsThePilesInOrderAndRefitsTheCloth()
    {
        var flying = new ModCard("3H", false);
        flying.Draw(0, 0);
        flying.TweenCardTo(200, 200, null, false);
        // Starts as true so that the test also fails if the hook is never called.
        bool tweensRunningAtHook = true;
        var relayout = TableScene.Find<TableRelayout>(nameof(TableRelayout));
        relayout.OnOrientationChange = () => tweensRunningAtHook = Tweens.IsTweening(flying.cardSprite!);

        scene.Host.SetScreenSize(960, 540);
        scene.Host.StepFrames(1);

        Assert.False(tweensRunningAtHook);
        // The names stand in the expected drawing order. Comparing their sequence numbers with a
        // sorted copy passes only if they never decrease; destroyed placeholders of the same name
        // are skipped.
        var order = new[] { "Foundation Placeholder", "Stock Placeholder", "Waste Placeholder", "Tableau Placeholder" }
            .Select(name => SceneManager.Objects.First(o => o.Name == name && !o.IsDestroyed).GetComponent<SpriteRenderer>()!.Sequence)
            .ToList();
        Assert.Equal(order.OrderBy(sequence => sequence), order);
        var cloth = TableScene.Find<SpriteRenderer>(SceneObjectNames.BACKGROUND).Texture!;
        Assert.Equal((960, 540), (cloth.Width, cloth.Height));
    }

    [Fact]
    public void CardsLieWhereTheLayoutSaysAndArePaintedAtTheNewSizeAfterAResize()
    {
        scene.Game.Deal(11);
        scene.Host.SetScreenSize(960, 540);
        scene.Host.StepFrames(1);

        var metrics = scene.Metrics;
        // Columns are numbered from 1 to 7, not from 0.
        for (int column = 1; column <= 7; column++)
        {
            foreach (var placement in scene.Tableau.GetColumnPlacements(column))
            {
                var sprite = scene.Tableau.GetSpecificCardObject(column, placement.Position)!.cardSprite!;
                var renderer = sprite.GetComponent<SpriteRenderer>()!;
                // A sprite is positioned by its left and bottom edges, so the placement needs no
                // conversion.
                Assert.Equal(new Vector3(placement.Left, placement.Bottom, 0), sprite.Transform.Position);
                Assert.Equal((metrics.cardWidth, metrics.cardHeight), (renderer.Texture!.Width, renderer.Texture.Height));
                Assert.Equal(Vector3.One, sprite.Transform.LocalScale);
            }
        }

        var stock = scene.Stock.myStockSprite!;
        // The metrics give the top edge of the stock while the sprite is placed by its bottom,
        // hence the card height is subtracted.
        Assert.Equal(new Vector3(metrics.stockLeft_x, metrics.stockTop_y - metrics.cardHeight, 0), stock.Transform.Position);
    }
}
