/*
 * Supplies rows of a reason, the text sent and the text expected back, used as theory data where
 * each one is sent as a world line.
 */
namespace Sandbox.Tests.Features;

/// <summary>Chat texts as a client other than the game's may send them, and what every channel must make of them (null: refused).</summary>
internal static class ChatTextCases
{
    /// <summary>
    /// Removal comes before masking and weighing. Dropping U+200B joins the split taboo word, so it
    /// is still masked, and the 24 ideographs stay at 24 × 2 = 48 although two invisible characters
    /// follow them. A text with nothing left but blanks is refused.
    /// </summary>
    public static TheoryData<string, string, string?> Texts => new()
    {
        { "NUL, BEL and ESC", "a\0b\u0007c\u001Bd", "abcd" },
        { "CR and LF", "第一行\r\n第二行", "第一行第二行" },
        { "DEL and a C1 control", "a\u007Fb\u0085c", "abc" },
        { "a right-to-left override", "abc\u202Edef", "abcdef" },
        { "embeddings, isolates and marks", "\u202Aa\u202C\u2067b\u2069\u200Fc", "abc" },
        { "line and paragraph separators", "a\u2028b\u2029c", "abc" },
        { "a byte-order mark", "\uFEFFhi", "hi" },
        { "keyboard emoji", "hi\uD83D\uDE00!", "hi!" },
        { "taboo words", "买外挂找代练", "买**找**" },
        { "a zero-width space inside a taboo word", "买外\u200B挂", "买**" },
        { "the most weight: 24 ideographs, what is removed weighs nothing", new string('宫', 24) + "\u200B\u202E", new string('宫', 24) },
        { "weight 49", new string('a', 49), null },
        { "25 ideographs", new string('宫', 25), null },
        { "blank once cleaned", "\u0007\r\n\u202E \u200B", null },
    };
}
