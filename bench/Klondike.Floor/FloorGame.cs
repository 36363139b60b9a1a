/*
 * Shows a window-sized gradient with one card-shaped gradient circling over it, both drawn in a
 * single sprite batch. The constructor sets the window and timing, LoadContent builds the two
 * textures once the graphics device exists, and Draw only reuses them until Dispose releases them.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Klondike.Floor;

/// <summary>The library's default loop (fixed 60 Hz step, vertical sync) with the smallest useful frame.</summary>
public sealed class FloorGame : Game
{
    private const float CARD_WIDTH_SHARE = 0.09f;
    private const float CARD_ASPECT = 1.4f;
    private const float TURNS_PER_SECOND = 0.5f;

    private readonly GraphicsDeviceManager graphics;
    private SpriteBatch? batch;
    private Texture2D? picture;
    private Texture2D? card;

    public FloorGame(int width, int height)
    {
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = true,
        };
        Window.Title = "Frame floor";
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        var (width, height) = (graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight);
        picture = Gradient(width, height, new Color(20, 90, 40), new Color(10, 50, 25));
        // Both casts round down: a width of 1920 gives a card of 172 by 240 pixels.
        var cardWidth = (int)(width * CARD_WIDTH_SHARE);
        card = Gradient(cardWidth, (int)(cardWidth * CARD_ASPECT), Color.White, new Color(230, 230, 220));
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        // Taken from total time rather than a frame count, so a dropped frame does not slow the
        // circle: half a turn a second is one round in two seconds.
        var angle = (float)(gameTime.TotalGameTime.TotalSeconds * TURNS_PER_SECOND * MathHelper.TwoPi);
        var centre = new Vector2(GraphicsDevice.Viewport.Width, GraphicsDevice.Viewport.Height) / 2f;
        // The radius is a quarter of the viewport height, 270 at 1080, and the point is the card's
        // top left corner.
        var cardAt = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * centre.Y * 0.5f;
        // Deferred sorting keeps the order of the calls, so the card lands on top of the picture.
        batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend);
        batch.Draw(picture, Vector2.Zero, Color.White);
        batch.Draw(card, cardAt, Color.White);
        batch.End();
        base.Draw(gameTime);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // These stay null if the game is disposed before its content loads.
            batch?.Dispose();
            picture?.Dispose();
            card?.Dispose();
        }

        base.Dispose(disposing);
    }

    private Texture2D Gradient(int width, int height, Color top, Color bottom)
    {
        var pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
        {
            // The last row reaches exactly the bottom colour; Max keeps a one-row texture from
            // dividing by zero.
            var row = Color.Lerp(top, bottom, y / (float)Math.Max(1, height - 1));
            Array.Fill(pixels, row, y * width, width);
        }

        var texture = new Texture2D(GraphicsDevice, width, height);
        texture.SetData(pixels);
        return texture;
    }
}
