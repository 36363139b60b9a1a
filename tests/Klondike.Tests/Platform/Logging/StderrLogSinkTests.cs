/*
 * Redirects standard error into a string to check that the sink writes exactly one formatted line.
 * Console.Error is shared by the process, so the former writer is put back even when the write
 * throws.
 */
using Klondike.Platform.Logging;
using Xunit;

namespace Klondike.Tests.Platform.Logging;

public sealed class StderrLogSinkTests
{
    [Fact]
    public void WritesOneFormattedLineToStandardError()
    {
        var original = Console.Error;
        using var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            new StderrLogSink().Write(LogLevel.Warning, "Scene not found: Nowhere");
        }
        finally
        {
            Console.SetError(original);
        }

        Assert.Matches(@"^\S+ \S+ WARNING Scene not found: Nowhere\r?\n$", captured.ToString());
    }
}
