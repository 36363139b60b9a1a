/*
 * Checks InstanceLock on a real temporary folder: the first taker holds it, a second gets an
 * object that reports HeldElsewhere, and disposing the holder frees the folder for a third.
 */
using Klondike.Desktop;
using Klondike.Tests.Notifications;
using Xunit;

namespace Klondike.Tests.Desktop;

public sealed class InstanceLockTests
{
    [Fact]
    public void OnlyOneHolderAtATimeAndTheLockIsFreeAgainWhenItsHolderLetsGo()
    {
        using var folder = new TempFolder();

        using (var first = InstanceLock.Take(folder.Path))
        {
            using var second = InstanceLock.Take(folder.Path);

            Assert.Equal(InstanceLockState.Held, first.State);
            Assert.Equal(InstanceLockState.HeldElsewhere, second.State);
        }

        using var third = InstanceLock.Take(folder.Path);
        Assert.Equal(InstanceLockState.Held, third.State);
    }

    [Fact]
    public void AFolderWhereNoLockFileCanBeMadeSaysWhy()
    {
        using var folder = new TempFolder();

        // The path names a folder that was never created; Take still returns an object and puts
        // the reason in Problem.
        using var taken = InstanceLock.Take(folder.File("missing"));

        Assert.Equal(InstanceLockState.Unavailable, taken.State);
        Assert.Contains("No such file", taken.Problem);
    }
}
