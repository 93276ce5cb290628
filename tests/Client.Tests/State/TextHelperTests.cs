/*
 * Pins down CommonVariable's text, colour and number helpers by feeding them edge values and
 * comparing exact results. Most cases are pure input and output; the fixture matters where a
 * helper reports bad input, since the test then counts the error lines it recorded. Tests that
 * change the current culture restore it in a finally block, so a failed assertion can't affect
 * later tests.
 */
using System.Globalization;
using Engine;

namespace Client.Tests.State;

public class TextHelperTests : IDisposable
{
    private readonly StateFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// No decimals are kept, so 999.6 rounds up to 1000 and gains a comma.
    /// </summary>
    [Theory]
    [InlineData(1234567, "1,234,567")]
    [InlineData(0, "0")]
    [InlineData(-9876543210L, "-9,876,543,210")]
    [InlineData(999.6, "1,000")]
    [InlineData(4294967295u, "4,294,967,295")]
    public void FormatThousandth_groups_with_commas_whatever_the_machine_culture(object value, string expected)
    {
        CultureInfo saved = CultureInfo.CurrentCulture;
        try
        {
            // German groups digits with dots, so a helper that used the current culture would
            // return 1.234.567.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(expected, CommonVariable.FormatThousandth(value));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
        Assert.Equal("", CommonVariable.FormatThousandth(null));
    }

    /// <summary>
    /// Text without a full opening and closing pair comes back unchanged, as "a&lt;b&gt;c" shows.
    /// </summary>
    [Theory]
    [InlineData("<color=#ff0000>120</color>", "120")]
    [InlineData("plain", "plain")]
    [InlineData("a<b>c", "a<b>c")]
    [InlineData("", "")]
    public void GetOriginValueRemoveColor_takes_the_text_inside_one_tag(string input, string expected)
    {
        Assert.Equal(expected, CommonVariable.GetOriginValueRemoveColor(input));
    }

    /// <summary>
    /// Empty input gives null, but a lone mark gives an empty string. The mark, EF BB BF in UTF-8,
    /// is removed only at the start and only when all three bytes match.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("\uFEFFabc", "abc")]
    [InlineData("\uFEFF", "")]
    [InlineData("ab\uFEFF", "ab\uFEFF")]
    [InlineData("文字", "文字")]
    [InlineData("\uFEFE", "\uFEFE")] // EF BB BE: two bytes of the mark only
    [InlineData("a\u00FF", "a\u00FF")] // a third byte BF after no mark
    [InlineData("\uF03F", "\uF03F")] // EF 80 BF: the mark's first and last bytes only
    public void RemoveBom(string? input, string? expected)
    {
        Assert.Equal(expected, CommonVariable.RemoveBom(input));
    }

    /// <summary>
    /// Two hex digits make one channel, in the order red, green, blue, alpha: 80 is 128, hence
    /// 128/255. Text past the eighth digit is ignored, and lower case is read but upper case is
    /// written.
    /// </summary>
    [Theory]
    [InlineData("000000FF", 0f, 0f, 0f, 1f)]
    [InlineData("FFFFFFFF", 1f, 1f, 1f, 1f)]
    [InlineData("80402010", 128 / 255f, 64 / 255f, 32 / 255f, 16 / 255f)]
    [InlineData("ff7300ffEXTRA", 1f, 115 / 255f, 0f, 1f)]
    public void HexToColor_and_back(string hex, float r, float g, float b, float a)
    {
        Color c = CommonVariable.HexToColor(hex);
        Assert.Equal(new Color(r, g, b, a), c);
        Assert.Equal(hex[..8].ToUpperInvariant(), CommonVariable.ColorToHex(c));
    }

    /// <summary>
    /// Channels are scaled by 255, then rounded: 0.5 goes to 0, while 1.5 and 2.5 both go to 2.
    /// Values outside 0 to 1 end at 00 or FF.
    /// </summary>
    [Theory]
    [InlineData(0.5f / 255f, "00")]
    [InlineData(1.5f / 255f, "02")]
    [InlineData(2.5f / 255f, "02")]
    [InlineData(-1f, "00")]
    [InlineData(2f, "FF")]
    public void ColorToHex_rounds_halves_to_even_and_clamps(float red, string expectedRed)
    {
        Assert.Equal(expectedRed + "0000FF", CommonVariable.ColorToHex(new Color(red, 0, 0, 1)));
    }

    /// <summary>
    /// Null, short text and a non-hex character in either digit of a pair each give white and
    /// exactly one error line.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("12345")]
    [InlineData("GG0000FF")]
    [InlineData("0G0000FF")]
    public void HexToColor_refuses_bad_text_with_a_log(string? hex)
    {
        Assert.Equal(Color.White, CommonVariable.HexToColor(hex));
        Assert.Single(_f.Logs, l => l.Kind == LogKind.Error);
    }

    /// <summary>
    /// The last character decides, so a trailing space turns a Chinese name into false.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("   ", false)]
    [InlineData("名字", true)]
    [InlineData("abc名", true)]
    [InlineData("名abc", false)]
    [InlineData("名字 ", false)]
    public void IsChinese_looks_at_the_end(string? value, bool expected)
    {
        Assert.Equal(expected, CommonVariable.IsChinese(value));
    }

    [Fact]
    public void Small_text_and_number_rules()
    {
        // Zero counts as one digit; 4294967295 has ten.
        Assert.Equal(1, CommonVariable.GetNumberGigits(0));
        Assert.Equal(10, CommonVariable.GetNumberGigits(uint.MaxValue));
        Assert.True(CommonVariable.IsOdd(255));
        Assert.False(CommonVariable.IsOdd(0));
        Assert.Equal("a\u3000b\u3000", CommonVariable.ReplaceHalfWidthSpaces("a b "));
        Assert.Equal("", CommonVariable.ReplaceHalfWidthSpaces(null));
        // A backslash followed by n becomes a line break; the lone backslash at the end stays.
        Assert.Equal("a\nb\\", CommonVariable.ReplaceNewLine("a\\nb\\"));
        Assert.Equal("", CommonVariable.ReplaceNewLine(null));
        Assert.Equal("00-1A-2B-3C-4D-5E", CommonVariable.FormatPhysicalAddress(new byte[] { 0, 0x1A, 0x2B, 0x3C, 0x4D, 0x5E }));
        Assert.Equal("", CommonVariable.FormatPhysicalAddress(Array.Empty<byte>()));
        Assert.NotNull(CommonVariable.GetMacAddress());
    }

    /// <summary>
    /// Valid indexes run from 0 to count - 1, so an empty list has none, and a null list is treated
    /// the same way.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(-1, 3, true)]
    [InlineData(3, 3, true)]
    [InlineData(2, 3, false)]
    [InlineData(0, 1, false)]
    public void IsIndexOutOfBounds(int index, int count, bool expected)
    {
        Assert.Equal(expected, CommonVariable.IsIndexOutOfBounds(index, Enumerable.Range(0, count).ToList()));
        Assert.True(CommonVariable.IsIndexOutOfBounds<int>(0, null));
    }
}
