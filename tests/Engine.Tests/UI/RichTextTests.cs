/*
 * Tests how text becomes spans, lines and runs: RichText.Parse strips the tags, and the layout of
 * a Text wraps, aligns and measures what is left. The expected numbers rest on the fixed metrics
 * given at the wrapping test, so widths and heights can be worked out by counting characters.
 * Layout and preferred sizes are read straight after a property is set, without a frame between,
 * so they must follow each change on demand. UISystem.UpdateNow is called where the draw list or a
 * full UI pass is involved.
 */
using System.Numerics;
using System.Text;

namespace Engine.Tests.UI;

public class RichTextTests
{
    // Spans are written "chars" (no colour) or "chars#RRGGBBAA", links as "chars@target".
    [Theory]
    [InlineData("plain", true, "plain", "plain")]
    [InlineData("a<color=#FF0000>b</color>c", true, "abc", "a|b#FF0000FF|c")]
    [InlineData("<color=#00FF00>x<color=#0000FF80>y</color>z</color>", true, "xyz", "x#00FF00FF|y#0000FF80|z#00FF00FF")]
    [InlineData("<color=#FF0000>ab", true, "ab", "ab#FF0000FF")]
    [InlineData("<color=red>x</color>", true, "<color=red>x</color>", "<color=red>x</color>")]
    [InlineData("<b>x</b> 1 < 2 > 0", true, "<b>x</b> 1 < 2 > 0", "<b>x</b> 1 < 2 > 0")]
    [InlineData("see <a=item:5>sword</a>!", true, "see sword!", "see |sword@item:5|!")]
    [InlineData("<color=#FF0000>x</color>", false, "<color=#FF0000>x</color>", "<color=#FF0000>x</color>")]
    public void ParsesColourAndLinkTags(string source, bool rich, string display, string spans)
    {
        var sb = new StringBuilder();
        var list = new List<TextSpan>();
        var links = new List<string>();
        // Fills three outputs at once: the text without its tags, the spans over that text and the
        // link targets the spans refer to. Tags it does not accept, such as a colour given by
        // name, stay in the text as written.
        RichText.Parse(source, rich, sb, list, links);
        Assert.Equal(display, sb.ToString());
        var shown = sb.ToString();
        var parts = new List<string>();
        foreach (var s in list)
        {
            // Start and Length count in the displayed text, not in the source. In
            // "a<color=#FF0000>b</color>c" the coloured span starts at 1 and has length 1.
            var p = shown.Substring(s.Start, s.Length);
            if (s.HasColor) p += s.Color.ToHtml();
            // Link is an index into the target list, and a negative value means that the span has
            // no link.
            if (s.Link >= 0) p += "@" + links[s.Link];
            parts.Add(p);
        }
        // Joining the spans checks their number and order as well, so two spans that should be one
        // would fail here.
        Assert.Equal(spans, string.Join("|", parts));
    }

    // Fixed metrics at size 20: Latin 10 wide, CJK 20 wide, lines 24 high.
    [Theory]
    [InlineData("hello world foo", 120, "hello world|foo")]
    [InlineData("你好世界你好", 50, "你好|世界|你好")]
    [InlineData("abcdefghij", 45, "abcd|efgh|ij")]
    [InlineData("a\nb", 100, "a|b")]
    [InlineData("ab你好", 50, "ab你|好")]
    [InlineData("<color=#FF0000>hello</color> world", 60, "hello|world")]
    // a closing mark that would begin a line takes the character before it along; an opening mark goes with what follows
    [InlineData("你好世界。", 80, "你好世|界。")]
    [InlineData("你好，世界", 40, "你|好，|世界")]
    [InlineData("你好世「界」", 80, "你好世|「界」")]
    public void WrapsAtTheRectWidth(string text, float width, string expectedLines)
    {
        EngineHost.CreateHeadless();
        var root = Canvas.CreateRoot();
        // With 120 of width, "hello world" takes 110 and fits, while adding " foo" would need 150.
        // With 50, "ab你" takes 40 and the next character would make 60, so it moves down.
        var t = UIFixture.Txt("T", root.Transform, 0, 0, width, 500, text);
        var layout = t.Layout;
        var lines = new List<string>();
        // Trimmed so that a space at the point of the break does not matter to the comparison.
        foreach (var l in layout.Lines) lines.Add(layout.DisplayText.Substring(l.Start, l.Length).Trim());
        Assert.Equal(expectedLines, string.Join("|", lines));
        Assert.Equal(24 * lines.Count, t.PreferredHeight, 3);
    }

    [Fact]
    public void AlignsLinesAndMeasuresPreferredSizes()
    {
        EngineHost.CreateHeadless();
        var root = Canvas.CreateRoot();
        var t = UIFixture.Txt("T", root.Transform, 0, 0, 200, 100, "abcd");
        t.Alignment = TextAnchor.MiddleRight;
        var run = t.Layout.Runs[0];
        // Four characters are 40 wide, so right alignment in a width of 200 puts the run at 160.
        // The top is 100 − 38 = 62, which counts upwards from the bottom of the rectangle.
        Assert.Equal(160, run.X, 3);
        Assert.Equal(100 - (100 - 24) / 2f, run.Top, 3);
        Assert.Equal(40, run.Width, 3);

        t.Content = "ab\nabcd";
        // The preferred width is that of the widest line, here the four characters of the second
        // one.
        Assert.Equal(40, t.PreferredWidth, 3);
        t.Content = "abcd";
        t.Transform.SizeDelta = new Vector2(20, 100);
        // A width of 20 holds two characters, so "abcd" breaks into two lines of 24.
        Assert.Equal(48, t.PreferredHeight, 3);
        t.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(24, t.PreferredHeight, 3);
        Assert.Single(t.Layout.Lines);
    }

