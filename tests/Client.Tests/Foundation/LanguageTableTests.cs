/*
 * Exercises LanguageTableManager, which looks up texts by row id and fills their "%s" places with
 * words, numbers or the texts of other rows. The constructor loads a seven-row table and collects
 * error messages in _errors, and the tests compare both the returned text and those messages. Bad
 * input does not throw: a wrong count or a missing source gives an empty text and a logged error.
 * The ReplaceWordsWithIndex and ReplaceWordsMutilple tests address places by their number, counted
 * from 0.
 */
using System.Globalization;
using System.Text;

namespace Client.Tests.Foundation;

public class LanguageTableTests
{
    private readonly LanguageTableManager _lang;
    private readonly List<string> _errors = new();

    public LanguageTableTests()
    {
        EngineHost.CreateHeadless();
        // Keeps errors only and strips their leading ◆ marks, so that tests can compare the bare
        // message.
        Engine.Debug.LogMessageReceived += (m, _, k) => { if (k == LogKind.Error) _errors.Add(m.TrimStart('◆')); };
        _lang = LanguageTableManager.Instance;
        // Row 4 is present but has an empty text, and row 7 has no placeholder; both differ from
        // an id that is absent.
        var csv = "编号,类型,内容,显示\n" +
                  "1,0,你好%s,1\n" +
                  "2,0,%s与%s,1\n" +
                  "3,0,世界,1\n" +
                  "4,0,,1\n" +
                  "5,0,a%sb%sc%sd,1\n" +
                  "6,0,X%sY,1\n" +
                  "7,0,没有占位,1\n";
        _lang.Load("csvData/client_tishi_data.csv", Encoding.UTF8.GetBytes(csv));
    }

    [Fact]
    public void Look_ups()
    {
        Assert.Equal("世界", _lang.GetContent(3));
        Assert.Equal("", _lang.GetContent(4));
        Assert.Equal("", _lang.GetContent(99));
        // GetContent gives an empty string for rows 4 and 99 alike; only the result of
        // TryGetContent tells an empty row from a missing one.
        Assert.True(_lang.TryGetContent(4, out var empty));
        Assert.Equal("", empty);
        Assert.False(_lang.TryGetContent(99, out var absent));
        Assert.Equal("", absent);
        Assert.Same(_lang.ObjectsSet, UITools.LanguageTips);
    }

    // origin, words (null entries allowed), expected, expected error (or null)
    public static TheoryData<string?, string?[]?, string, string?> StringLists => new()
    {
        { "%s与%s", new[] { "甲", "乙" }, "甲与乙", null },
        { "%s与%s", new[] { "甲", "乙", "丙" }, "", "替换个数和输入List长度不同！" },
        { "%s与%s", new[] { "%s!", "乙" }, "乙!与%s", null },
        { "%s-%s-%s", new[] { "a", null, "c" }, "a--c", "语句替换内容为空！" },
        { "无", Array.Empty<string>(), "无", null },
        { null, new[] { "a" }, "", "替换语句为空！" },
        { "%s", null, "", "语句替换内容List为空！" },
        { "%%ss", new[] { "x" }, "%xs", null },
    };

    /// <summary>
    /// Words go in one at a time, each into the first "%s" then found, counting text just inserted.
    /// With "%s与%s" and the words "%s!", "乙", the first step gives "%s!与%s", and the second fills
    /// the inserted place, giving "乙!与%s". In "%%ss" the match starts at the second character,
    /// leaving "%xs".
    /// </summary>
    [Theory]
    [MemberData(nameof(StringLists))]
    public void ReplaceWords_with_strings(string? origin, string?[]? words, string expected, string? error)
    {
        Assert.Equal(expected, _lang.ReplaceWords(origin, words?.ToList()!));
        // A null error demands a clean log; otherwise the message only has to be among those
        // logged.
        if (error == null) Assert.Empty(_errors); else Assert.Contains(error, _errors);
    }

    [Fact]
    public void ReplaceWord_on_a_text_without_placeholder_gives_empty_and_logs()
    {
        Assert.Equal("", _lang.ReplaceWord("没有", "x"));
        Assert.Single(_errors);
        // The overload with an id takes the text from the table first: row 1 is "你好%s".
        Assert.Equal("你好朋友", _lang.ReplaceWord(1, "朋友"));
        Assert.Equal("", _lang.ReplaceWord((string?)null, "x"));
        Assert.Contains("替换语句为空！", _errors);
    }

    [Fact]
    public void Numbers_use_the_invariant_culture_whatever_the_machine()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German number format writes a decimal comma, so text made with the current culture
            // would read "0,5" here.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("0.5与2", _lang.ReplaceWords("%s与%s", new List<float> { 0.5f, 2.0f }));
            Assert.Equal("7与4294967295", _lang.ReplaceWords("%s与%s", new List<uint> { 7, uint.MaxValue }));
            // A null entry in an object array still uses up its place and leaves it empty.
            Assert.Equal("1.5与", _lang.ReplaceWords("%s与%s", new object?[] { 1.5, null }));
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    [Fact]
    public void Count_messages_differ_between_array_and_list_forms()
    {
        // Two values for one place fail the count. The array and List overloads word the error
        // differently, and the cast on null below selects the array one.
        Assert.Equal("", _lang.ReplaceWords("%s", new object?[] { 1, 2 }));
        Assert.Equal("", _lang.ReplaceWords("%s", new List<uint> { 1, 2 }));
        Assert.Equal("", _lang.ReplaceWords("%s", (object?[]?)null));
        Assert.Equal(new[] { "替换个数和输入数组长度不同！", "替换个数和输入List长度不同！", "替换语句内容数组为空！" }, _errors);
    }

