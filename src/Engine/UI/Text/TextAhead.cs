namespace Engine;

/// <summary>
/// Texts a screen will show later (comments that fly in, numbers that pop up), asked of the window ahead: the next
/// time it draws it makes their glyphs at the size of the text that will show them, shown yet or not, keeps them as
/// runs any text replays, and gives that text's quads room for the longest, so showing them makes none. Without a
/// window nothing is asked.
/// </summary>
public static class TextAhead
{
    private static readonly Queue<(Text Shower, IReadOnlyList<string> Texts, int FontSize)> s_asked = new();

    static TextAhead() => EngineStatics.Register(static () => s_asked.Clear());

    /// <summary>Whether a window takes what is asked (set by the window's renderer).</summary>
    public static bool Taken { get; set; }

    /// <summary>
    /// Asks for <paramref name="texts"/>, to be shown by <paramref name="shower"/> (in its font, where it stands) at
    /// <paramref name="fontSize"/> (0: its own size then).
    /// </summary>
    public static void Ask(Text shower, IReadOnlyList<string> texts, int fontSize = 0)
    {
        if (Taken && texts.Count > 0) s_asked.Enqueue((shower, texts, fontSize));
    }

    /// <summary>The next asked texts, the text that will show them and the size asked (0: its own).</summary>
    public static bool TryTake(out Text shower, out IReadOnlyList<string> texts, out int fontSize)
    {
        if (s_asked.TryDequeue(out var asked))
        {
            (shower, texts, fontSize) = asked;
            return true;
        }
        shower = null!;
        texts = [];
        fontSize = 0;
        return false;
    }
}
