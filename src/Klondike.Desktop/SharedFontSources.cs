using System.Runtime.CompilerServices;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Klondike.Desktop;

/// <summary>
/// Parses each font file's data once: font systems given the same bytes share one source. The rasteriser
/// keeps its own native copy of every font it parses (the CJK fallback alone is 4 MB), so the bytes are
/// not held here once the callers let go of them.
/// </summary>
public sealed class SharedFontSources : IFontLoader
{
    private readonly StbTrueTypeSharpLoader loader = new(default);
    private readonly ConditionalWeakTable<byte[], IFontSource> loaded = new();

    /// <summary>Fonts parsed so far.</summary>
    public int Parsed { get; private set; }

    public IFontSource Load(byte[] data) => loaded.GetValue(data, Parse);

    private IFontSource Parse(byte[] data)
    {
        Parsed++;
        return loader.Load(data);
    }
}
