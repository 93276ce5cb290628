using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// A frame's drawing as the quad batch would have given it to the device: the clear, then runs of
/// quads each with its texture, blend, sampler and scissor. Two of them compare equal when they
/// would put the same pixels on the same target. A run from a render target (whose pixels change
/// without its quads changing) makes the frame one that never compares equal.
/// </summary>
internal sealed class HeldFrame
{
    internal struct Run
    {
        public XTexture2D Texture;
        public BlendState Blend;
        public SamplerState Sampler;
        public XRectangle Scissor;
        /// <summary>The run's first quad in <see cref="Corners"/>, and its quads.</summary>
        public int First, Quads;
    }

    public int Width, Height;
    public XColor Clear;
    /// <summary>Whether the frame stands for the picture it drew (false until drawn whole, and after any drawing outside it).</summary>
    public bool Valid;
    /// <summary>Whether a run draws from a texture whose pixels change on their own.</summary>
    public bool Volatile;
    /// <summary>
    /// The quads one scene item drew (or the quads between items: no item), and the kept quads it played, when it played
    /// them: two spans playing one tape at one serial hold the same quads.
    /// </summary>
    internal struct Span
    {
        public object? Item;
        public QuadTape? Tape;
        public int Serial;
        public int First, Quads;
    }

    /// <summary>Quads a frame holds without growing: the game's fullest screen (the role screen) draws over a thousand.</summary>
    public const int QuadsAhead = 2048;

    public Run[] Runs = new Run[16];
    public int RunCount;
    public VertexPositionColorTexture[] Corners = new VertexPositionColorTexture[QuadsAhead * 4];
    /// <summary>The run each quad is drawn in.</summary>
    public int[] RunOf = new int[QuadsAhead];
    public int QuadCount;
    /// <summary>A span an item (and one between two items): room for a screen whose items draw a quad or two each.</summary>
    public Span[] Spans = new Span[QuadsAhead];
    public int SpanCount;
    /// <summary>Quads compared with the frame shown by the last <see cref="Damage"/>.</summary>
    public int QuadsCompared;

    public void Reset(int width, int height, XColor clear)
    {
        Width = width; Height = height; Clear = clear;
        Valid = Volatile = false;
        RunCount = QuadCount = SpanCount = 0;
    }

    /// <summary>Notes that quads <paramref name="first"/> on are <paramref name="item"/>'s (the quads before them since the last span, no item's).</summary>
    public void AddSpan(object? item, QuadTape? tape, int first, int quads)
    {
        int end = SpanCount == 0 ? 0 : Spans[SpanCount - 1].First + Spans[SpanCount - 1].Quads;
        if (first > end) AddSpan(null, null, end, first - end);
        if (SpanCount == Spans.Length) Array.Resize(ref Spans, SpanCount * 2);
        Spans[SpanCount++] = new Span { Item = item, Tape = tape, Serial = tape?.Serial ?? 0, First = first, Quads = quads };
    }

    /// <summary>Closes the spans: the quads after the last one are no item's.</summary>
    public void EndSpans()
    {
        if (SpanCount == 0) return;
        int end = Spans[SpanCount - 1].First + Spans[SpanCount - 1].Quads;
        if (QuadCount > end) AddSpan(null, null, end, QuadCount - end);
    }

    /// <summary>Whether the frame's quads are all told by spans.</summary>
    private bool Spanned => SpanCount > 0 && Spans[SpanCount - 1].First + Spans[SpanCount - 1].Quads == QuadCount;

    public void Add(XTexture2D texture, BlendState blend, SamplerState sampler, XRectangle scissor, ReadOnlySpan<VertexPositionColorTexture> corners)
    {
        int quads = corners.Length / 4;
        if (RunCount == Runs.Length) Array.Resize(ref Runs, RunCount * 2);
        if ((QuadCount + quads) * 4 > Corners.Length) Array.Resize(ref Corners, Math.Max((QuadCount + quads) * 4, Corners.Length * 2));
        if (QuadCount + quads > RunOf.Length) Array.Resize(ref RunOf, Math.Max(QuadCount + quads, RunOf.Length * 2));
        RunOf.AsSpan(QuadCount, quads).Fill(RunCount);
        Runs[RunCount++] = new Run { Texture = texture, Blend = blend, Sampler = sampler, Scissor = scissor, First = QuadCount, Quads = quads };
        corners.CopyTo(Corners.AsSpan(QuadCount * 4));
        QuadCount += quads;
        if (texture is RenderTarget2D) Volatile = true;
    }

