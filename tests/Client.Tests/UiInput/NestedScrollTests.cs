/*
 * Drives real and hand-made drags through an inner ScrollRect that sits in the content of an outer
 * one, and checks which of the two ScrollRectNestTools lets scroll. Scroll makes one view, and
 * Build nests two with opposite axes and links them through Init. Most cases then compare content
 * positions before and after UITest.Drag; the boundary case calls the Operation handlers directly,
 * so that it can look at the views while the drag is still open. Other cases cover linking by
 * field, linking to a ZRUIListView, destroying the link, and null arguments.
 */
using System.Numerics;
using Client;
using Engine;

namespace Client.Tests.UiInput;

public class NestedScrollTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so the host is created anew before
    /// the test body touches UITools.Instance.
    /// </summary>
    private readonly EngineHost _host = EngineHost.CreateHeadless();

    /// <summary>
    /// Makes a view with exactly one scroll axis: Horizontal is set to the opposite of Vertical.
    /// The content is pinned by its top-left corner and is larger than the view in both directions,
    /// so the axis flags decide what can scroll, not a lack of room.
    /// </summary>
    private static ScrollRect Scroll(RectTransform parent, string name, Vector2 size, Vector2 contentSize, bool vertical)
    {
        var go = new GameObject(name, parent) { Layer = 5 };
        go.Transform.SizeDelta = size;
        go.AddComponent<Image>();
        var content = new GameObject("Content", go.Transform) { Layer = 5 };
        content.Transform.AnchorMin = content.Transform.AnchorMax = content.Transform.Pivot = new Vector2(0, 1);
        content.Transform.SizeDelta = contentSize;
        var s = go.AddComponent<ScrollRect>();
        s.Content = content.Transform;
        s.Vertical = vertical;
        s.Horizontal = !vertical;
        // Unrestricted movement lets the content leave its start position in either direction, so
        // a downward drag (150 degrees) shows up too. Without inertia nothing coasts after the
        // release, and the positions compared are the work of the drag alone.
        s.MovementType = MovementType.Unrestricted;
        s.Inertia = false;
        return s;
    }

    /// <summary>A vertical inner strip inside a horizontal outer list (or the other way round).</summary>
    private (ScrollRect Outer, ScrollRect Inner, ScrollRectNestTools Nest) Build(bool innerVertical)
    {
        // The outer view takes the axis the inner one lacks, so a drag has one view that can
        // follow it.
        var outer = Scroll(UITools.Instance.UIDialog, "Outer", new Vector2(800, 600), new Vector2(3000, 3000), vertical: !innerVertical);
        var inner = Scroll(outer.Content!, "Inner", new Vector2(400, 400), new Vector2(2000, 2000), vertical: innerVertical);
        inner.Transform.AnchoredPosition = new Vector2(400, -300);
        var nest = inner.GameObject.AddComponent<ScrollRectNestTools>();
        nest.Init(outer);
        return (outer, inner, nest);
    }

    /// <summary>
    /// Both nestings are tried. With a vertical inner view, 150 degrees is a mostly downward drag
    /// and still belongs to it, so the choice goes by axis and not by sign.
    /// </summary>
    public static TheoryData<bool, float, bool, bool> Drags => new()
    {
        // inner scrolls vertically, drag angle from straight up, inner moves, outer moves
        { true, 30, true, false },
        { true, 80, false, true },
        { true, 150, true, false },
        { false, 80, true, false },
        { false, 30, false, true },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void Only_the_view_that_scrolls_in_the_drag_direction_moves(bool innerVertical, float degrees, bool innerMoves, bool outerMoves)
    {
        var (outer, inner, _) = Build(innerVertical);
        var start = UITest.CenterOf(inner.GameObject);
        float rad = degrees * MathF.PI / 180f;
        // The angle is measured from straight up, hence sine on X and cosine on Y. For example, 30
        // degrees gives about (75, 130), mostly vertical, and 80 degrees gives about (148, 26),
        // mostly horizontal.
        var move = new Vector2(MathF.Sin(rad), MathF.Cos(rad)) * 150f;
        var outerBefore = outer.Content!.AnchoredPosition;
        var innerBefore = inner.Content!.AnchoredPosition;
        UITest.Drag(_host, start, start + move, steps: 8);
        // Compares whether each content moved at all with the expected flag, not how far, so the
        // check does not depend on how much of the path is spent before the drag begins.
        Assert.Equal(innerMoves, inner.Content.AnchoredPosition != innerBefore);
        Assert.Equal(outerMoves, outer.Content.AnchoredPosition != outerBefore);
        Assert.True(inner.Enabled && outer.Enabled, "both views scroll again after the drag");
        Assert.False(outer.IsDragging, "the outer view is told the drag ended");
    }

    /// <summary>
    /// Covers linking without Init: one component has Pub_OuterScrollRect set by hand, the other
    /// has no outer view at all.
    /// </summary>
    [Fact]
    public void An_outer_view_set_on_the_object_is_linked_when_it_starts_and_none_waits_for_its_link()
    {
        using var log = new LogCapture();
        var outer = Scroll(UITools.Instance.UIDialog, "Outer", new Vector2(800, 600), new Vector2(3000, 3000), vertical: false);
        var inner = Scroll(outer.Content!, "Inner", new Vector2(400, 400), new Vector2(2000, 2000), vertical: true);
        inner.Transform.AnchoredPosition = new Vector2(400, -300);
        var authored = inner.GameObject.AddComponent<ScrollRectNestTools>();
        authored.Pub_OuterScrollRect = outer;
        var lone = Scroll(UITools.Instance.UIDialog, "Lone", new Vector2(400, 400), new Vector2(2000, 2000), vertical: true);
        var waiting = lone.GameObject.AddComponent<ScrollRectNestTools>();
        // The field is filled in before this frame, and InnerScrollRect is read after it. Setting
        // the field later than the first step would be a different case from the one checked here.
        _host.Step();

        Assert.Same(inner, authored.InnerScrollRect);
        var start = UITest.CenterOf(inner.GameObject);
        var outerBefore = outer.Content!.AnchoredPosition;
        UITest.Drag(_host, start, start + new Vector2(150, 26), steps: 8);   // about 80 degrees from up
        Assert.NotEqual(outerBefore, outer.Content.AnchoredPosition);

        // With no outer view the component stays unlinked: it has no inner view and has put no
        // Operation on the object. The drag below must still run through without an error in the
        // log.
        Assert.Null(waiting.InnerScrollRect);
        Assert.Null(lone.GameObject.GetComponent<Operation>());
        var from = UITest.CenterOf(lone.GameObject);
        UITest.Drag(_host, from, from + new Vector2(0, 150), steps: 8);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Pins the edge between the two directions. The inner view is horizontal here, so a drag that
    /// counts as vertical disables it and leaves the outer enabled; one degree past 45 reverses
    /// that.
    /// </summary>
    [Theory]
    [InlineData(45f, false, true)]
    [InlineData(135f, false, true)]
    [InlineData(46f, true, false)]
    public void Exactly_45_and_135_degrees_count_as_vertical(float degrees, bool innerEnabled, bool outerEnabled)
    {
        var (outer, inner, nest) = Build(innerVertical: false);
        var op = inner.GameObject.GetComponent<Operation>()!;
        double rad = degrees * Math.PI / 180.0;
        // Worked out in double and then narrowed, so that at 45 and 135 degrees X and Y come out
        // as floats of equal size. A small rounding difference between them could push the angle
        // over the edge being tested.
        var data = new PointerEventData { Position = new Vector2(500, 500), Delta = new Vector2((float)Math.Sin(rad), (float)Math.Cos(rad)) * 20f };
        // Calling the handlers directly leaves the drag open between OnDrag and OnEndDrag, which
        // is when one view is disabled. OnEndDrag must come last, as it is what enables both
        // again.
        op.OnBeginDrag(data);
        op.OnDrag(data);
        Assert.Equal(degrees, nest.Prop_Angle, 2);
        Assert.Equal(innerEnabled, inner.Enabled);
        Assert.Equal(outerEnabled, outer.Enabled);
        op.OnEndDrag(data);
        Assert.True(inner.Enabled && outer.Enabled);
    }

    /// <summary>
    /// Init also takes a list view and finds the ScrollRect on that view's object, which then
    /// appears as Pub_OuterScrollRect.
    /// </summary>
    [Fact]
    public void Linked_to_a_list_view_it_steers_the_drags_until_it_is_destroyed()
    {
        using var log = new LogCapture();
        var outer = Scroll(UITools.Instance.UIDialog, "List", new Vector2(800, 600), new Vector2(3000, 3000), vertical: true);
        var list = outer.GameObject.AddComponent<ZRUIListView>();
        var strip = Scroll(outer.Content!, "Strip", new Vector2(400, 400), new Vector2(2000, 2000), vertical: false);
        strip.Transform.AnchoredPosition = new Vector2(400, -300);
        var nest = strip.GameObject.AddComponent<ScrollRectNestTools>();
        nest.Init(list);
        Assert.Same(outer, nest.Pub_OuterScrollRect);

        var start = UITest.CenterOf(strip.GameObject);
        UITest.Drag(_host, start, start + new Vector2(20, 150), steps: 8);
        Assert.InRange(nest.Prop_Angle, 7f, 8.5f);   // atan(20 / 150), from straight up
        Assert.True(strip.Enabled && outer.Enabled);

        GameObject.Destroy(nest);
        // The step lets the destruction take effect before the state is read; after it the angle
        // reads 0 although the last drag left about 7.6.
        _host.Step();
        Assert.Equal(0f, nest.Prop_Angle);
        UITest.Drag(_host, start, start + new Vector2(150, 20), steps: 8);   // the strip's own drag reaches no handler of the gone one
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Linking_to_nothing_logs_the_fault()
    {
        using var log = new LogCapture();
        var (_, inner, _) = Build(true);
        // A second component goes on an inner view that already has a linked one, so the null
        // calls are made on an instance without a link of its own.
        var nest2 = inner.GameObject.AddComponent<ScrollRectNestTools>();
        // The casts choose the overload, since a bare null would fit both. Each overload logs its
        // own message instead of throwing.
        nest2.Init((ScrollRect?)null);
        nest2.Init((ZRUIListView?)null);
        Assert.Contains("this outerScrollRect is null!", log.Errors);
        Assert.Contains("this listView is null!", log.Errors);
    }
}