    [Fact]
    public void Ids_not_in_the_table_are_reported()
    {
        Assert.Equal("", _lang.ReplaceWord(99, "x"));
        Assert.Equal("该语句Id 99 不在提示表中", Assert.Single(_errors));
        _errors.Clear();
        // Both arguments are row ids: the text of row 3 fills the place in row 1. When the second
        // id is missing, as with 98, the whole result is empty.
        Assert.Equal("你好世界", _lang.ReplaceWordInTable(1, 3));
        Assert.Equal("", _lang.ReplaceWordInTable(1, 98));
        Assert.Equal("该语句Id 98 不在提示表中", Assert.Single(_errors));
    }

    [Fact]
    public void ReplaceWordsInTable_skips_absent_ids_and_then_fails_the_count()
    {
        Assert.Equal("世界与世界", _lang.ReplaceWordsInTable(2, new List<uint> { 3, 3 }));
        Assert.Empty(_errors);
        // Id 97 is reported and dropped, leaving one word for two places, so the count check then
        // fails and empties the result.
        Assert.Equal("", _lang.ReplaceWordsInTable(2, new List<uint> { 3, 97 }));
        Assert.Equal(new[] { "该语句Id 97 不在提示表中", "替换个数和输入List长度不同！" }, _errors);
    }

    [Fact]
    public void ReplaceWordsMutilple_fills_named_places_in_place_and_the_rest_in_order()
    {
        // text 5 is "a%sb%sc%sd": place 1 takes row 3, places 0 and 2 the two strings
        Assert.Equal("a甲b世界c乙d", _lang.ReplaceWordsMutilple(5, new List<uint> { 3 }, new List<uint> { 1 }, new List<string> { "甲", "乙" }));
        // a long text at place 0 does not shift place 2
        Assert.Equal("a世界b长长长长c世界d", _lang.ReplaceWordsMutilple(5, new List<uint> { 3, 3 }, new List<uint> { 0, 2 }, new List<string> { "长长长长" }));
        // an absent row removes its place; numbers naming no place are ignored
        Assert.Equal("ab甲c乙d", _lang.ReplaceWordsMutilple(5, new List<uint> { 96, 3 }, new List<uint> { 0, 9 }, new List<string> { "甲", "乙" }));
        // Only 96 is reported. The pair of row 3 and place 9 names no place in the text, so it is
        // passed over silently.
        Assert.Equal("该语句Id 96 不在提示表中", Assert.Single(_errors));
        // Row 6 brings in its own "%s", but places are numbered by the text of row 5 alone, so
        // place 2 is still the one before d.
        Assert.Equal("aX%sYb%sc世界d", _lang.ReplaceWordsWithIndex(5, new List<uint> { 6, 3 }, new List<uint> { 0, 2 }));
        // without named places the text stays as it is
        Assert.Equal("a%sb%sc%sd", _lang.ReplaceWordsWithIndex(5, new List<uint> { 3 }, null));
        // An empty list of places counts as no named places, just as null does, and missing ids
        // raise no complaint then.
        Assert.Equal("a%sb%sc%sd", _lang.ReplaceWordsWithIndex(5, null, new List<uint>()));
    }

    [Fact]
    public void A_placeholder_brought_in_by_an_inserted_row_is_filled_by_the_later_step()
    {
        // place 0 takes "X%sY"; the remaining "%s" are then filled in order, the inserted one first
        Assert.Equal("aX1Yb2c3d", _lang.ReplaceWordsMutilple(5, new List<uint> { 6 }, new List<uint> { 0 }, new List<string> { "1", "2", "3" }));
    }

    [Fact]
    public void A_placeholder_at_the_start_is_filled_and_numbers_past_the_ids_or_places_are_refused_without_failing()
    {
        // Here the placeholder is at index 0, which a search treating only positions above 0 as
        // found would miss.
        Assert.Equal("x起", _lang.ReplaceWord("%s起", "x"));
        // text 2 is "%s与%s"
        Assert.Equal("世界与%s", _lang.ReplaceWordsWithIndex(2, new List<uint> { 3 }, new List<uint> { 0 }));
        // Text 2 has places 0 and 1 only. Number 1 takes the first id and number 2 is ignored
        // without an error.
        Assert.Equal("%s与世界", _lang.ReplaceWordsWithIndex(2, new List<uint> { 3, 3 }, new List<uint> { 1, 2 }));
        Assert.Empty(_errors);
        // Place 1 exists but has no id to go with it, so it is emptied and the error gives the
        // position in the list, here 1.
        Assert.Equal("世界与", _lang.ReplaceWordsWithIndex(2, new List<uint> { 3 }, new List<uint> { 0, 1 }));
        Assert.Equal("ReplaceWordsWithIndex: 缺少第1项的语句Id", Assert.Single(_errors));
        // A null id list behaves like one that is too short: the named place is emptied and
        // position 0 is reported.
        Assert.Equal("与%s", _lang.ReplaceWordsWithIndex(2, null, new List<uint> { 0 }));
        Assert.Equal("ReplaceWordsWithIndex: 缺少第0项的语句Id", _errors[^1]);
    }
}
