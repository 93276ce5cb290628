using System.Numerics;
using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// Draws runs of text with the font library. Glyphs are rasterised at the size they appear on the
/// target (crisp at any window size) and the run is fitted to the width layout measured, so what
/// is drawn covers exactly what layout placed.
/// </summary>
public sealed class TextPainter
{
    private readonly FontLibrary _fonts;
    private readonly Sink _sink;

    public TextPainter(FontLibrary fonts, QuadBatch batch, GraphicsDevice device)
    {
        _fonts = fonts;
        _sink = new Sink(device, batch);
    }

    public FontLibrary Fonts => _fonts;

    /// <summary>
    /// Draws one run. (<paramref name="x"/>, <paramref name="lineTop"/>) is the top-left of its line in a
    /// y-down space of layout units that <paramref name="toTarget"/> maps to target pixels.
    /// </summary>
    /// <param name="width">The width layout measured for the run; null to measure it here.</param>
    public void DrawRun(string text, Font? font, int fontSize, in Matrix3x2 toTarget, float x, float lineTop, float? width, XColor premultiplied)
    {
        if (string.IsNullOrEmpty(text)) return;
        var measured = new MeasuredWidth();
        DrawRun(text, 0, text.Length, font, fontSize, toTarget, x, lineTop, width, premultiplied, ref measured);
    }

    /// <summary>The width of a run at the size it was last rasterised, kept by the caller between frames.</summary>
    public struct MeasuredWidth
    {
        public float Raster;
        public float Width;
    }

    /// <summary>
    /// Draws the part of <paramref name="text"/> from <paramref name="start"/> on; its width at the
    /// drawn size is measured only when that size differs from the one in <paramref name="measured"/>.
    /// </summary>
    public void DrawRun(string text, int start, int length, Font? font, int fontSize, in Matrix3x2 toTarget, float x, float lineTop,
        float? width, XColor premultiplied, ref MeasuredWidth measured)
    {
        if (length <= 0 || fontSize <= 0 || premultiplied.A == 0 && premultiplied.R == 0 && premultiplied.G == 0 && premultiplied.B == 0) return;
        float scale = MathF.Sqrt(MathF.Abs(toTarget.GetDeterminant()));
        if (scale <= 1e-4f) return;
        float raster = Math.Clamp(MathF.Round(fontSize * scale), 1f, 400f);
        var hi = _fonts.Get(font, raster);
        if (measured.Raster != raster)
        {
            measured.Width = hi.MeasureString(_measure.Clear().Append(text, start, length)).X;
            measured.Raster = raster;
        }
        float hiWidth = measured.Width;
        float layoutWidth = width ?? _fonts.MeasureWidth(text.AsSpan(start, length), font, fontSize);
        float ky = fontSize / raster;
        float kx = hiWidth > 0 && layoutWidth > 0 ? layoutWidth / hiWidth : ky;
        _sink.Transform = Matrix3x2.CreateScale(kx, ky) * Matrix3x2.CreateTranslation(x, lineTop) * toTarget;
        hi.DrawText(_sink, new StringSegment(text, start, length), XVector2.Zero, premultiplied);
    }

    private readonly System.Text.StringBuilder _measure = new();

    /// <summary>Receives the glyph quads and moves them onto the target.</summary>
    private sealed class Sink : IFontStashRenderer2
    {
        private readonly QuadBatch _batch;

        public Sink(GraphicsDevice device, QuadBatch batch) { GraphicsDevice = device; _batch = batch; }

        public GraphicsDevice GraphicsDevice { get; }
        public Matrix3x2 Transform;

        public void DrawQuad(XTexture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
            ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
        {
            _batch.Draw(texture, Move(topLeft), Move(topRight), Move(bottomLeft), Move(bottomRight));
        }

        private VertexPositionColorTexture Move(VertexPositionColorTexture v)
        {
            var p = Vector2.Transform(new Vector2(v.Position.X, v.Position.Y), Transform);
            v.Position = new XVector3(p.X, p.Y, 0);
            return v;
        }
    }
}
