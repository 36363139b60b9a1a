/*
 * Checks on a real process variable that SetUnlessSet fills in "2" only where nothing was set.
 */
using Klondike.Desktop;
using Xunit;

namespace Klondike.Tests.Desktop;

public class NativeEnvironmentTests
{
    [Theory]
    [InlineData(null, "2")]
    [InlineData("8", "8")]
    [InlineData("", "")]
    public void ADefaultFillsOnlyAVariableTheUserLeftUnset(string? before, string after)
    {
        const string name = "KLONDIKE_TEST_DEFAULTED";
        // The variable belongs to the whole process, so what an earlier case left must go first.
        NativeEnvironment.Unset(name);
        if (before != null)
        {
            NativeEnvironment.Set(name, before);
        }

        NativeEnvironment.SetUnlessSet(name, "2");

        Assert.Equal(after, Environment.GetEnvironmentVariable(name) ?? "");
        NativeEnvironment.Unset(name);
    }
}