    /// <summary>Whether both frames draw the same runs of the same quads, corner for corner, after the same clear into a target of the same size.</summary>
    public bool SameAs(HeldFrame other)
    {
        if (Volatile || other.Volatile || Width != other.Width || Height != other.Height || Clear != other.Clear ||
            RunCount != other.RunCount || QuadCount != other.QuadCount) return false;
        for (int r = 0; r < RunCount; r++)
        {
            ref readonly var a = ref Runs[r];
            ref readonly var b = ref other.Runs[r];
            if (!ReferenceEquals(a.Texture, b.Texture) || !ReferenceEquals(a.Blend, b.Blend) || !ReferenceEquals(a.Sampler, b.Sampler) ||
                a.Scissor != b.Scissor || a.First != b.First || a.Quads != b.Quads) return false;
        }
        return MemoryMarshal.AsBytes(Corners.AsSpan(0, QuadCount * 4)).SequenceEqual(MemoryMarshal.AsBytes(other.Corners.AsSpan(0, QuadCount * 4)));
    }

    /// <summary>
    /// Boxes holding every pixel in which this frame can differ from <paramref name="shown"/>: where a quad of one is not
    /// the same (corners and states) as the quad at its place in the other. Quads alike at both ends are matched from the
    /// ends; between them, two stretches of one length are matched quad for quad, else all their quads count. False when
    /// the frames cannot be told apart by boxes (another size or clear, a texture that changes on its own).
    /// </summary>
    public bool Damage(HeldFrame shown, DamageBoxes boxes)
    {
        boxes.Clear();
        QuadsCompared = 0;
        if (Volatile || shown.Volatile || Width != shown.Width || Height != shown.Height || Clear != shown.Clear) return false;
        if (DamageBySpans(shown, boxes)) return true;
        boxes.Clear();
        QuadsCompared = 0;
        int n = QuadCount, m = shown.QuadCount, head = 0, tail = 0;
        while (head < n && head < m && SameQuad(head, shown, head)) head++;
        while (tail < n - head && tail < m - head && SameQuad(n - 1 - tail, shown, m - 1 - tail)) tail++;
        if (n - head - tail == m - head - tail)
        {
            for (int q = head; q < n - tail; q++)
                if (!SameQuad(q, shown, q)) { boxes.Add(BoxOf(q)); boxes.Add(shown.BoxOf(q)); }
        }
        else
        {
            for (int q = head; q < n - tail; q++) boxes.Add(BoxOf(q));
            for (int q = head; q < m - tail; q++) boxes.Add(shown.BoxOf(q));
        }
        QuadsCompared = Math.Max(n, m);
        return true;
    }

    /// <summary>
    /// Damage found item by item, when both frames drew the same items in the same order: an item that played the same
    /// kept quads in both is passed over; the others are compared quad for quad where they drew as many, else all their
    /// quads count. False when the items differ (then the quads are compared).
    /// </summary>
    private bool DamageBySpans(HeldFrame shown, DamageBoxes boxes)
    {
        if (!Spanned || !shown.Spanned || SpanCount != shown.SpanCount) return false;
        for (int i = 0; i < SpanCount; i++)
            if (!ReferenceEquals(Spans[i].Item, shown.Spans[i].Item)) return false;
        for (int i = 0; i < SpanCount; i++)
        {
            ref readonly var a = ref Spans[i];
            ref readonly var b = ref shown.Spans[i];
            if (a.Tape != null && ReferenceEquals(a.Tape, b.Tape) && a.Serial == b.Serial && a.Quads == b.Quads) continue;
            QuadsCompared += Math.Max(a.Quads, b.Quads);
            if (a.Quads == b.Quads)
            {
                for (int k = 0; k < a.Quads; k++)
                    if (!SameQuad(a.First + k, shown, b.First + k)) { boxes.Add(BoxOf(a.First + k)); boxes.Add(shown.BoxOf(b.First + k)); }
            }
            else
            {
                for (int q = a.First; q < a.First + a.Quads; q++) boxes.Add(BoxOf(q));
                for (int q = b.First; q < b.First + b.Quads; q++) boxes.Add(shown.BoxOf(q));
            }
        }
        return true;
    }

