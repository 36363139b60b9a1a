/*
 * Checks that F11 and Alt+Enter switch fullscreen once per press. KeyDown may be called repeatedly
 * while a key is held, so the toggle remembers the key until KeyUp or ReleaseAll clears it.
 */
using Klondike.Desktop;
using Microsoft.Xna.Framework.Input;
using Xunit;

namespace Klondike.Tests.Desktop;

public class FullscreenToggleTests
{
    /// <summary>
    /// Counts the calls of the callback; it starts at zero for each test, as xUnit makes a new
    /// instance.
    /// </summary>
    private int toggles;

    [Theory]
    [InlineData(Keys.F11, false, 1)]
    [InlineData(Keys.Enter, true, 1)]
    [InlineData(Keys.Enter, false, 0)]
    [InlineData(Keys.F10, true, 0)]
    public void OnlyF11AndAltEnterSwitch(Keys key, bool altHeld, int expected)
    {
        var toggle = new FullscreenToggle(() => toggles++);

        toggle.KeyDown(key, altHeld);

        Assert.Equal(expected, toggles);
    }

    [Fact]
    public void AHeldKeySwitchesOnceAndAgainOnlyAfterItComesUp()
    {
        var toggle = new FullscreenToggle(() => toggles++);

        toggle.KeyDown(Keys.F11, false);
        toggle.KeyDown(Keys.F11, false);
        toggle.KeyDown(Keys.F11, false);
        Assert.Equal(1, toggles);

        toggle.KeyUp(Keys.F11);
        toggle.KeyDown(Keys.F11, false);
        Assert.Equal(2, toggles);
    }

    [Fact]
    public void AKeyWhoseReleaseWasMissedWhileUnfocusedWorksAgain()
    {
        var toggle = new FullscreenToggle(() => toggles++);
        toggle.KeyDown(Keys.F11, false);

        // No KeyUp arrives for a key released while the window lacks focus, and without this call
        // F11 would stay blocked as held.
        toggle.ReleaseAll();
        toggle.KeyDown(Keys.F11, false);

        Assert.Equal(2, toggles);
    }
}
