/*
 * Checks the CommonVariable helpers that place a RectTransform, copy a placement, destroy children
 * and collect components from children. Each test starts from a 400 x 200 parent with one child
 * whose pivot is its centre, and the expected numbers follow from those sizes. The placement tests
 * read the anchors, position and size straight after the call. Destroyed children leave the parent
 * only when the fixture's host steps, so that test steps before it counts.
 */
using System.Numerics;
using Engine;

namespace Client.Tests.State;

public class LayoutHelperTests : IDisposable
{
    private readonly StateFixture _f = new();
    private readonly GameObject _parent;
    private readonly RectTransform _rect;

    public LayoutHelperTests()
    {
        _parent = new GameObject("Parent");
        _parent.Transform.SizeDelta = new Vector2(400, 200);
        _rect = new GameObject("Child", _parent.Transform).Transform;
        // The centred pivot is why the expected positions add half of the child's size to each
        // inset.
        _rect.Pivot = new Vector2(0.5f, 0.5f);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The call passes inset 10, height 40, inset 20, width 30. The pivot so lies 20 + 15 = 35 from
    /// the side and 10 + 20 = 30 from the top or bottom, negative when it runs left or down. The
    /// middle rows measure down from the half-height anchor, so their y is -30 as well.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float, float> Placements => new()
    {
        // helper, anchor x, anchor y, anchored x, anchored y, width, height (insets 10/20, size 30x40)
        { "TopLeft", 0, 1, 20 + 15, -(10 + 20), 30, 40 },
        { "TopRight", 1, 1, -(20 + 15), -(10 + 20), 30, 40 },
        { "BottomLeft", 0, 0, 20 + 15, 10 + 20, 30, 40 },
        { "BottomRight", 1, 0, -(20 + 15), 10 + 20, 30, 40 },
        { "MiddleLeft", 0, 0.5f, 20 + 15, -(10 + 20), 30, 40 },
        { "MiddleRight", 1, 0.5f, -(20 + 15), -(10 + 20), 30, 40 },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Edge_placements_then_anchors(string helper, float ax, float ay, float px, float py, float w, float h)
    {
        // Unlisted names fall through to MiddleRight, so a new row in Placements needs its own arm
        // here or it tests the wrong helper.
        Action<RectTransform?, float, float, float, float, bool> place = helper switch
        {
            "TopLeft" => CommonVariable.SetRectTransformTopLeft,
            "TopRight" => CommonVariable.SetRectTransformTopRight,
            "BottomLeft" => CommonVariable.SetRectTransformBottomLeft,
            "BottomRight" => CommonVariable.SetRectTransformBottomRight,
            "MiddleLeft" => CommonVariable.SetRectTransformMiddleLeft,
            _ => CommonVariable.SetRectTransformMiddleRight,
        };
        place(_rect, 10, 40, 20, 30, true);
        Assert.Equal(new Vector2(ax, ay), _rect.AnchorMin);
        Assert.Equal(new Vector2(ax, ay), _rect.AnchorMax);
        Assert.Equal(new Vector2(px, py), _rect.AnchoredPosition);
        Assert.Equal(new Vector2(w, h), _rect.SizeDelta);
        // A missing transform must be accepted without an exception.
        place(null, 1, 2, 3, 4, true);
    }

    [Fact]
    public void Middle_centre_keeps_the_anchored_position_and_stretch_fills_the_parent()
    {
        // The insets 10 and 20 must not move the child: a position of (7, 8) set beforehand has to
        // survive, and only the anchors and size change.
        _rect.AnchoredPosition = new Vector2(7, 8);
        CommonVariable.SetRectTransformMiddleCenter(_rect, 10, 40, 20, 30, true);
        Assert.Equal(new Vector2(7, 8), _rect.AnchoredPosition);
        Assert.Equal(new Vector2(0.5f, 0.5f), _rect.AnchorMin);
        Assert.Equal(new Vector2(30, 40), _rect.SizeDelta);

        CommonVariable.SetRectTransformStretch(_rect, true);
        // Rect is measured from the pivot, so filling a 400 x 200 parent around a centred pivot
        // starts at (-200, -100).
        Assert.Equal(new Rect(-200, -100, 400, 200), _rect.Rect);

        CommonVariable.SetRectTransformMiddleStretch(_rect, 10, 40, 5, 6, true);
        Assert.Equal((new Vector2(0, 0.5f), new Vector2(1, 0.5f)), (_rect.AnchorMin, _rect.AnchorMax));
        // Both anchors sit at half height, so the y size is the plain height of 40, while the x
        // size would be relative to the parent's width.
        Assert.Equal(40, _rect.SizeDelta.Y);
    }

    [Fact]
    public void Copy_takes_the_whole_placement()
    {
        var source = new GameObject("Source", _parent.Transform).Transform;
        source.AnchorMin = new Vector2(0.1f, 0.2f);
        source.AnchorMax = new Vector2(0.8f, 0.9f);
        source.Pivot = new Vector2(0, 1);
        source.SizeDelta = new Vector2(-10, -20);
        source.AnchoredPosition3D = new Vector3(3, 4, 5);
        CommonVariable.CopyRectTransform(_rect, source);
        // The 3D position is compared because the depth of 5 would be lost in a copy of the 2D
        // position alone.
        Assert.Equal((source.AnchorMin, source.AnchorMax, source.Pivot, source.SizeDelta, source.AnchoredPosition3D),
            (_rect.AnchorMin, _rect.AnchorMax, _rect.Pivot, _rect.SizeDelta, _rect.AnchoredPosition3D));
        CommonVariable.CopyRectTransform(null, source);
        CommonVariable.CopyRectTransform(_rect, null);
    }

    [Fact]
    public void Destroying_children_spares_the_named_one_and_refuses_a_stranger()
    {
        var keep = new GameObject("Keep", _parent.Transform);
        var other = new GameObject("Other", _parent.Transform);
        var stranger = new GameObject("Stranger");

        // An exception that is not a child makes the call destroy nothing: Child, Keep and Other
        // remain, which gives the count of 3.
        CommonVariable.DestroyAllChildsExceptThis(_parent.Transform, stranger);
        _f.Host.Step();
        Assert.Equal(3, _parent.Transform.ChildCount);
        Assert.True(_f.AnyLogContains("Stranger is not a child node of Parent"));

        CommonVariable.DestroyAllChildsExceptThis(_parent.Transform, keep);
        _f.Host.Step();
        Assert.Equal(new[] { "Keep" }, _parent.Transform.Children.Select(c => c.Name));
        Assert.True(other.IsDestroyed);

        // With null no child is spared, so Keep goes too.
        CommonVariable.DestroyAllChildsExceptThis(_parent.Transform, null);
        _f.Host.Step();
        Assert.Equal(0, _parent.Transform.ChildCount);
    }

    [Fact]
    public void Components_of_the_children_without_the_objects_own()
    {
        // The tree is Parent with a marker, Child with a, and under it the inactive Hidden with b.
        // The flag decides whether b is found, and the marker on the object asked about is left
        // out, so asking Child yields b without a.
        _parent.AddComponent<Marker>();
        var a = _rect.GameObject.AddComponent<Marker>();
        var hidden = new GameObject("Hidden", _rect);
        var b = hidden.AddComponent<Marker>();
        hidden.SetActive(false);

        Assert.Equal(new[] { a }, CommonVariable.GetComponentsInChildrenExceptParent<Marker>(_parent, false));
        Assert.Equal(new[] { a, b }, CommonVariable.GetComponentsInChildrenExceptParent<Marker>(_parent, true));
        Assert.Equal(new[] { b }, CommonVariable.GetComponentsInChildrenExceptParent<Marker>(_rect.GameObject, true));
        Assert.Null(CommonVariable.GetComponentsInChildrenExceptParent<Marker>(null, true));
        // an object without one of its own loses none of its children's
        var bare = new GameObject("Bare");
        var c = new GameObject("C", bare.Transform).AddComponent<Marker>();
        Assert.Equal(new[] { c }, CommonVariable.GetComponentsInChildrenExceptParent<Marker>(bare, false));
    }

    /// <summary>
    /// A component type that only this test adds, so the lists hold nothing else.
    /// </summary>
    private sealed class Marker : Component { }
}
