/*
 * Checks where layout groups place their children, how content fitters size a rectangle, and when
 * layout and text measuring run again. The table-driven test configures one group per case, steps
 * a frame and compares a text description of the child rectangles from Describe. The other tests
 * step frames between changes to tell work that is due from work that must not happen. The text
 * test swaps the shared FontMetrics.Current for a counting wrapper and puts the old one back at
 * the end.
 */
using System.Globalization;
using System.Numerics;

namespace Engine.Tests.UI;

public class LayoutGroupTests
{
    // Group "G" is 400×300; children A, B, C are 100×50. Results: "name x,y,w,h" of each child's
    // rectangle in G's space (origin lower-left), after one frame.
    public static TheoryData<string, string> Cases => new()
    {
        { "h spacing10 padL5 padT7", "A 5,243,100,50; B 115,243,100,50; C 225,243,100,50" },
        { "h middle-center", "A 50,125,100,50; B 150,125,100,50; C 250,125,100,50" },
        { "h B inactive", "A 0,250,100,50; C 100,250,100,50" },
        { "h reverse", "A 200,250,100,50; B 100,250,100,50; C 0,250,100,50" },
        { "v spacing5", "A 0,250,100,50; B 0,195,100,50; C 0,140,100,50" },
        { "v lower-right spacing5", "A 300,110,100,50; B 300,55,100,50; C 300,0,100,50" },
        { "v control width expand, control height from layout elements", "A 0,270,400,30; B 0,240,400,30; C 0,210,400,30" },
        { "v control height, B flexible fills the rest", "A 0,250,100,50; B 0,50,100,200; C 0,0,100,50" },
        { "grid 2 columns spacing10", "A 0,250,100,50; B 110,250,100,50; C 0,190,100,50; D 110,190,100,50; E 0,130,100,50" },
        { "grid flexible 4 per row", "A 0,250,100,50; B 100,250,100,50; C 200,250,100,50; D 300,250,100,50; E 0,200,100,50" },
        // the corner mirrors the order inside the block; the block itself follows the child alignment
        { "grid upper-right vertical axis 2 rows", "A 200,250,100,50; B 200,200,100,50; C 100,250,100,50; D 100,200,100,50; E 0,250,100,50" },
        { "grid middle-center 2 columns", "A 100,175,100,50; B 200,175,100,50; C 100,125,100,50; D 200,125,100,50; E 100,75,100,50" },
    };

