using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;

namespace Klondike.Screens;

/// <summary>
/// A block of memory filled with a known pattern at start and checked when the component goes:
/// a changed byte means something wrote where it should not.
/// </summary>
public sealed class StackSentinel : Component
{
    public const byte PATTERN = 0xDD;

    public static int kBufferSize = 1024;

    public byte[] m_Buffer = Array.Empty<byte>();

    public override void Start()
    {
        m_Buffer = new byte[kBufferSize];
        Array.Fill(m_Buffer, PATTERN);
    }

    public override void OnDestroy()
    {
        foreach (var value in m_Buffer)
        {
            if (value != PATTERN)
            {
                Log.Warning("Memory change detected");
            }
        }
    }
}