    private bool SameQuad(int q, HeldFrame other, int p)
    {
        ref readonly var a = ref Runs[RunOf[q]];
        ref readonly var b = ref other.Runs[other.RunOf[p]];
        return ReferenceEquals(a.Texture, b.Texture) && ReferenceEquals(a.Blend, b.Blend) && ReferenceEquals(a.Sampler, b.Sampler) && a.Scissor == b.Scissor &&
            MemoryMarshal.AsBytes(Corners.AsSpan(q * 4, 4)).SequenceEqual(MemoryMarshal.AsBytes(other.Corners.AsSpan(p * 4, 4)));
    }

    /// <summary>Whether quad <paramref name="q"/> can touch a pixel of <paramref name="area"/> (as <see cref="BoxOf"/> would say).</summary>
    public bool Reaches(int q, XRectangle area)
    {
        var c = Corners.AsSpan(q * 4, 4);
        float x0 = MathF.Min(MathF.Min(c[0].Position.X, c[1].Position.X), MathF.Min(c[2].Position.X, c[3].Position.X));
        float x1 = MathF.Max(MathF.Max(c[0].Position.X, c[1].Position.X), MathF.Max(c[2].Position.X, c[3].Position.X));
        float y0 = MathF.Min(MathF.Min(c[0].Position.Y, c[1].Position.Y), MathF.Min(c[2].Position.Y, c[3].Position.Y));
        float y1 = MathF.Max(MathF.Max(c[0].Position.Y, c[1].Position.Y), MathF.Max(c[2].Position.Y, c[3].Position.Y));
        // a corner that is not a number is taken to reach anywhere
        return !(x0 - 1 >= area.Right || x1 + 1 <= area.Left || y0 - 1 >= area.Bottom || y1 + 1 <= area.Top);
    }

    /// <summary>The pixels quad <paramref name="q"/> can touch: its corners' bounds within its run's scissor, a pixel wider each way.</summary>
    public XRectangle BoxOf(int q)
    {
        var c = Corners.AsSpan(q * 4, 4);
        float x0 = MathF.Min(MathF.Min(c[0].Position.X, c[1].Position.X), MathF.Min(c[2].Position.X, c[3].Position.X));
        float x1 = MathF.Max(MathF.Max(c[0].Position.X, c[1].Position.X), MathF.Max(c[2].Position.X, c[3].Position.X));
        float y0 = MathF.Min(MathF.Min(c[0].Position.Y, c[1].Position.Y), MathF.Min(c[2].Position.Y, c[3].Position.Y));
        float y1 = MathF.Max(MathF.Max(c[0].Position.Y, c[1].Position.Y), MathF.Max(c[2].Position.Y, c[3].Position.Y));
        var s = Runs[RunOf[q]].Scissor;
        // corners far off the target (or not numbers) are held to the scissor
        int l = (int)Math.Clamp(MathF.Floor(x0) - 1, s.Left, s.Right), r = (int)Math.Clamp(MathF.Ceiling(x1) + 1, s.Left, s.Right);
        int t = (int)Math.Clamp(MathF.Floor(y0) - 1, s.Top, s.Bottom), b = (int)Math.Clamp(MathF.Ceiling(y1) + 1, s.Top, s.Bottom);
        if (float.IsNaN(x0 + x1 + y0 + y1)) (l, r, t, b) = (s.Left, s.Right, s.Top, s.Bottom);
        return new XRectangle(l, t, r - l, b - t);
    }
}
