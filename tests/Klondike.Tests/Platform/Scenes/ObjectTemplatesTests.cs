/*
 * Checks that a named template builds a new object tree on each request, that an unknown name
 * gives null and a log line, and that an engine reset empties the registry. Templates and log
 * sinks are static, so the constructor registers them afresh and Dispose undoes it.
 */
using Klondike.Platform;
using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Xunit;

namespace Klondike.Tests.Platform.Scenes;

public sealed class ObjectTemplatesTests : IDisposable
{
    private readonly MemoryLogSink log = new();

    public ObjectTemplatesTests()
    {
        Engine.Reset();
        Log.AddSink(log);
        // The factory returns only the root; the halo is reached through the parent given to its
        // constructor.
        ObjectTemplates.Register("Full Glow", () =>
        {
            var glow = new GameObject("Glow");
            new GameObject("Halo", glow);
            return glow;
        });
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        Engine.Reset();
    }

    [Fact]
    public void EachInstanceIsAFreshTreeUnderTheGivenParent()
    {
        var cards = new GameObject("Cards");

        var first = ObjectTemplates.Instantiate("Full Glow", cards)!;
        var second = ObjectTemplates.Instantiate("Full Glow")!;

        Assert.NotSame(first, second);
        Assert.Same(cards, first.Parent);
        Assert.Null(second.Parent);
        // Exactly one child, though two instances exist: the second call added nothing to the
        // first tree.
        Assert.Equal("Halo", Assert.Single(first.Children).Name);
        Assert.NotNull(GameObject.Find("Glow"));
    }

    [Fact]
    public void UnknownTemplateIsLoggedAndGivesNull()
    {
        Assert.Null(ObjectTemplates.Instantiate("Partial Glow"));
        Assert.Contains("Object template not found: Partial Glow", log.Lines);
    }

    [Fact]
    public void EngineResetForgetsTemplates()
    {
        Engine.Reset();

        Assert.False(ObjectTemplates.Has("Full Glow"));
    }
}
