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
        Draw(text, 0, text.Length, font, fontSize, toTarget, x, lineTop, width, premultiplied, ref measured);
    }

    /// <summary>
    /// The run a caller keeps between frames: the glyphs it was last drawn with (at the size it was last
    /// rasterised, and their width at that size), so that a run drawn again in the same font and size only
    /// moves and colours them.
    /// </summary>
    public struct MeasuredWidth
    {
        public float Raster;
        public float Width;
        internal GlyphRun? Glyphs;
        // the glyphs' text when they were taken: a run reused for another text is looked up again
        internal int Generation;
    }

    /// <summary>
    /// The glyph quads of one text in one face and size, in the font's own space, as the font drew them, and
    /// the text's width, kept for every run to replay.
    /// </summary>
    internal sealed class GlyphRun
    {
        public DynamicSpriteFont? Font;
        public char[] Chars;
        public int Length;
        public int Hash;
        public int Generation;
        public long Used;
        // the frame it was last drawn in
        public long Frame;
        public float Width;
        public XColor Colour;
        public XTexture2D[] Textures;
        public VertexPositionColorTexture[] Corners;
        public int Count;

        /// <param name="glyphs">Room for a text of this many characters.</param>
        public GlyphRun(int glyphs = 0)
        {
            Chars = new char[glyphs];
            Textures = new XTexture2D[glyphs];
            Corners = new VertexPositionColorTexture[glyphs * 4];
        }

        public ReadOnlySpan<char> Text => Chars.AsSpan(0, Length);

        /// <summary>The longest text it holds without growing (about a glyph a character).</summary>
        public int Room => Math.Min(Chars.Length, Textures.Length);

        /// <summary>Becomes the run of another text: its arrays are kept (grown to a power of two when short), its glyphs cleared.</summary>
        public void Become(DynamicSpriteFont font, ReadOnlySpan<char> text, int hash)
        {
            Font = font;
            int room = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)text.Length);
            if (Chars.Length < text.Length) Chars = new char[room];
            if (Textures.Length < text.Length)
            {
                Textures = new XTexture2D[room];
                Corners = new VertexPositionColorTexture[room * 4];
            }
            text.CopyTo(Chars);
            Length = text.Length;
            Hash = hash;
            Generation++;
            Count = 0;
        }

        public void Add(XTexture2D texture, in VertexPositionColorTexture tl, in VertexPositionColorTexture tr,
            in VertexPositionColorTexture bl, in VertexPositionColorTexture br)
        {
            if (Count == Textures.Length)
            {
                int size = Math.Max(8, Count * 2);
                Array.Resize(ref Textures, size);
                Array.Resize(ref Corners, size * 4);
            }
            Textures[Count] = texture;
            int v = Count * 4;
            Corners[v] = tl; Corners[v + 1] = tr; Corners[v + 2] = bl; Corners[v + 3] = br;
            Count++;
        }
    }

    private readonly GlyphRuns _runs = new();

    /// <summary>A new frame starts: runs not drawn for a few frames may be taken over by new texts.</summary>
    public void NextFrame() => _runs.NextFrame();

    /// <summary>Runs whose text was measured and drawn by the font library (not found among those drawn before), since the start.</summary>
    public long RunsRasterised { get; private set; }

    /// <summary>
    /// Draws the part of <paramref name="text"/> from <paramref name="start"/> on. Its glyphs and width at the
    /// drawn size are those <paramref name="measured"/> holds, else those of the same text kept in this face and
    /// size, else measured and drawn now into a kept run (taken over from a text not drawn lately), so that a
    /// text met for the first time, a clock's next second, allocates nothing of ours.
    /// </summary>
    /// <param name="sizeScale">How many times smaller than drawn its glyphs are made (a scale that moves, drawn from the size at one).</param>
    public void DrawRun(ReadOnlySpan<char> text, int start, int length, Font? font, int fontSize, in Matrix3x2 toTarget,
        float x, float lineTop, float? width, XColor premultiplied, ref MeasuredWidth measured, float sizeScale = 1f) =>
        Draw(text, start, length, font, fontSize, toTarget, x, lineTop, width, premultiplied, ref measured, sizeScale);

    private void Draw(ReadOnlySpan<char> text, int start, int length, Font? font, int fontSize, in Matrix3x2 toTarget,
        float x, float lineTop, float? width, XColor premultiplied, ref MeasuredWidth measured, float sizeScale = 1f)
    {
        if (length <= 0 || fontSize <= 0 || premultiplied.A == 0 && premultiplied.R == 0 && premultiplied.G == 0 && premultiplied.B == 0) return;
        float scale = MathF.Sqrt(MathF.Abs(toTarget.GetDeterminant()));
        if (scale <= 1e-4f) return;
        float raster = Math.Clamp(MathF.Round(fontSize * scale / sizeScale), 1f, 400f);
        var hi = _fonts.Get(font, raster);
        var glyphs = measured.Glyphs;
        if (measured.Raster != raster || glyphs == null || glyphs.Generation != measured.Generation || !ReferenceEquals(glyphs.Font, hi))
        {
            var part = text.Slice(start, length);
            var found = _runs.Find(hi, part);
            if (found == null)
            {
                MakeDigitPairs(hi, part);
                found = _runs.Take(hi, part);
                RunsRasterised++;
                found.Width = hi.MeasureString(_measure.Clear().Append(part)).X;
                found.Colour = premultiplied;
                _sink.Into = found;
                hi.DrawText(_sink, _measure, XVector2.Zero, premultiplied);
                _sink.Into = null;
                // new glyphs are written into an atlas (or a new one made)
                _batch.TexturesTouched();
            }
            glyphs = found;
            measured.Glyphs = glyphs;
            measured.Generation = glyphs.Generation;
            measured.Raster = raster;
            measured.Width = glyphs.Width;
        }
        _runs.Touch(glyphs);
        float hiWidth = measured.Width;
        float layoutWidth = width ?? _fonts.MeasureWidth(text.Slice(start, length), font, fontSize);
        float ky = fontSize / raster;
        float kx = hiWidth > 0 && layoutWidth > 0 ? layoutWidth / hiWidth : ky;
        Replay(glyphs, Matrix3x2.CreateScale(kx, ky) * Matrix3x2.CreateTranslation(x, lineTop) * toTarget, premultiplied);
    }

    /// <summary>
    /// Makes the glyphs of <paramref name="text"/> as a run would be drawn in this font and size through
    /// <paramref name="toTarget"/>, and keeps them for every run to replay (a text shown later, asked ahead);
    /// its characters are measured as layout measures them too.
    /// </summary>
    public void MakeAhead(string text, Font? font, int fontSize, in Matrix3x2 toTarget, float sizeScale = 1f)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0) return;
        float scale = MathF.Sqrt(MathF.Abs(toTarget.GetDeterminant()));
        if (scale <= 1e-4f) return;
        // as layout measures it, and as it is drawn
        _fonts.MeasureAhead(text, font, fontSize);
        float raster = Math.Clamp(MathF.Round(fontSize * scale / sizeScale), 1f, 400f);
        var hi = _fonts.Get(font, raster);
        if (_runs.Find(hi, text) is { } kept)
        {
            _runs.TouchAhead(kept);
            return;
        }
        var run = _runs.Take(hi, text);
        _runs.TouchAhead(run);
        RunsRasterised++;
        run.Width = hi.MeasureString(_measure.Clear().Append(text)).X;
        run.Colour = XColor.White;
        _sink.Into = run;
        hi.DrawText(_sink, _measure, XVector2.Zero, XColor.White);
        _sink.Into = null;
        _batch.TexturesTouched();
    }

    private readonly DigitPairs _digitPairs = new();

    /// <summary>Makes in the face the digits and their pairs a text with a digit will meet in its later values (drawn nowhere).</summary>
    private void MakeDigitPairs(DynamicSpriteFont face, ReadOnlySpan<char> text)
    {
        var pairs = _digitPairs.For(face, text);
        if (pairs.Length == 0) return;
        _sink.Into = null;
        face.DrawText(_sink, pairs, XVector2.Zero, XColor.White);
        _batch.TexturesTouched();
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

    // room for a long line (see the font library's own)
    private readonly System.Text.StringBuilder _measure = new(FontLibrary.LineAhead);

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
