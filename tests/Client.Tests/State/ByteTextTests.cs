/*
 * Tests the CommonVariable helpers that measure and cut text by byte weight, where a char up to
 * U+00FF weighs one and any higher char two. The cuts never split a char or a surrogate pair, so a
 * piece may weigh less than the limit. The same rule carries through cutting from the start, from
 * a position, into joined lines and into a list.
 */
namespace Client.Tests.State;

public class ByteTextTests
{
    private const string Han = "中";
    /// <summary>
    /// One symbol stored as two chars, a surrogate pair, so it weighs four.
    /// </summary>
    private const string Astral = "\U0001F600";

    [Theory]
    [InlineData("ab", 2)]
    [InlineData("中文", 4)]
    [InlineData(Astral, 4)]
    [InlineData("é\u00FF\u0100", 4)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void Getbytelength(string? text, int expected) => Assert.Equal(expected, CommonVariable.Getbytelength(text));

    /// <summary>
    /// Cutting stops at the first char that does not fit and does not look further: in "a中b" with
    /// 2, 中 would make 3, so b is not taken either. "a" plus the pair with 3 gives "a", although
    /// half the pair would fit.
    /// </summary>
    [Theory]
    [InlineData("中文", 3, "中")]
    [InlineData("中文", 4, "中文")]
    [InlineData("中文", 1, "")]
    [InlineData("a中b", 2, "a")]
    [InlineData("a中b", 3, "a中")]
    [InlineData("a" + Astral, 3, "a")]
    [InlineData("a" + Astral, 5, "a" + Astral)]
    [InlineData("abc", 0, "")]
    [InlineData("abc", 99, "abc")]
    [InlineData("", 5, "")]
    [InlineData(null, 5, "")]
    public void Cut_from_the_start(string? text, int len, string expected) =>
        Assert.Equal(expected, CommonVariable.CutByteString(text, len));

    /// <summary>
    /// A start inside a wide char takes that char whole and counts its full weight. In "中ab" from
    /// 1, length 2 is used up by 中, and length 3 also takes a.
    /// </summary>
    [Theory]
    [InlineData("中ab", 1, 2, "中")]
    [InlineData("中ab", 2, 2, "ab")]
    [InlineData("中ab", 2, 1, "a")]
    [InlineData("中ab", 0, 2, "中")]
    [InlineData("中ab", 4, 2, "")]
    [InlineData("中ab", 3, 10, "b")]
    [InlineData("ab中cd", 2, 3, "中c")]
    [InlineData("ab中cd", 3, 2, "中")]
    [InlineData("ab中cd", 2, 1, "")]
    [InlineData("abcdef", 1, 3, "bcd")]
    [InlineData("中ab", 1, 3, "中a")] // ending exactly at the text's length still walks to the end limit
    [InlineData("中ab", 2, -1, "")]
    public void Cut_from_a_position(string text, int start, int len, string expected) =>
        Assert.Equal(expected, CommonVariable.CutByteString(text, start, len));

    [Fact]
    public void A_lone_high_surrogate_weighs_two_and_pairs_with_nothing()
    {
        // kept out of the attribute rows, which cannot carry a lone surrogate
        Assert.Equal("\uD83D", CommonVariable.CutByteString("\uD83Db", 2));
        // From 1, b weighs one and the lone surrogate would make three, so it is left out.
        Assert.Equal("b", CommonVariable.CutByteString("ab\uD83D", 1, 2));
    }

    /// <summary>
    /// A piece that fills the cut exactly gets a line break even at the end, so 20 letters at 10
    /// end in one and the five left over from 25 do not. Only thirty pieces are kept: of 62 letters
    /// at 2, the last pair is lost.
    /// </summary>
    public static TheoryData<string, int, string> Lines => new()
    {
        { new string('a', 20), 10, new string('a', 10) + "\n" + new string('a', 10) + "\n" },
        { new string('a', 25), 10, new string('a', 10) + "\n" + new string('a', 10) + "\n" + "aaaaa" },
        { "中中中", 3, "中\n中\n中" },
        { "中中中", 4, "中中\n中" },
        { "ab中cd", 3, "ab\n中c\nd" },
        { "", 3, "" },
        { new string('x', 31 * 2), 2, string.Concat(Enumerable.Repeat("xx\n", 30)) },
        { "ab中cd", 0, "ab中cd" }, // no cut length: no empty lines
        { "ab中cd", -1, "ab中cd" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Cut_into_lines_with_thirty_pieces_at_most(string text, int cut, string expected) =>
        Assert.Equal(expected, CommonVariable.CutByteStringAndRetuenString(text, cut));

    /// <summary>
    /// The list has no limit of thirty, and a cut of zero or less gives an empty list where the
    /// line version returns the text. A char heavier than the cut ends the work: "a中b" at 1 yields
    /// "a" and drops the rest.
    /// </summary>
    public static TheoryData<string, int, string[]> Pieces => new()
    {
        { new string('a', 25), 10, new[] { new string('a', 10), new string('a', 10), "aaaaa" } },
        { "ab中cd", 3, new[] { "ab", "中c", "d" } },
        { new string('x', 64), 2, Enumerable.Repeat("xx", 32).ToArray() },
        { "ab", 0, Array.Empty<string>() },
        { "a中b", 1, new[] { "a" } },
        { "中文", -3, Array.Empty<string>() },
        { Han + Astral, 2, new[] { Han } },
        { Han + Astral + "a", 4, new[] { Han, Astral, "a" } },
        { "a" + Astral + "b", 3, new[] { "a" } },
        { "a" + Astral + "b", 5, new[] { "a" + Astral, "b" } },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Cut_into_a_list_without_limit_and_without_looping(string text, int cut, string[] expected) =>
        Assert.Equal(expected, CommonVariable.CutByteStringAndRetuenList(text, cut));
}
