using System.Text;

namespace Engine;

/// <summary>A stretch of displayed characters with one colour and link.</summary>
public struct TextSpan
{
    public int Start, Length;
    public bool HasColor;
    public Color Color;
    /// <summary>Index into the link targets, or -1.</summary>
    public int Link;
}

/// <summary>
/// Parses the rich-text mark-up texts use: <c>&lt;color=#RRGGBB[AA]&gt;…&lt;/color&gt;</c> (nestable)
/// and <c>&lt;a=target&gt;shown&lt;/a&gt;</c>. Anything else, and malformed tags, stay literal.
/// </summary>
public static class RichText
{
    [ThreadStatic] private static List<Color>? t_stack;

    /// <summary>
    /// Fills the displayed characters, the spans and the link targets. A target equal to the one already
    /// at its place in <paramref name="links"/> is kept, so that parsing the same text again makes no string.
    /// </summary>
    public static void Parse(ReadOnlySpan<char> source, bool rich, StringBuilder display, List<TextSpan> spans, List<string> links)
    {
        display.Clear(); spans.Clear();
        int linkCount = 0;
        var stack = t_stack ??= new List<Color>();
        stack.Clear();
        int link = -1;
        int spanStart = 0;
        bool curHas = false; Color cur = default; int curLink = -1;

        void Flush(StringBuilder d)
        {
            if (d.Length > spanStart)
                spans.Add(new TextSpan { Start = spanStart, Length = d.Length - spanStart, HasColor = curHas, Color = cur, Link = curLink });
            spanStart = d.Length;
        }

        void StateChanged(StringBuilder d)
        {
            bool has = stack.Count > 0;
            var c = has ? stack[^1] : default;
            if (has == curHas && c == cur && link == curLink) return;
            Flush(d);
            curHas = has; cur = c; curLink = link;
        }

        int i = 0;
        var s = source;
        while (i < s.Length)
        {
            char ch = s[i];
            if (rich && ch == '<')
            {
                int close = s[i..].IndexOf('>');
                if (close > 0)
                {
                    var tag = s.Slice(i + 1, close - 1);
                    if (TryTag(tag, stack, links, ref linkCount, ref link))
                    {
                        StateChanged(display);
                        i += close + 1;
                        continue;
                    }
                }
            }
            display.Append(ch);
            i++;
        }
        Flush(display);
        if (links.Count > linkCount) links.RemoveRange(linkCount, links.Count - linkCount);
    }

    /// <summary>How many characters <paramref name="source"/> shows: its length less its colour and link tags (as <see cref="Strip"/> leaves it, without making it).</summary>
    public static int DisplayLength(ReadOnlySpan<char> source)
    {
        var stack = t_stack ??= new List<Color>();
        stack.Clear();
        int link = -1, linkCount = 0, shown = 0, i = 0;
        while (i < source.Length)
        {
            if (source[i] == '<')
            {
                int close = source[i..].IndexOf('>');
                if (close > 0 && TryTag(source.Slice(i + 1, close - 1), stack, null, ref linkCount, ref link))
                {
                    i += close + 1;
                    continue;
                }
            }
            shown++;
            i++;
        }
        return shown;
    }

    private static bool TryTag(ReadOnlySpan<char> tag, List<Color> stack, List<string>? links, ref int linkCount, ref int link)
    {
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var v = tag[6..].Trim().Trim('"').Trim('\'');
            if (v.Length == 0 || v[0] != '#' || !Color.TryParseHtml(v, out var c)) return false;
            stack.Add(c);
            return true;
        }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (stack.Count == 0) return false;
            stack.RemoveAt(stack.Count - 1);
            return true;
        }
        if (tag.StartsWith("a=", StringComparison.OrdinalIgnoreCase) && link < 0)
        {
            var target = tag[2..].Trim().Trim('"');
            // only counting: no target is kept
            if (links != null)
            {
                if (linkCount == links.Count) links.Add(target.ToString());
                else if (!target.SequenceEqual(links[linkCount])) links[linkCount] = target.ToString();
            }
            link = linkCount++;
            return true;
        }
        if (tag.Equals("/a", StringComparison.OrdinalIgnoreCase) && link >= 0)
        {
            link = -1;
            return true;
        }
        return false;
    }

    /// <summary>The text with its colour and link tags removed.</summary>
    public static string Strip(string source)
    {
        var sb = new StringBuilder(source.Length);
        Parse(source, true, sb, new List<TextSpan>(), new List<string>());
        return sb.ToString();
    }
}
