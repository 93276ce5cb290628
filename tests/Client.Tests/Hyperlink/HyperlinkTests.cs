/*
 * Drives ZRHyperLinkText through a headless engine, checking how link mark-up becomes shown text,
 * character ranges and taps, and closes with the polygon chart and its gradient. Element builds a
 * text on a canvas and steps the host one frame, so the parsed links can be read from
 * listHyperLink and the coloured runs from the text's layout. Tap tests then turn a link's
 * rectangle into a canvas point with CentreOfLink and click there, collecting targets through
 * hrefClick. The polygon tests need neither canvas nor frame: they read corners and mesh straight
 * after drawing.
 */
using System.Numerics;

namespace Client.Tests.Hyperlink;

public sealed class HyperlinkTests
{
    /// <summary>
    /// Kept because Element steps it and the clicks are sent through it.
    /// </summary>
    private readonly EngineHost _host = EngineHost.CreateHeadless();

    /// <summary>
    /// The Text is added and sized before the link component, and the frame stepped after setting
    /// the mark-up is what lets callers read DisplayText, Layout and listHyperLink at once.
    /// </summary>
    private ZRHyperLinkText Element(string markup)
    {
        var canvas = Canvas.CreateRoot("ChatCanvas", 10);
        var go = new GameObject("ChatContent", canvas.Transform);
        go.Transform.SizeDelta = new Vector2(1200, 120);
        var text = go.AddComponent<Text>();
        text.FontSize = 40;
        var link = go.AddComponent<ZRHyperLinkText>();
        link.text = markup;
        _host.Step();
        return link;
    }

    /// <summary>
    /// Layout is brought up to date first, since the link rectangles are measured from it. The
    /// centre is local to the text, so it goes to world and then to canvas space, where ClickAt
    /// expects it. Only the link's first rectangle is used, so the index must name a link that is
    /// shown.
    /// </summary>
    private Vector2 CentreOfLink(ZRHyperLinkText link, int index)
    {
        UISystem.UpdateNow();
        link.UpdateLinkRects();
        var t = link.Transform;
        return RectTransformUtility.WorldToCanvas(t, t.TransformPoint(link.listHyperLink[index].listRect[0].center));
    }

    [Fact]
    public void Links_show_their_text_in_the_link_colour_and_a_tap_gives_the_target_under_it()
    {
        var link = Element("<a=1>A</a> and then <a=ID_2>B</a>");
        var text = link.TextElement;
        Assert.Equal("A and then B", text.DisplayText);
        // Ranges count shown characters, not mark-up, and include their end: in "A and then B" the
        // A is character 0 and the B character 11.
        Assert.Equal(new[] { ("1", 0, 0), ("ID_2", 11, 11) }, link.listHyperLink.Select(l => (l.hrefText, l.startIndex, l.endIndex)));
        var linkRuns = text.Layout.Runs.Where(r => r.Link >= 0).ToList();
        Assert.Equal(2, linkRuns.Count);
        Assert.All(linkRuns, r => Assert.Equal(link.ColorToUint(link.hyperlinkColor), link.ColorToUint(r.Color)));
        // Text outside a link must carry no colour of its own, or the link colour has leaked past
        // a closing tag.
        Assert.DoesNotContain(text.Layout.Runs, r => r.Link < 0 && r.HasColor);

        var taps = new List<string>();
        link.hrefClick = taps.Add;
        UITest.ClickAt(_host, CentreOfLink(link, 1));
        // The second link is tapped first, so a handler that handed on the first target whatever
        // was hit would fail here.
        Assert.Equal(new[] { "ID_2" }, taps);
        UITest.ClickAt(_host, CentreOfLink(link, 0));
        Assert.Equal(new[] { "ID_2", "1" }, taps);
        var plain = RectTransformUtility.WorldToCanvas(link.Transform, link.Transform.TransformPoint(new Vector2(-300, 0)));
        UITest.ClickAt(_host, plain + new Vector2(250, 0)); // on "and then"
        Assert.Equal(2, taps.Count);
    }

    [Theory]
    [InlineData("<a=1;rm -rf>x</a>")]
    [InlineData("<a=\"../../etc\">x</a>")]
    public void Unsafe_targets_are_never_handed_on(string markup)
    {
        var log = new LogCapture();
        var link = Element(markup);
        var taps = new List<string>();
        link.hrefClick += taps.Add;
        // Either outcome passes, no link parsed or a link whose tap hands nothing on; the count
        // check keeps CentreOfLink from indexing an empty list.
        if (link.listHyperLink.Count > 0) UITest.ClickAt(_host, CentreOfLink(link, 0));
        Assert.Empty(taps);
        log.Dispose();
    }

    [Fact]
    public void Player_text_is_escaped_so_it_brings_no_links_or_colours()
    {
        // Only the player's part is escaped; the name's link is joined on as live mark-up, so
        // exactly one link, target 7, must remain while the player's words still show.
        var said = ZRHyperLinkText.Escape("<a=9>free gold</a><color=#FF0000>!</color>");
        var link = Element("<a=7>宛如</a>：" + said);
        Assert.Single(link.listHyperLink);
        Assert.Equal("7", link.listHyperLink[0].hrefText);
        Assert.Contains("free gold", link.TextElement.DisplayText);
        Assert.Single(link.TextElement.Layout.Runs, r => r.Link >= 0);
    }

