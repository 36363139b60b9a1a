using Klondike.Common;
using Klondike.Platform;
using Klondike.Play;
using Xunit;

namespace Klondike.Tests.Play;

/// <summary>The window sleeps while nothing moves; the automatic hint must still come when its time is up.</summary>
public sealed class HandleTouchAutoHintTests
{
    [Theory]
    [InlineData("auto", true)]
    [InlineData("manual", false)]
    public void AnAutomaticHintWakesTheWindowWhenItIsDue(string hints, bool wakes)
    {
        using var screen = new SceneGameScreen();
        screen.Store.SetString(PreferenceKeys.HINTS, hints);
        screen.Settle();

        var due = Engine.SecondsUntilDue();

        Assert.Equal(wakes, due <= HandleTouch.AUTO_HINT_TIMEOUT);
    }
}
