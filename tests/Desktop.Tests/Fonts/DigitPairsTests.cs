using System.Globalization;
using System.Text;
using Engine.MonoGame;

namespace Desktop.Tests;

/// <summary>A clock made once in a face: its later values meet no new glyph or pair in the font library.</summary>
public sealed class DigitPairsTests : IDisposable
{
    private static readonly string s_folder = FontLibrary.FindFontFolder() ?? throw new InvalidOperationException("assets/fonts not found");
    private readonly FontLibrary _fonts = new(Array.Empty<string>(), s_folder);

    public void Dispose() => _fonts.Dispose();

    [Theory]
    // {0} days, {1} hours, {2} minutes, {3} seconds
    [InlineData("剩余时间：{0}天{1}小时{2}分钟{3}秒", 21)]
    [InlineData("{1}:{2:00}:{3:00}", 22)]
    [InlineData("({3})", 23)]
    [InlineData("倒计时 {0}:{1}:{2:00}:{3:00} 后结束", 24)]
    public void A_clock_made_at_its_first_value_measures_every_later_one_without_allocating(string format, int size)
    {
        var values = Enumerable.Range(0, 7200).Select(i => 5 * 86400 + 86399 - i * 37)
            .Select(t => string.Format(CultureInfo.InvariantCulture, format, t / 86400, t / 3600 % 24, t / 60 % 60, t % 60)).ToArray();
        var text = new StringBuilder(64);
        // a face new in each pass: a clock that meets new glyphs or pairs does so in each
        int round = 0;
        LeastBytes.AtMost(0, () =>
        {
            var face = _fonts.Get(null, size + 4 * round++);
            var pairs = new DigitPairs();
            face.MeasureString(pairs.For(face, values[0]));
            Assert.Equal(0, pairs.For(face, values[^1]).Length);
            face.MeasureString(text.Clear().Append(values[0]));
            long before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var v in values) face.MeasureString(text.Clear().Append(v));
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
    }

    [Fact]
    public void Faces_and_characters_met_later_are_paired_without_allocating()
    {
        const string clock = "剩余时间：5天23小时58分钟57秒", line = "第3页 共12页，今日还可领取银两与元宝各5次，明日再来";
        DigitPairs pairs = null!;
        FontStashSharp.DynamicSpriteFont[] faces = [];
        int round = 0;
        LeastBytes.AtMost(0, () =>
        {
            pairs = new DigitPairs();
            // the runtime's one-off work for a first Latin and a first CJK character
            pairs.For(_fonts.Get(null, 9), "warm 1 第");
            // faces new in each pass
            float step = 0.25f * round++;
            faces = Enumerable.Range(10, 12).Select(size => _fonts.Get(null, size + step)).ToArray();
            long before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var face in faces) { pairs.For(face, clock); pairs.For(face, line); }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        // and the pairs were asked: each face's clock characters met once
        Assert.Equal(0, pairs.For(faces[^1], clock).Length);
        Assert.NotEqual(0, pairs.For(_fonts.Get(null, 40), clock).Length);
    }

    [Theory]
    [InlineData("关闭")]
    [InlineData("")]
    public void A_text_without_a_digit_asks_nothing(string text) => Assert.Equal(0, new DigitPairs().For(_fonts.Get(null, 25), text).Length);
}
