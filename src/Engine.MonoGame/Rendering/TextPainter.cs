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
    private readonly QuadBatch _batch;
    private readonly Sink _sink;

    public TextPainter(FontLibrary fonts, QuadBatch batch, GraphicsDevice device)
    {
        _fonts = fonts;
        _batch = batch;
        _sink = new Sink(device);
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
        _scratch.Font = null;
        Draw(text, text, 0, 0, text.Length, font, fontSize, toTarget, x, lineTop, width, premultiplied, ref measured, kept: false);
    }

    /// <summary>
    /// The width of a run at the size it was last rasterised, and its glyph quads at that size, kept by the
    /// caller between frames: a run drawn again in the same font and size only moves and colours them.
    /// </summary>
    public struct MeasuredWidth
    {
        public float Raster;
        public float Width;
        internal GlyphRun? Glyphs;
    }

    /// <summary>The glyph quads of one run in the font's own space, as the font drew them.</summary>
    internal sealed class GlyphRun
    {
        public DynamicSpriteFont? Font;
        // the characters drawn: whose (a layout, a string) and which version of them
        public object? Owner;
        public int Version;
        public int Start, Length;
        public XColor Colour;
        public XTexture2D[] Textures = new XTexture2D[8];
        public VertexPositionColorTexture[] Corners = new VertexPositionColorTexture[32];
        public int Count;

        public bool Holds(DynamicSpriteFont font, object owner, int version, int start, int length) =>
            ReferenceEquals(Font, font) && ReferenceEquals(Owner, owner) && Version == version && Start == start && Length == length;

        public void Add(XTexture2D texture, in VertexPositionColorTexture tl, in VertexPositionColorTexture tr,
            in VertexPositionColorTexture bl, in VertexPositionColorTexture br)
        {
            if (Count == Textures.Length)
            {
                Array.Resize(ref Textures, Count * 2);
                Array.Resize(ref Corners, Count * 8);
            }
            Textures[Count] = texture;
            int v = Count * 4;
            Corners[v] = tl; Corners[v + 1] = tr; Corners[v + 2] = bl; Corners[v + 3] = br;
            Count++;
        }
    }

    // the glyphs of a run drawn without a kept slot
    private readonly GlyphRun _scratch = new();

    /// <summary>
    /// Draws the part of <paramref name="text"/> from <paramref name="start"/> on; its width at the
    /// drawn size is measured only when that size differs from the one in <paramref name="measured"/>.
    /// The characters are <paramref name="owner"/>'s at <paramref name="version"/>: its glyphs are kept
    /// until either changes.
    /// </summary>
    public void DrawRun(ReadOnlySpan<char> text, object owner, int version, int start, int length, Font? font, int fontSize, in Matrix3x2 toTarget,
        float x, float lineTop, float? width, XColor premultiplied, ref MeasuredWidth measured) =>
        Draw(text, owner, version, start, length, font, fontSize, toTarget, x, lineTop, width, premultiplied, ref measured, kept: true);

    private void Draw(ReadOnlySpan<char> text, object owner, int version, int start, int length, Font? font, int fontSize, in Matrix3x2 toTarget,
        float x, float lineTop, float? width, XColor premultiplied, ref MeasuredWidth measured, bool kept)
    {
        if (length <= 0 || fontSize <= 0 || premultiplied.A == 0 && premultiplied.R == 0 && premultiplied.G == 0 && premultiplied.B == 0) return;
        float scale = MathF.Sqrt(MathF.Abs(toTarget.GetDeterminant()));
        if (scale <= 1e-4f) return;
        float raster = Math.Clamp(MathF.Round(fontSize * scale), 1f, 400f);
        var hi = _fonts.Get(font, raster);
        if (measured.Raster != raster)
        {
            measured.Width = hi.MeasureString(_measure.Clear().Append(text.Slice(start, length))).X;
            measured.Raster = raster;
        }
        float hiWidth = measured.Width;
        float layoutWidth = width ?? _fonts.MeasureWidth(text.Slice(start, length), font, fontSize);
        float ky = fontSize / raster;
        float kx = hiWidth > 0 && layoutWidth > 0 ? layoutWidth / hiWidth : ky;
        var glyphs = kept ? measured.Glyphs ??= new GlyphRun() : _scratch;
        if (!glyphs.Holds(hi, owner, version, start, length))
        {
            glyphs.Count = 0;
            glyphs.Font = hi;
            glyphs.Owner = owner;
            glyphs.Version = version;
            glyphs.Start = start;
            glyphs.Length = length;
            glyphs.Colour = premultiplied;
            _sink.Into = glyphs;
            hi.DrawText(_sink, _measure.Clear().Append(text.Slice(start, length)), XVector2.Zero, premultiplied);
            _sink.Into = null;
        }
        Replay(glyphs, Matrix3x2.CreateScale(kx, ky) * Matrix3x2.CreateTranslation(x, lineTop) * toTarget, premultiplied);
    }

    /// <summary>The run's glyph quads moved onto the target, in this colour (a glyph the font drew in a colour of its own keeps it).</summary>
    private void Replay(GlyphRun glyphs, in Matrix3x2 m, XColor colour)
    {
        var c = glyphs.Corners;
        for (int q = 0; q < glyphs.Count; q++)
        {
            int v = q * 4;
            _batch.Draw(glyphs.Textures[q], Move(c[v], m, glyphs.Colour, colour), Move(c[v + 1], m, glyphs.Colour, colour),
                Move(c[v + 2], m, glyphs.Colour, colour), Move(c[v + 3], m, glyphs.Colour, colour));
        }
    }

    private static VertexPositionColorTexture Move(VertexPositionColorTexture v, in Matrix3x2 m, XColor drawn, XColor colour)
    {
        var p = Vector2.Transform(new Vector2(v.Position.X, v.Position.Y), m);
        v.Position = new XVector3(p.X, p.Y, 0);
        if (v.Color == drawn) v.Color = colour;
        return v;
    }

    private readonly System.Text.StringBuilder _measure = new();

    /// <summary>Receives the glyph quads of a run.</summary>
    private sealed class Sink : IFontStashRenderer2
    {
        public Sink(GraphicsDevice device) { GraphicsDevice = device; }

        public GraphicsDevice GraphicsDevice { get; }
        public GlyphRun? Into;

        public void DrawQuad(XTexture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
            ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight) =>
            Into?.Add(texture, topLeft, topRight, bottomLeft, bottomRight);
    }
}
