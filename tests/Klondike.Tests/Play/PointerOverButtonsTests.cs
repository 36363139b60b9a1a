/*
 * Puts the mouse at the middle of the menu button on a settled headless game screen and expects
 * the cursor chooser to answer with the hand shape.
 */
using System.Numerics;
using Klondike.Platform.Input;
using Klondike.Platform.UI;
using Xunit;

namespace Klondike.Tests.Play;

public sealed class PointerOverButtonsTests
{
    [Fact]
    public void ThePointerIsAHandOverAButtonOfTheGameScreen()
    {
        using var screen = new SceneGameScreen();
        screen.Settle();
        var crown = RectTransform.Of(screen.Ui.MenuButton!).ScreenRect;

        InputState.Current = new InputSnapshot { MousePosition = new Vector2(crown.X + (crown.Width / 2f), crown.Y + (crown.Height / 2f)) };

        Assert.Equal(PointerShape.Hand, PointerCursor.Choose());
    }
}
