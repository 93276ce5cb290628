using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Engine.MonoGame;

/// <summary>
/// Loads fonts so that a requested size is the em size of every face in the chain. The plain
/// rasteriser sizes by ascent-to-descent height, which makes a fallback face with tall metrics
/// (most CJK faces) draw visibly smaller than the Latin face beside it.
/// </summary>
public sealed class EmScaledFontLoader : IFontLoader
{
    private readonly StbTrueTypeSharpLoader _inner = new(new StbTrueTypeSharpSettings { KernelWidth = 0, KernelHeight = 0 });

    public IFontSource Load(byte[] data)
    {
        var source = _inner.Load(data);
        float factor = TrueTypeHeader.TryRead(data, out var header) ? header.HeightPerEm : 1f;
        return new EmScaledFontSource(source, factor);
    }

    private sealed class EmScaledFontSource : IFontSource
    {
        private readonly IFontSource _inner;
        private readonly float _factor;

        public EmScaledFontSource(IFontSource inner, float factor) { _inner = inner; _factor = factor; }

        public int? GetGlyphId(int codepoint) => _inner.GetGlyphId(codepoint);

        public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
            _inner.GetMetricsForSize(fontSize * _factor, out ascent, out descent, out lineHeight);

        public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1) =>
            _inner.GetGlyphMetrics(glyphId, fontSize * _factor, out advance, out x0, out y0, out x1, out y1);

        public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
            _inner.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize * _factor);

        public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride) =>
            _inner.RasterizeGlyphBitmap(glyphId, fontSize * _factor, buffer, startIndex, outWidth, outHeight, outStride);

        public void Dispose() => _inner.Dispose();
    }
}
