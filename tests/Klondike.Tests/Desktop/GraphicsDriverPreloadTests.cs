/*
 * Checks that the driver is loaded ahead only when x11 comes first in the session's driver list,
 * whatever its letter case, and not for an empty or null list.
 */
using Klondike.Desktop;
using Xunit;

namespace Klondike.Tests.Desktop;

public class GraphicsDriverPreloadTests
{
    [Theory]
    [InlineData("x11", true)]
    [InlineData("x11,wayland", true)]
    [InlineData("X11", true)]
    [InlineData("wayland,x11", false)]
    [InlineData("wayland", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyASessionThatTriesX11FirstLoadsItsDriverAhead(string? drivers, bool preloads)
    {
        Assert.Equal(preloads, GraphicsDriverPreload.AppliesTo(drivers));
    }
}