    /// <summary>
    /// Each row holds the mark-up, the text shown and the links as "target:start-end" joined by
    /// spaces. In 前&lt;a=r_1&gt;甲乙&lt;/a&gt;后 the 前 takes index 0, so the link is 1-2; a line break
    /// counts as a character, a colour tag does not.
    /// </summary>
    public static TheoryData<string, string, string> Markups => new()
    {
        { "<a=1>A</a><a=2>B</a>", "AB", "1:0-0 2:1-1" },
        { "前<a=r_1>甲乙</a>后", "前甲乙后", "r_1:1-2" },
        { "<a=1>多\n行</a>", "多\n行", "1:0-2" },
        { "<color=#FF0000FF>红</color><a=2>链</a>", "红链", "2:1-1" },
        // no link: no target, a target with a space, no closing tag
        { "<a=>x</a>", "x", "" },
        { "<a=x y>z</a>", "z", "" },
        { "<a=1>open", "open", "" },
    };

    [Theory]
    [MemberData(nameof(Markups))]
    public void A_link_is_a_target_without_spaces_and_a_shown_text_up_to_its_closing_tag(string markup, string shown, string links)
    {
        var link = Element(markup);
        Assert.Equal(shown, link.TextElement.DisplayText);
        Assert.Equal(links, string.Join(" ", link.listHyperLink.Select(l => $"{l.hrefText}:{l.startIndex}-{l.endIndex}")));
    }

    [Fact]
    public void A_link_may_show_no_text_and_an_opening_cut_off_at_the_end_is_no_link()
    {
        // A closed link around nothing still enters the list with its target, unlike an opening
        // that the text's end cuts off.
        Assert.Equal(["1"], Element("前<a=1></a>后").listHyperLink.Select(l => l.hrefText));
        Assert.Empty(Element("末尾<a=x").listHyperLink);
        Assert.Empty(Element("末尾<a=").listHyperLink);
    }

    [Fact]
    public void Text_set_on_the_text_element_directly_is_taken_as_mark_up()
    {
        var link = Element("");
        // Bypasses link.text on purpose: after a frame the element shows the parsed text, while
        // link.text gives back the raw mark-up.
        link.TextElement.Content = "<a=3>C</a>";
        _host.Step();
        Assert.Equal("C", link.TextElement.DisplayText);
        Assert.Equal("<a=3>C</a>", link.text);
        Assert.Equal("FF0000FF", link.ColorToUint(new Color(1, 0, 0, 1)));
    }

    /// <summary>
    /// Distance against expected radius: a corner at distance 1 lies half the Size from the centre,
    /// so with Size 200 a distance of 0.5 gives 50.
    /// </summary>
    public static TheoryData<float, float> Distances => new() { { 0f, 0f }, { 1f, 100f }, { 0.5f, 50f } };

    [Theory]
    [MemberData(nameof(Distances))]
    public void A_corner_lies_at_its_fraction_of_the_full_size(float distance, float radius)
    {
        var chart = new GameObject("RoughlyPolygon").AddComponent<ZRPolygonPast>();
        chart.Size = 200;
        chart.DrawPolygon(6);
        chart.SetVerticesDistance(2, distance);
        var corners = chart.GetCorners();
        Assert.Equal(radius, corners[2].Length(), 3);
        Assert.Equal(100f, corners[0].Length(), 3);
        Assert.Equal(0f, corners[0].X, 3); // the first corner points straight up
        // Filled, the six-sided shape is one triangle per side, 18 vertices.
        Assert.Equal(6 * 3, chart.Mesh.Count);
        chart.Fill = false;
        chart.SetVerticesDirty();
        // Two triangles for each of six sides make 36 vertices; with corner 2 at the centre one
        // triangle drops out, leaving 33.
        Assert.Equal(distance > 0 ? 36 : 33, chart.Mesh.Count); // an outline quad per side (one degenerate side at the centre)
    }

    [Fact]
    public void A_gradient_colours_the_polygon_from_top_to_bottom()
    {
        var go = new GameObject("Chart");
        var chart = go.AddComponent<ZRPolygonPast>();
        var gradient = go.AddComponent<GradientColor>();
        gradient.direction = GradientColor.DIRECTION.Vertical;
        chart.Size = 100;
        chart.DrawPolygon(4);
        var top = chart.Mesh.OrderByDescending(v => v.position.Y).First();
        var bottom = chart.Mesh.OrderBy(v => v.position.Y).First();
        Assert.Equal(Color.White, top.color);
        Assert.Equal(Color.Black, bottom.color);
        Assert.True(chart.HitTest(Vector2.Zero));
        // Four corners at radius 50 form a diamond, so (49, 49) is inside its bounding square but
        // outside the shape, as 49 + 49 exceeds 50.
        Assert.False(chart.HitTest(new Vector2(49, 49)));
    }
}
