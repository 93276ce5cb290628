using System.Runtime.CompilerServices;
using FontStashSharp;

namespace Engine.MonoGame;

/// <summary>
/// The glyph runs of the texts drawn lately, found by face and text: a text drawn again, by any run,
/// replays the glyphs drawn the first time. <see cref="Capacity"/> runs are made at the start, each with
/// room for a short text; a new text takes over the run drawn least lately, with its arrays.
/// </summary>
internal sealed class GlyphRuns
{
    public const int Capacity = 512;
    private const int GlyphsAhead = 8;

    /// <summary>Texts met (by face and text), up to this many: a text met again is kept.</summary>
    public const int SeenCapacity = 8192;
    private readonly HashSet<long> _seen = new(SeenCapacity);

    private readonly HashSet<TextPainter.GlyphRun> _set = new(Capacity, new Same());
    private readonly HashSet<TextPainter.GlyphRun>.AlternateLookup<Probe> _find;
    private readonly TextPainter.GlyphRun[] _all = new TextPainter.GlyphRun[Capacity];
    private long _clock;

    public GlyphRuns()
    {
        _find = _set.GetAlternateLookup<Probe>();
        for (int i = 0; i < Capacity; i++) _all[i] = new TextPainter.GlyphRun(GlyphsAhead) { Shared = true };
    }

    public TextPainter.GlyphRun? Find(DynamicSpriteFont font, ReadOnlySpan<char> text) =>
        _find.TryGetValue(new Probe(font, text), out var run) ? run : null;

    /// <summary>Whether the text was met before in this face (a hash's clash counts as met); it is noted as met.</summary>
    public bool SeenBefore(DynamicSpriteFont font, ReadOnlySpan<char> text)
    {
        long key = (long)RuntimeHelpers.GetHashCode(font) << 32 | (uint)string.GetHashCode(text);
        if (_seen.Contains(key)) return true;
        // forgotten all at once when full: a text met then counts as new once more
        if (_seen.Count >= SeenCapacity) _seen.Clear();
        _seen.Add(key);
        return false;
    }

    /// <summary>A run for a text not kept yet, without glyphs: a new one, or the one drawn least lately.</summary>
    public TextPainter.GlyphRun Take(DynamicSpriteFont font, ReadOnlySpan<char> text)
    {
        // one never used yet, or the one drawn least lately
        var run = Oldest();
        _set.Remove(run);
        run.Become(font, text, Hash(font, text));
        _set.Add(run);
        return run;
    }

    public void Touch(TextPainter.GlyphRun run) => run.Used = ++_clock;

    private TextPainter.GlyphRun Oldest()
    {
        var oldest = _all[0];
        for (int i = 1; i < Capacity; i++)
            if (_all[i].Used < oldest.Used) oldest = _all[i];
        return oldest;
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
