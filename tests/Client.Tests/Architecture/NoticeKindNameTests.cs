/*
 * Searches the client's source text for OnDataChange methods that compare their kind parameter
 * with a number. BareKinds does the work for both tests: it finds each method head, cuts out the
 * body by counting braces and matches it line by line. One test runs it over the source tree, the
 * other over small bodies with a known answer.
 */
using System.Text.RegularExpressions;

namespace Client.Tests.Architecture;

/// <summary>
/// A screen reads a notice's kind by the name its data gives it: a bare number in an observer's
/// <c>OnDataChange</c> says nothing of which change it waits for, and goes stale silently when the
/// data's kinds are renumbered.
/// </summary>
public sealed partial class NoticeKindNameTests
{
    [Fact]
    public void Observers_compare_notice_kinds_by_name()
    {
        var root = FeatureKeys.RepositoryRoot();
        var found = Directory.EnumerateFiles(Path.Combine(root, "src", "Client"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .SelectMany(f => BareKinds(File.ReadAllText(f)).Select(hit => Path.GetRelativePath(root, f) + ":" + hit))
            .ToList();
        Assert.True(found.Count == 0, "notice kinds compared as bare numbers (name the data's kind):\n" + string.Join("\n", found));
    }

    [Theory]
    [InlineData("case ZRDataType.MAIN when type is 2 or 3:", true)]
    [InlineData("if (eventData.dataType == ZRDataType.ITEM && type == 1) Show();", true)]
    [InlineData("switch (type) { case 4 when obj is byte code: break; }", true)]
    [InlineData("case ZRDataType.MAIN when MainRedDotNotice.Changed(type):", false)]
    [InlineData("if (type == (int)DialogBagDataType.BAGLIST) Show();", false)]
    [InlineData("switch ((TitleNotice)type) { case TitleNotice.List: break; }", false)]
    public void A_bare_number_is_found_in_an_observer_and_a_name_is_not(string body, bool bare)
    {
        // BareKinds looks only inside an observer, so the snippet is wrapped in a head that
        // ObserverHead matches.
        var source = "public void OnDataChange(ZRBaseData eventData, int type, object? obj)\n{\n" + body + "\n}\n";
        Assert.Equal(bare, BareKinds(source).Any());
    }

    /// <summary>Lines of each <c>OnDataChange</c> body that compare its kind parameter with a number.</summary>
    private static IEnumerable<string> BareKinds(string source)
    {
        foreach (Match head in ObserverHead().Matches(source))
        {
            // Observers may name this parameter as they like, so the patterns below are built from
            // the captured name.
            string kind = head.Groups["kind"].Value;
            int open = source.IndexOf('{', head.Index + head.Length);
            // Without a brace after this head there is none after a later one either, so the whole
            // scan can end.
            if (open < 0) yield break;
            int close = open, depth = 0;
            for (; close < source.Length; close++)
            {
                // Depth reaches 1 at the opening brace and returns to 0 at its partner. If it
                // never does, close ends at source.Length, which the Math.Min below keeps within
                // the slice.
                if (source[close] == '{') depth++;
                else if (source[close] == '}' && --depth == 0) break;
            }
            // Finds "type == 1" and "type is 2 or 3", but not "type ==
            // (int)DialogBagDataType.BAGLIST", because a digit must follow the optional bracket
            // and minus.
            var compare = new Regex(@"\b" + kind + @"\s*(==|!=|is|>=|<=|>|<)\s*(not\s+)?\(?-?\d");
            var sw = new Regex(@"switch\s*\(\s*" + kind + @"\s*\)");
            bool inSwitch = false;
            int line = source[..open].Count(c => c == '\n') + 1;
            foreach (string text in source[open..Math.Min(close + 1, source.Length)].Split('\n'))
            {
                // Set before the case check, so a switch and its case on one line are caught as
                // well; it stays set because case labels usually follow on later lines.
                if (sw.IsMatch(text)) inSwitch = true;
                if (compare.IsMatch(text) || (inSwitch && BareCase().IsMatch(text))) yield return line + ": " + text.Trim();
                line++;
            }
        }
    }

    [GeneratedRegex(@"void\s+OnDataChange\s*\(\s*ZRBaseData\??\s+\w+\s*,\s*int\s+(?<kind>\w+)")]
    private static partial Regex ObserverHead();

    [GeneratedRegex(@"\bcase\s+-?\d+\s*(:|when|or)")]
    private static partial Regex BareCase();
}
