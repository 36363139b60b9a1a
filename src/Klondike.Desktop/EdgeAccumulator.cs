namespace Klondike.Desktop;

/// <summary>
/// Keeps the downs and ups of one control that arrived between frames and hands them out one change per
/// frame, in order, so a press and release inside one frame still reach the game as a press and then a release.
/// </summary>
public sealed class EdgeAccumulator
{
    private readonly Queue<InputEvent> pending = new();

    /// <summary>Whether the control is down as far as the game has been told.</summary>
    public bool Held { get; private set; }

    /// <summary>True while changes wait to be handed out; the frame that shows them must not wait for more input.</summary>
    public bool HasPending => pending.Count > 0;

    public void Add(InputEvent edge) => pending.Enqueue(edge);

    /// <summary>The state to show this frame. An edge that changes nothing (an up for a press made elsewhere) is dropped.</summary>
    public EdgeFrame NextFrame()
    {
        while (pending.TryDequeue(out var edge))
        {
            if (edge.Down != Held)
            {
                Held = edge.Down;
                return new EdgeFrame(Held, edge);
            }
        }

        return new EdgeFrame(Held, null);
    }
}
