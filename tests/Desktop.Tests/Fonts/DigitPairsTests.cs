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
        // a face new in each round: a clock that meets new glyphs or pairs does so in each, while the runtime's own
        // one-off work (seen on a busy machine) falls in one round at most
        var bytes = new List<long>(3);
        for (int round = 0; round < 3; round++)
        {
            var face = _fonts.Get(null, size + 4 * round);
            var pairs = new DigitPairs();
            face.MeasureString(pairs.For(face, values[0]));
            Assert.Equal(0, pairs.For(face, values[^1]).Length);
            face.MeasureString(text.Clear().Append(values[0]));
            long before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var v in values) face.MeasureString(text.Clear().Append(v));
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Contains(0L, bytes);
        Assert.True(bytes.Count(b => b != 0) <= 1, string.Join(", ", bytes));
    }

    [Theory]
    [InlineData("关闭")]
    [InlineData("")]
    public void A_text_without_a_digit_asks_nothing(string text) => Assert.Equal(0, new DigitPairs().For(_fonts.Get(null, 25), text).Length);
}
