/*
 * Loads one small CSV into both keyword tables, then puts short texts to the name test, the
 * content test and the chat dialog's masking. The tables are shared singletons, so each test calls
 * Tables first rather than relying on rows left by another. Warnings are read back from the log
 * capture, which is released after each test.
 */
namespace Client.Tests.Chat;

/// <summary>The two taboo tests (names and contents) over small tables, and the masking of a line before it is sent.</summary>
public sealed class SensitiveWordTests : IDisposable
{
    private readonly LogCapture _log;

    public SensitiveWordTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Both tables get the same bytes, so a name and a content must give the same answer. Each row
    /// passed in brings its own line break.
    /// </summary>
    private static void Tables(string rows)
    {
        byte[] csv = System.Text.Encoding.UTF8.GetBytes("编号,关键字\n" + rows);
        TabooNameTableManager.Instance.Load("taboo_name_data", csv);
        TabooContentTableManager.Instance.Load("taboo_content_data", csv);
    }

    /// <summary>
    /// Null and empty text pass even with an empty table, though other text is refused then. White
    /// space inside a text is ignored, so "买 外\t\n挂" still matches 外挂, while letter case counts:
    /// "gm" does not match GM.
    /// </summary>
    [Theory]
    [InlineData("null text, empty table", "", null, false)]
    [InlineData("empty text, empty table", "", "", false)]
    [InlineData("spaces only", "1,外挂\n", "   ", false)]
    [InlineData("keyword split by a space, a tab and a line break", "1,外挂\n", "买 外\t\n挂", true)]
    [InlineData("other letter case", "1,GM\n", "i am gm", false)]
    [InlineData("blank keyword rows are skipped", "1,外挂\n2,   \n", "你好", false)]
    [InlineData("the later of two rows with one id", "1,外挂\n1,代练\n", "外挂", false)]
    [InlineData("the later of two rows with one id, its word", "1,外挂\n1,代练\n", "找代练", true)]
    public void Names_and_contents_are_tested_alike(string why, string rows, string? text, bool sensitive)
    {
        Tables(rows);
        Assert.True(sensitive == CheckSensitiveName.IsSensitiveName(text), why + " (name)");
        Assert.True(sensitive == CheckSensitiveName.IsSensitiveContent(text), why + " (content)");
    }

    /// <summary>
    /// A blank keyword counts as none, so both cases leave the tables without a usable word and an
    /// ordinary greeting is refused.
    /// </summary>
    [Theory]
    [InlineData("no rows", "")]
    [InlineData("only a blank keyword", "1,   \n")]
    public void A_table_without_a_keyword_refuses_every_text_and_says_so(string why, string rows)
    {
        Tables(rows);
        Assert.True(CheckSensitiveName.IsSensitiveName("你好"), why);
        Assert.True(CheckSensitiveName.IsSensitiveContent("你好"), why);
        Assert.Contains(_log.Lines, l => l.Kind == LogKind.Warning && l.Message.Contains("taboo_name_data", StringComparison.Ordinal));
        Assert.Contains(_log.Lines, l => l.Kind == LogKind.Warning && l.Message.Contains("taboo_content_data", StringComparison.Ordinal));
    }

    [Fact]
    public void Masking_replaces_every_keyword_and_skips_blank_ones()
    {
        Tables("1,外挂\n2,  \n3,代练\n");
        var chat = ZRUIHelper.Instance.GetInstance<DialogChat>();
        // Each character of a keyword becomes one star, so the line keeps its nine characters.
        Assert.Equal("买**找**和**", chat.Mask("买外挂找代练和外挂"));
        // 代练 is kept although 外挂 stands last in the text: it is the later matching row of the
        // table.
        Assert.Equal("代练", chat.sensitivityWord);
        Assert.Equal("没事", chat.Mask("没事"));
    }
}
