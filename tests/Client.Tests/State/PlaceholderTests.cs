/*
 * Checks the two ReplaceWords overloads, array and list, which fill the %s holes of a text with
 * words. Unusable input gives an empty text and one logged error, and each row names the error it
 * expects.
 */
namespace Client.Tests.State;

public class PlaceholderTests : IDisposable
{
    private readonly StateFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static LanguageTableManager Table => LanguageTableManager.Instance;

    /// <summary>
    /// Every word goes into the first hole of the text as it stands by then: "%s-%s" with "%s" and
    /// "x" stays "%s-%s" after the first word and becomes "x-%s" after the second. A null word
    /// fills its hole with nothing.
    /// </summary>
    public static TheoryData<string?, object?[]?, string, string?> ArrayCases => new()
    {
        { "%s and %s", new object?[] { 3, 5 }, "3 and 5", null },
        { "%s and %s", new object?[] { 3 }, "", "替换个数和输入数组长度不同！" },
        { "%s-%s", new object?[] { "%s", "x" }, "x-%s", null },
        { "no holes", Array.Empty<object?>(), "no holes", null },
        { "%s%s", new object?[] { null, "b" }, "b", null },
        { "%%ss", new object?[] { 1 }, "%1s", null },
        { null, new object?[] { 1 }, "", "替换语句为空！" },
        { "%s", null, "", "替换语句内容数组为空！" },
        { "%s", new object?[] { 1.5 }, "1.5", null },
    };

    [Theory]
    [MemberData(nameof(ArrayCases))]
    public void Array_form(string? text, object?[]? words, string expected, string? error)
    {
        Assert.Equal(expected, Table.ReplaceWords(text, words));
        if (error != null) Assert.Equal(1, _f.Errors(error));
    }

    /// <summary>
    /// Unlike in the array form, a null word here is also logged as an error.
    /// </summary>
    public static TheoryData<string, string?[], string, string?> ListCases => new()
    {
        { "%s/%s", new[] { "a", "b" }, "a/b", null },
        { "%s/%s", new[] { "%s", "b" }, "b/%s", null },
        { "%s", new[] { "a", "b" }, "", "替换个数和输入List长度不同！" },
        { "[%s]", new string?[] { null }, "[]", "语句替换内容为空！" },
    };

    [Theory]
    [MemberData(nameof(ListCases))]
    public void List_form(string text, string?[] words, string expected, string? error)
    {
        Assert.Equal(expected, Table.ReplaceWords(text, words.ToList()!));
        if (error != null) Assert.Equal(1, _f.Errors(error));
        Assert.Equal("", Table.ReplaceWords(text, (List<string>?)null));
        Assert.Equal(1, _f.Errors("语句替换内容List为空！"));
    }
}
