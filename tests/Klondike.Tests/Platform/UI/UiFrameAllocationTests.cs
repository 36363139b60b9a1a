using Klondike.Platform;
using Klondike.Platform.UI;
using Xunit;

namespace Klondike.Tests.Platform.UI;

/// <summary>
/// A frame walks every object's components several times and fills the host's kept list of draw items; it must
/// allocate nothing for each object, or a drag at the display rate fills fresh memory faster than it is collected.
/// </summary>
public sealed class UiFrameAllocationTests : IDisposable
{
    private readonly UiScene scene = new();
    private readonly List<UiDrawItem> items = [];

    public void Dispose() => scene.Dispose();

    [Fact]
    public void AFrameAllocatesNothingPerObject()
    {
        const int FEW = 10;
        const int MANY = 400;
        // Less than one boxed enumerator per walk over the object's components.
        const int SLACK = 32;
        var few = FrameBytesWith(FEW);
        var many = FrameBytesWith(MANY);

        var perObject = (double)(many - few) / (MANY - FEW);

        Assert.InRange(perObject, 0, SLACK);
    }

    private long FrameBytesWith(int objects)
    {
        while (scene.Canvas.GameObject.Children.Count < objects)
        {
            scene.Element("Quad", new UiRect(0, 0, 10, 10)).AddComponent(new Image());
        }

        Frame();
        Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private void Frame()
    {
        Engine.Step(1f / 60f);
        UiRenderer.CollectDrawItems(items);
    }
}
