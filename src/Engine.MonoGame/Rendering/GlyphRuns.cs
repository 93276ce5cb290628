using System.Runtime.CompilerServices;
using FontStashSharp;

namespace Engine.MonoGame;

/// <summary>
/// The glyph runs of the texts drawn lately, found by face and text: a text drawn again, by any run,
/// replays the glyphs drawn the first time. <see cref="Capacity"/> runs are made at the start, most with
/// room for a short text, some for a long line; a new text takes over, with its arrays, the run with the least room that fits
/// among those not drawn lately (the least lately drawn of those), else the run drawn least lately
/// (its arrays grown for the text): long texts keep the runs grown for them. A run is drawn lately while
/// fewer than <see cref="Rest"/> runs and fewer than <see cref="RestFrames"/> frames were drawn since its
/// own last draw: on a screen that draws few runs a frame, a clock's last second frees its run for the next.
/// </summary>
internal sealed class GlyphRuns
{
    public const int Capacity = 512;
    private const int GlyphsAhead = 16;

    // of them, runs with room for a long line (a chat line, a wrapped paragraph's line): one first shown on a standing
    // screen takes one instead of growing a short run; short texts take them only when no short run is free
    private static readonly (int Runs, int Glyphs)[] s_longAhead = [(32, 64), (8, 128)];

    /// <summary>Draws of runs since a run's own last draw before it counts as not drawn lately.</summary>
    private const long Rest = Capacity / 2;

    /// <summary>Frames since a run's own last draw before it counts as not drawn lately, however few runs were drawn since.</summary>
    private const long RestFrames = 8;

    private readonly HashSet<TextPainter.GlyphRun> _set = new(Capacity, new Same());
    private readonly HashSet<TextPainter.GlyphRun>.AlternateLookup<Probe> _find;
    private readonly TextPainter.GlyphRun[] _all = new TextPainter.GlyphRun[Capacity];
    private long _clock;
    private long _frame;

    public GlyphRuns()
    {
        _find = _set.GetAlternateLookup<Probe>();
        // the long ones last: while all runs count as drawn lately (the first texts drawn), runs are taken in order
        int made = Capacity;
        foreach (var (runs, glyphs) in s_longAhead)
            for (int i = 0; i < runs; i++) _all[--made] = new TextPainter.GlyphRun(glyphs);
        for (int i = 0; i < made; i++) _all[i] = new TextPainter.GlyphRun(GlyphsAhead);
    }

    public TextPainter.GlyphRun? Find(DynamicSpriteFont font, ReadOnlySpan<char> text) =>
        _find.TryGetValue(new Probe(font, text), out var run) ? run : null;

    /// <summary>A run for a text not kept yet, without glyphs.</summary>
    public TextPainter.GlyphRun Take(DynamicSpriteFont font, ReadOnlySpan<char> text)
    {
        var run = Free(text.Length);
        _set.Remove(run);
        run.Become(font, text, Hash(font, text));
        _set.Add(run);
        return run;
    }

    public void Touch(TextPainter.GlyphRun run)
    {
        run.Used = ++_clock;
        run.Frame = _frame;
    }

    /// <summary>Touches a run made ahead of its text's first draw: it rests only once <see cref="Rest"/> runs were drawn, however many frames pass.</summary>
    public void TouchAhead(TextPainter.GlyphRun run)
    {
        run.Used = ++_clock;
        run.Frame = long.MaxValue;
    }

    /// <summary>A new frame starts.</summary>
    public void NextFrame() => _frame++;

    private bool DrawnLately(TextPainter.GlyphRun run) => _clock - run.Used < Rest && _frame - run.Frame < RestFrames;

    private TextPainter.GlyphRun Free(int length)
    {
        var oldest = _all[0];
        TextPainter.GlyphRun? fit = null;
        for (int i = 0; i < Capacity; i++)
        {
            var run = _all[i];
            if (run.Used < oldest.Used) oldest = run;
            if (run.Room < length || DrawnLately(run)) continue;
            if (fit == null || run.Room < fit.Room || run.Room == fit.Room && run.Used < fit.Used) fit = run;
        }
        return fit ?? oldest;
    }

    private static int Hash(DynamicSpriteFont font, ReadOnlySpan<char> text) =>
        HashCode.Combine(RuntimeHelpers.GetHashCode(font), string.GetHashCode(text));

    private readonly ref struct Probe(DynamicSpriteFont font, ReadOnlySpan<char> text)
    {
        public readonly DynamicSpriteFont Font = font;
        public readonly ReadOnlySpan<char> Text = text;
    }

    private sealed class Same : IEqualityComparer<TextPainter.GlyphRun>, IAlternateEqualityComparer<Probe, TextPainter.GlyphRun>
    {
        public bool Equals(TextPainter.GlyphRun? a, TextPainter.GlyphRun? b) =>
            ReferenceEquals(a, b) || a != null && b != null && ReferenceEquals(a.Font, b.Font) && a.Text.SequenceEqual(b.Text);

        public int GetHashCode(TextPainter.GlyphRun run) => run.Hash;

        public bool Equals(Probe probe, TextPainter.GlyphRun run) => ReferenceEquals(probe.Font, run.Font) && probe.Text.SequenceEqual(run.Text);

        public int GetHashCode(Probe probe) => Hash(probe.Font, probe.Text);

        public TextPainter.GlyphRun Create(Probe probe) => throw new NotSupportedException("runs are taken, not made from a probe");
    }
}