    /// <summary>
    /// Builds the children in name order, since placement follows child order, then adds and
    /// configures the group named by the case. One frame is enough for the layout to be applied.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void ChildrenArePlacedAsConfigured(string setup, string expected)
    {
        var host = EngineHost.CreateHeadless();
        var root = Canvas.CreateRoot();
        var g = UIFixture.Node("G", root.Transform, 0, 0, 400, 300);
        // Grids get five children so that the last row or column is only partly filled. The other
        // groups get three.
        bool grid = setup.StartsWith("grid", StringComparison.Ordinal);
        var names = grid ? new[] { "A", "B", "C", "D", "E" } : new[] { "A", "B", "C" };
        var kids = new Dictionary<string, GameObject>();
        foreach (var n in names) kids[n] = UIFixture.Node(n, g.Transform, 0, 0, 100, 50);

        switch (setup)
        {
            // The offsets are left, right, top and bottom. A starts at x 5 and B at 5 + 100 + 10 =
            // 115, and the height is 300 - 7 - 50 = 243, as y counts from the bottom.
            case "h spacing10 padL5 padT7":
                var h1 = g.AddComponent<HorizontalLayoutGroup>(); h1.Spacing = 10; h1.Padding = new RectOffset(5, 0, 7, 0); break;
            // The row is 300 wide in a group of 400, leaving 50 on each side, and (300 - 50) / 2
            // gives y 125.
            case "h middle-center":
                g.AddComponent<HorizontalLayoutGroup>().ChildAlignment = TextAnchor.MiddleCenter; break;
            // An inactive child takes no space, so C moves up into B's place at x 100.
            case "h B inactive":
                g.AddComponent<HorizontalLayoutGroup>(); kids["B"].SetActive(false); break;
            case "h reverse":
                g.AddComponent<HorizontalLayoutGroup>().ReverseArrangement = true; break;
            case "v spacing5":
                g.AddComponent<VerticalLayoutGroup>().Spacing = 5; break;
            // The column is 3 × 50 + 2 × 5 = 160 high and rests on the lower edge, so A starts at
            // 110 and C at 0.
            case "v lower-right spacing5":
                var v1 = g.AddComponent<VerticalLayoutGroup>(); v1.Spacing = 5; v1.ChildAlignment = TextAnchor.LowerRight; break;
            case "v control width expand, control height from layout elements":
                // The children take the group's full width of 400, and their height of 30 comes
                // from the layout element instead of their own 50.
                var v2 = g.AddComponent<VerticalLayoutGroup>();
                v2.ChildControlWidth = v2.ChildForceExpandWidth = v2.ChildControlHeight = true;
                foreach (var k in kids.Values) k.AddComponent<LayoutElement>().PreferredHeight = 30;
                break;
            case "v control height, B flexible fills the rest":
                var v3 = g.AddComponent<VerticalLayoutGroup>();
                v3.ChildControlHeight = true;
                foreach (var k in kids.Values) k.AddComponent<LayoutElement>().PreferredHeight = 50;
                // The preferred heights use 150 of the 300 units. Only B is flexible, so it gets
                // the remaining 150 and ends up 200 high.
                kids["B"].GetComponent<LayoutElement>()!.FlexibleHeight = 1;
                break;
            case "grid 2 columns spacing10":
                var g1 = g.AddComponent<GridLayoutGroup>(); g1.CellSize = new Vector2(100, 50); g1.Spacing = new Vector2(10, 10);
                g1.Constraint = GridConstraint.FixedColumnCount; g1.ConstraintCount = 2; break;
            // With no column count set, the width decides: 400 / 100 gives four cells per row and
            // E wraps.
            case "grid flexible 4 per row":
                g.AddComponent<GridLayoutGroup>().CellSize = new Vector2(100, 50); break;
            // Five cells in two rows need three columns, a block 300 wide that stays at the left
            // of the group. Filling starts in its right column at x 200, goes down and then moves
            // left, so E is alone at x 0.
            case "grid upper-right vertical axis 2 rows":
                var g2 = g.AddComponent<GridLayoutGroup>(); g2.CellSize = new Vector2(100, 50); g2.StartCorner = GridCorner.UpperRight;
                g2.StartAxis = GridAxis.Vertical; g2.Constraint = GridConstraint.FixedRowCount; g2.ConstraintCount = 2; break;
            // Three rows make a block 200 × 150, centred at x 100 and y 75. The lone E keeps to
            // the left column and is not centred in its row.
            case "grid middle-center 2 columns":
                var g3 = g.AddComponent<GridLayoutGroup>(); g3.CellSize = new Vector2(100, 50); g3.ChildAlignment = TextAnchor.MiddleCenter;
                g3.Constraint = GridConstraint.FixedColumnCount; g3.ConstraintCount = 2; break;
        }
        host.Step();
        Assert.Equal(expected, Describe(g.Transform));
    }

    /// <summary>
    /// Lists the active children in child order as text, so one string comparison covers order,
    /// position and size.
    /// </summary>
    private static string Describe(RectTransform parent)
    {
        var parts = new List<string>();
        foreach (var ch in parent.Children)
        {
            if (!ch.GameObject.ActiveSelf) continue;
            var p = ch.LocalPosition;
            var r = ch.Rect;
            // LocalPosition refers to the child's pivot, so its rectangle's minimum is added and
            // the parent's subtracted. This gives the lower-left corner measured from the
            // parent's, whatever the pivots are.
            float x = p.X + r.xMin - parent.Rect.xMin, y = p.Y + r.yMin - parent.Rect.yMin;
            // The invariant culture keeps the decimal point the same on every machine, and up to
            // two decimals hide float noise.
            parts.Add(string.Format(CultureInfo.InvariantCulture, "{0} {1:0.##},{2:0.##},{3:0.##},{4:0.##}", ch.Name, x, y, r.width, r.height));
        }
        return string.Join("; ", parts);
    }

    [Fact]
    public void FitterSizesAListToItsRowsAndATextToItsPreferredWidth()
    {
        var host = EngineHost.CreateHeadless();
        var root = Canvas.CreateRoot();
        // The starting height of 10 fits no row, so the expected height can come only from the
        // fitter.
        var content = UIFixture.Node("Content", root.Transform, 0, 0, 300, 10);
        var v = content.AddComponent<VerticalLayoutGroup>();
        v.Spacing = 5; v.Padding = new RectOffset(0, 0, 10, 10);
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < 3; i++) UIFixture.Node("Row" + i, content.Transform, 0, 0, 300, 50);

