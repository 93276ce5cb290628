using Engine.MonoGame;

namespace Desktop.Tests;

/// <summary>The kept glyph runs: which run a new text takes, and that taking one allocates nothing once the runs stand.</summary>
public sealed class GlyphRunsTests : IDisposable
{
    private static readonly string s_folder = FontLibrary.FindFontFolder() ?? throw new InvalidOperationException("assets/fonts not found");
    private readonly FontLibrary _fonts = new(Array.Empty<string>(), s_folder);

    public void Dispose() => _fonts.Dispose();

    private static long Take(GlyphRuns runs, FontStashSharp.DynamicSpriteFont face, string[] texts)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var t in texts) runs.Touch(runs.Find(face, t) ?? runs.Take(face, t));
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Texts_met_for_the_first_time_take_runs_without_allocating()
    {
        var runs = new GlyphRuns();
        var face = _fonts.Get(null, 20);
        Take(runs, face, ["warm"]);
        // a clock's seconds, and captions up to 16 characters, each new in every pass: a pass that makes
        // garbage for its texts does so in each
        int round = 1;
        LeastBytes.Equal([0, 0], () =>
        {
            var clock = Enumerable.Range(0, 600).Select(s => $"{round}:{59 - s / 60 % 60:00}:{59 - s % 60:00}").ToArray();
            var captions = Enumerable.Range(1, 16).Select(n => new string((char)('宫' + round), n - 1) + (char)('a' + n)).ToArray();
            round++;
            long clockBytes = Take(runs, face, clock), captionBytes = Take(runs, face, captions);
            Assert.NotNull(runs.Find(face, captions[^1]));
            Assert.NotNull(runs.Find(face, clock[^1]));
            return [clockBytes, captionBytes];
        });
    }

    /// <summary>The bytes of each text's take, in turn.</summary>
    private static void Take(GlyphRuns runs, FontStashSharp.DynamicSpriteFont face, string[] texts, List<long> bytes)
    {
        foreach (var t in texts)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            runs.Touch(runs.Find(face, t) ?? runs.Take(face, t));
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }

    // each pass on fresh runs gives the bytes of each take in turn; a take fails only when it read bytes in every pass
    [Fact]
    public void Long_texts_drawn_in_turn_grow_runs_once_and_short_ones_leave_those_runs_alone() =>
        LeastBytes.EachAtMost(0, LongTextsInTurnBytes);

    private List<long> LongTextsInTurnBytes()
    {
        var runs = new GlyphRuns();
        var face = _fonts.Get(null, 20);
        var lines = Enumerable.Range(0, 3).Select(i => new string((char)('甲' + i), 40)).ToArray();
        int round = 0;
        string[] Shorts() => Enumerable.Range(0, 600).Select(i => $"{round}:{i}").ToArray();
        for (; round < 2; round++) { Take(runs, face, lines); Take(runs, face, Shorts()); }

        // the three lines come back after more short texts than there are runs
        var bytes = new List<long>();
        for (; round < 8; round++)
        {
            var shorts = Shorts();
            Take(runs, face, lines, bytes);
            Take(runs, face, shorts, bytes);
        }
        return bytes;
    }

    [Fact]
    public void Long_lines_first_met_take_runs_made_with_room_for_them_without_allocating() =>
        LeastBytes.EachAtMost(0, LongLinesFirstMetBytes);

    private List<long> LongLinesFirstMetBytes()
    {
        var runs = new GlyphRuns();
        var face = _fonts.Get(null, 20);
        Take(runs, face, ["warm"]);
        // chat lines coming in while the earlier ones stay shown: 20 of 17 to 55 characters, then 4 of 100 to 103
        var lines = Enumerable.Range(0, 24).Select(i => new string((char)('甲' + i), i < 20 ? 17 + i * 2 : 80 + i)).ToArray();
        // the screen's texts, drawn for a few frames first
        var screen = Enumerable.Range(0, 100).Select(i => "第" + i).ToArray();
        for (int frame = 0; frame < 3; frame++) Take(runs, face, screen);
        var bytes = new List<long>();
        foreach (var line in lines)
        {
            Take(runs, face, [line], bytes);
            Take(runs, face, screen, bytes);
        }
        Assert.All(lines, line => Assert.NotNull(runs.Find(face, line)));
        Assert.All(screen, text => Assert.NotNull(runs.Find(face, text)));
        return bytes;
    }

    [Fact]
    public void A_run_drawn_lately_is_not_taken_over_while_older_ones_are_free()
    {
        var runs = new GlyphRuns();
        var face = _fonts.Get(null, 20);
        var hot = runs.Take(face, "银两 1234");
        for (int i = 0; i < GlyphRuns.Capacity * 2; i++)
        {
            runs.Touch(hot);
            runs.Touch(runs.Take(face, "第" + i));
        }
        Assert.Same(hot, runs.Find(face, "银两 1234"));
    }
    [Fact]
    public void A_clock_on_a_quiet_screen_reuses_its_last_seconds_runs_and_leaves_runs_in_use_alone()
    {
        var face = _fonts.Get(null, 20);
        const string aheadText = "先做好的一行长长的文字，还没有画出来，等着用";
        const string hotText = "每一帧都画的一行长长的文字，比一个时钟还要长";
        GlyphRuns runs = null!;
        TextPainter.GlyphRun ahead = null!;
        // the bytes of each second after the first two, on fresh runs in each pass
        LeastBytes.EachAtMost(0, () =>
        {
            runs = new GlyphRuns();
            // asked ahead, then a clock longer than a run's first room, drawn once a second and nothing else
            ahead = runs.Take(face, aheadText);
            runs.TouchAhead(ahead);
            var bytes = new List<long>(120);
            for (int second = 0; second < 120; second++)
            {
                for (int frame = 0; frame < 30; frame++) runs.NextFrame();
                var clock = $"剩余时间：5天23小时{59 - second / 60}分钟{59 - second % 60}秒";
                long before = GC.GetAllocatedBytesForCurrentThread();
                runs.Touch(runs.Find(face, clock) ?? runs.Take(face, clock));
                long taken = GC.GetAllocatedBytesForCurrentThread() - before;
                if (second >= 2) bytes.Add(taken);
            }
            return bytes;
        });
        Assert.Same(ahead, runs.Find(face, aheadText));

        // a run drawn in every frame while long texts come in each frame
        var hot = runs.Take(face, hotText);
        for (int frame = 0; frame < 10; frame++)
        {
            runs.NextFrame();
            runs.Touch(hot);
            for (int k = 0; k < 20; k++) runs.Touch(runs.Take(face, $"第{frame}帧里新来的第{k}行长长的文字，也比时钟长"));
        }
        Assert.Same(hot, runs.Find(face, hotText));
    }
}