    /// <summary>A text set from characters (a clock's) lays out as the same string would, and again and again without allocating.</summary>
    [Theory]
    [InlineData("12:34:56", "12:34:57 ab你")]
    [InlineData("<color=#FF0000>9</color>s", "<color=#FF0000>10</color>s")]
    public void TextSetFromCharactersIsLaidOutAsItsStringWithoutAllocating(string first, string second)
    {
        EngineHost.CreateHeadless();
        var root = Canvas.CreateRoot();
        var byChars = UIFixture.Txt("C", root.Transform, 0, 0, 60, 500, "");
        var byString = UIFixture.Txt("S", root.Transform, 0, 0, 60, 500, "");
        char[] a = first.ToCharArray(), b = second.ToCharArray();
        foreach (var value in new[] { first, second })
        {
            byChars.SetContent(value.ToCharArray());
            byString.Content = value;
            // One side is read as a string and the other through Display, which is turned into a
            // string only for this comparison.
            Assert.Equal(byString.Layout.DisplayText, byChars.Layout.Display.ToString());
            Assert.Equal(byString.Layout.Lines.Select(l => (l.Start, l.Length, l.Width)), byChars.Layout.Lines.Select(l => (l.Start, l.Length, l.Width)));
            Assert.Equal(byString.Layout.Runs.Select(r => (r.Start, r.Color)), byChars.Layout.Runs.Select(r => (r.Start, r.Color)));
            Assert.Equal((value, byString.PreferredHeight), (byChars.Content, byChars.PreferredHeight));
        }
        void Rounds(int n)
        {
            for (int i = 0; i < n; i++)
            {
                // Alternates the two texts, so each round brings different characters and the
                // layout has to be done again.
                byChars.SetContent(i % 2 == 0 ? a : b);
                _ = byChars.Layout;
                _ = byChars.PreferredHeight;
                UISystem.UpdateNow();
            }
        }
        // Lays out both texts once before measuring, so that first-time allocations are not
        // counted.
        Rounds(2);
        // The number of rounds is even, so the last text set is b. The check below relies on this
        // when it sets the same characters again.
        LeastBytes.AtMost(0, () => LeastBytes.Of(() => Rounds(10)));
        // the same characters again change nothing
        int version = byChars.Layout.Version;
        byChars.SetContent(b);
        byChars.Content = second;
        // Neither way of setting the content may start a new layout when the characters are equal,
        // whether they come as an array or as a string.
        Assert.Equal(version, byChars.Layout.Version);
        Assert.Equal(second, byChars.Content);
    }

    [Fact]
    public void TruncatedTextDropsLinesThatDoNotFit()
    {
        EngineHost.CreateHeadless();
        var root = Canvas.CreateRoot();
        var t = UIFixture.Txt("T", root.Transform, 0, 0, 40, 50, "abcd efgh ijkl");
        t.VerticalOverflow = VerticalWrapMode.Truncate;
        // Each word takes a line of its own at width 40. Two lines need 48 of the 50 available and
        // the third would need 72, yet the preferred height still reports all three.
        Assert.Equal(2, t.Layout.Lines.Count);
        Assert.Equal(72, t.PreferredHeight, 3);
    }

    [Fact]
    public void LinkRunsHaveHitRectanglesAndColouredRunsReachTheDrawList()
    {
        EngineHost.CreateHeadless();
        var root = Canvas.CreateRoot();
        var t = UIFixture.Txt("T", root.Transform, 100, 100, 400, 50, "go <a=npc:7><color=#FFFF00>home</color></a> now");
        // line top at canvas y 150, "go " is 30 wide: the link spans x 130..170
        Assert.Equal("npc:7", t.GetLinkAt(new Vector2(150, 140)));
        // At 115 the point is over "go " and at 180 over " now", both on the same line as the
        // link, so the answer depends on x alone.
        Assert.Null(t.GetLinkAt(new Vector2(115, 140)));
        Assert.Null(t.GetLinkAt(new Vector2(180, 140)));

        UISystem.UpdateNow();
        var item = RenderList.Current[0];
        Assert.Same(t.Layout, item.TextLayout);
        var runs = item.TextLayout!.Runs;
        // The runs are "go ", "home" and " now". The middle one carries both the colour and link
        // 0, the first target in the text.
        Assert.Equal(3, runs.Count);
        Assert.True(runs[1].HasColor);
        Assert.Equal(Color.FromBytes(255, 255, 0), runs[1].Color);
        Assert.Equal(0, runs[1].Link);
        Assert.False(runs[2].HasColor);
    }
}
