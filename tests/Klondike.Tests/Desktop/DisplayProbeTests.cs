/*
 * Checks that DisplayProbe turns DISPLAY and WAYLAND_DISPLAY, read through a lookup passed in,
 * into a driver list with x11 before wayland, or into null when both are unset or empty.
 */
using Klondike.Desktop;
using Xunit;

namespace Klondike.Tests.Desktop;

public class DisplayProbeTests
{
    [Theory]
    [InlineData(":0", null, "x11")]
    [InlineData(null, "wayland-0", "wayland")]
    [InlineData(":0", "wayland-0", "x11,wayland")]
    [InlineData(null, null, null)]
    [InlineData("", "", null)]
    public void OnlyTheDesktopsTheSessionNamesAreTried(string? display, string? waylandDisplay, string? drivers)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = waylandDisplay };

        Assert.Equal(drivers, DisplayProbe.DriversOfSession(name => environment.GetValueOrDefault(name)));
    }
}
