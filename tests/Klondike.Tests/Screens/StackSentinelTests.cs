/*
 * Overwrites bytes in the buffer of a StackSentinel, destroys its holder and counts the warnings
 * logged, which must match the number of distinct bytes changed.
 */
using Klondike.Platform.Scenes;
using Klondike.Screens;
using Xunit;

namespace Klondike.Tests.Screens;

public sealed class StackSentinelTests : IDisposable
{
    private const string CHANGED = "Memory change detected";

    private readonly SideScreenScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0, 1023 }, 2)]
    [InlineData(new[] { 7, 7 }, 1)]
    public void DestroyingTheSentinelLogsOneLinePerChangedByte(int[] changedBytes, int expectedLines)
    {
        var holder = new GameObject("Sentinel");
        var sentinel = holder.AddComponent<StackSentinel>();
        scene.Host.StepFrames(1);
        Assert.Equal(StackSentinel.kBufferSize, sentinel.m_Buffer.Length);
        Assert.All(sentinel.m_Buffer, value => Assert.Equal(0xDD, value));
        foreach (var index in changedBytes)
        {
            // Zero differs from the 0xDD fill checked above, so each index counts as changed; 7
            // written twice is still one byte and one line.
            sentinel.m_Buffer[index] = 0;
        }

        GameObject.Destroy(holder);
        // The log is read only after another frame has run following the destroy request.
        scene.Host.StepFrames(1);

        Assert.Equal(expectedLines, scene.Host.LogSink.Lines.Count(line => line == CHANGED));
    }
}
