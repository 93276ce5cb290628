namespace Sandbox.Tests.Features;

/// <summary>
/// Texts for other players' eyes as a client other than the game's may send them, and what the server keeps
/// of each: as a text of one line, and as a text of several lines (null: refused, for the taboo word
/// <see cref="Taboo"/> that an invisible character hid).
/// </summary>
internal static class PlayerTextCases
{
    public const string Taboo = "外挂";

    private static readonly (string Why, string Sent, string? Line, string? Lines)[] All =
    [
        ("plain", "春风十里", "春风十里", "春风十里"),
        ("NUL, BEL and ESC", "春\0风\u0007十\u001B里", "春风十里", "春风十里"),
        ("CR and LF", "春风\r\n十里", "春风十里", "春风\n十里"),
        ("DEL, a tab and a C1 control", "春\u007F风\t十\u0085里", "春风十里", "春风十里"),
        ("a right-to-left override", "春风\u202E十里", "春风十里", "春风十里"),
        ("embeddings, isolates and marks", "\u202A春\u202C\u2067风\u2069\u200F十里", "春风十里", "春风十里"),
        ("zero-width characters and a byte-order mark", "\uFEFF春\u200B风\u200D十\u2060里", "春风十里", "春风十里"),
        ("line and paragraph separators", "春\u2028风\u2029十里", "春风十里", "春风十里"),
        ("keyboard emoji", "春风\uD83D\uDE00十\uD83C\uDF38里", "春风十里", "春风十里"),
        ("a zero-width space inside a taboo word", "春风外\u200B挂", null, null),
    ];

    /// <summary>Why, what is sent, what a text of one line keeps.</summary>
    public static TheoryData<string, string, string?> OneLine => Of(static c => c.Line);

    /// <summary>Why, what is sent, what a text of several lines keeps.</summary>
    public static TheoryData<string, string, string?> Lines => Of(static c => c.Lines);

    private static TheoryData<string, string, string?> Of(Func<(string Why, string Sent, string? Line, string? Lines), string?> kept)
    {
        var data = new TheoryData<string, string, string?>();
        foreach (var c in All) data.Add(c.Why, c.Sent, kept(c));
        return data;
    }

    /// <summary>Each case of one line for each of <paramref name="texts"/>: which text, why, what is sent, what is kept.</summary>
    public static TheoryData<string, string, string, string?> OneLineFor(params string[] texts)
    {
        var data = new TheoryData<string, string, string, string?>();
        foreach (string text in texts)
            foreach (var c in All) data.Add(text, c.Why, c.Sent, c.Line);
        return data;
    }
}
