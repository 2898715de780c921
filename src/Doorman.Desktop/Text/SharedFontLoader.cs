using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Doorman.Desktop.Text;

/// <summary>
/// Loads each font file once however many font systems ask for it: the CJK face (several MiB parsed) falls
/// back behind all three faces. The systems get a handle whose disposal leaves the shared face alone; the
/// loader disposes the faces itself.
/// </summary>
internal sealed class SharedFontLoader : IFontLoader, IDisposable
{
    private readonly IFontLoader _inner = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings());
    private readonly Dictionary<byte[], IFontSource> _sources = new(ReferenceEqualityComparer.Instance);

    public IFontSource Load(byte[] data)
    {
        lock (_sources)
        {
            if (!_sources.TryGetValue(data, out var source)) _sources[data] = source = _inner.Load(data);
            return new Handle(source);
        }
    }

    public void Dispose()
    {
        lock (_sources)
        {
            foreach (var s in _sources.Values) s.Dispose();
            _sources.Clear();
        }
    }

    private sealed class Handle(IFontSource source) : IFontSource
    {
        public int? GetGlyphId(int codepoint) => source.GetGlyphId(codepoint);

        public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
            source.GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);

        public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1) =>
            source.GetGlyphMetrics(glyphId, fontSize, out advance, out x0, out y0, out x1, out y1);

        public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
            source.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize);

        public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride) =>
            source.RasterizeGlyphBitmap(glyphId, fontSize, buffer, startIndex, outWidth, outHeight, outStride);

        public void Dispose() { }
    }
}