        var text = UIFixture.Txt("Count", root.Transform, 0, 0, 10, 30, "x12", 20);
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        host.Step();
        // Padding, three rows and two gaps give 180. After the fourth row below, the sum is 235.
        Assert.Equal(10 + 3 * 50 + 2 * 5 + 10, content.Transform.Rect.height, 3);
        // Three characters of 10 units each at size 20 make 30, and the longer text below makes
        // 50.
        Assert.Equal(30, text.Transform.Rect.width, 3);

        text.Content = "x1234"; // the text marks its layout dirty
        UIFixture.Node("Row3", content.Transform, 0, 0, 300, 50); // a new child is noticed
        host.Step();
        Assert.Equal(50, text.Transform.Rect.width, 3);
        Assert.Equal(10 + 4 * 50 + 3 * 5 + 10, content.Transform.Rect.height, 3);
    }

    /// <summary>
    /// Tells apart changes that must trigger a layout and changes that must not. B's x position is
    /// the gauge, because it depends on A's width and the spacing.
    /// </summary>
    [Fact]
    public void LayoutRunsOnlyWhenDirtyAndImmediateRebuildAppliesAtOnce()
    {
        var host = EngineHost.CreateHeadless();
        var root = Canvas.CreateRoot();
        var g = UIFixture.Node("G", root.Transform, 0, 0, 400, 300);
        var a = UIFixture.Node("A", g.Transform, 0, 0, 100, 50);
        var b = UIFixture.Node("B", g.Transform, 0, 0, 100, 50);
        var hl = g.AddComponent<HorizontalLayoutGroup>();
        host.Step();
        Assert.Equal(100, b.Transform.LocalPosition.X, 3);

        // moving a child by hand is left alone: nothing the layout depends on changed
        b.Transform.AnchoredPosition += new Vector2(7, 0);
        host.StepFrames(2);
        Assert.Equal(107, b.Transform.LocalPosition.X, 3);

        // disabled groups do not lay out
        hl.Enabled = false;
        // Had the disabled group still reacted, B would have moved to 150, the new width of A.
        a.Transform.SizeDelta = new Vector2(150, 50);
        host.Step();
        Assert.Equal(107, b.Transform.LocalPosition.X, 3);

        hl.Enabled = true;
        hl.Spacing = 20;
        // No frame is stepped after this call, so the new position must be in place when it
        // returns. It is 150 + 20 = 170, and the manual shift of 7 is gone.
        LayoutRebuilder.ForceRebuildLayoutImmediate(g.Transform);
        Assert.Equal(170, b.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// Passes every call on to the fixed metrics, so measurements are unchanged, and counts only
    /// the width requests.
    /// </summary>
    private sealed class CountingMetrics : IFontMetrics
    {
        private readonly FixedFontMetrics _inner = new();
        public int Calls;
        public float MeasureWidth(ReadOnlySpan<char> text, Font? font, int fontSize) { Calls++; return _inner.MeasureWidth(text, font, fontSize); }
        public float LineHeight(Font? font, int fontSize) => _inner.LineHeight(font, fontSize);
    }

    [Fact]
    public void TextLaysOutAgainOnlyWhenItsContentSizeOrRectChange()
    {
        var saved = FontMetrics.Current;
        var metrics = new CountingMetrics();
        // The counter is installed before the scene is built so that the first layout uses it. The
        // property is static, so the finally block must restore it even when an assertion fails,
        // or later tests would measure through this counter.
        FontMetrics.Current = metrics;
        try
        {
            var host = EngineHost.CreateHeadless();
            var root = Canvas.CreateRoot();
            var text = UIFixture.Txt("T", root.Transform, 0, 0, 200, 50, "hello world");
            var img = UIFixture.Img("I", root.Transform, 300, 0, 50, 50);
            host.Step();
            int after = metrics.Calls;
            // The build count must rise by exactly one from here: the five idle frames add nothing
            // and the colour change adds a single rebuild, without any new text measuring.
            int builds = RenderList.Current.BuildCount;
            host.StepFrames(5);
            img.Color = Color.Red; // redraw, but the text is unchanged
            host.Step();
            Assert.Equal(after, metrics.Calls);
            Assert.Equal(builds + 1, RenderList.Current.BuildCount);

            // The new text has as many characters as the old, so the repeated measuring comes from
            // the change of content, not of length.
            text.Content = "hello there";
            host.Step();
            int afterText = metrics.Calls;
            Assert.True(afterText > after);
            text.Transform.SizeDelta = new Vector2(100, 50);
            host.Step();
            Assert.True(metrics.Calls > afterText);
        }
        finally { FontMetrics.Current = saved; }
    }
}
