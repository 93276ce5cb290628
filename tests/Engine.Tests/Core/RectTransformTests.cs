/*
 * Checks RectTransform's geometry and tree: world rectangles from anchors, pivot and size,
 * reparenting, sibling order, and component searches below an object. World y points up, and a
 * transform's position is where its pivot lies, which the expected numbers rest on.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

public class RectTransformTests
{
    [Fact]
    public void AnchorsPivotAndSizeGiveTheExpectedWorldRect()
    {
        EngineHost.CreateHeadless();
        var canvas = new GameObject("Canvas");
        // With the pivot at zero the canvas's lower-left corner is the world origin, so the rects
        // below read as plain canvas coordinates.
        canvas.Transform.Pivot = Vector2.Zero;
        canvas.Transform.SizeDelta = new Vector2(1920, 1080);

        var stretch = new GameObject("Full", canvas.Transform);
        stretch.Transform.Stretch();
        Assert.Equal(Rect.MinMax(0, 0, 1920, 1080), stretch.Transform.WorldRect);

        var topRight = new GameObject("TR", canvas.Transform);
        topRight.Transform.AnchorMin = topRight.Transform.AnchorMax = Vector2.One;
        topRight.Transform.Pivot = Vector2.One;
        topRight.Transform.SizeDelta = new Vector2(100, 50);
        // The anchor is the canvas corner (1920, 1080), so the pivot lands on (1910, 1060). It is
        // the rect's own upper-right corner, and the size of 100 by 50 extends left and down from
        // there.
        topRight.Transform.AnchoredPosition = new Vector2(-10, -20);
        Assert.Equal(Rect.MinMax(1810, 1010, 1910, 1060), topRight.Transform.WorldRect);

        var inset = new GameObject("Inset", canvas.Transform);
        // Each call settles one axis. From the top, 1080 - 30 = 1050 is the upper edge and 850 the
        // lower; from the left, 40 to 340.
        inset.Transform.SetInsetAndSizeFromParentEdge(RectEdge.Top, 30, 200);
        inset.Transform.SetInsetAndSizeFromParentEdge(RectEdge.Left, 40, 300);
        Assert.Equal(Rect.MinMax(40, 850, 340, 1050), inset.Transform.WorldRect);
    }

    [Fact]
    public void ScaleWithZeroZAndReparentKeepingWorldPosition()
    {
        EngineHost.CreateHeadless();
        var a = new GameObject("A");
        a.Transform.AnchoredPosition = new Vector2(100, 0);
        a.Transform.LocalScale = new Vector3(2, 2, 0);
        var child = new GameObject("C", a.Transform);
        child.Transform.AnchoredPosition = new Vector2(10, 10);
        // The parent's scale applies to the child's offset: 100 + 2 * 10 = 120 and 2 * 10 = 20.
        Assert.Equal(new Vector3(120, 20, 0), child.Transform.Position);

        var b = new GameObject("B");
        b.Transform.AnchoredPosition = new Vector2(-50, 0);
        // With true the world placement is kept, so the local values must be worked out again. B
        // has scale 1, so the child itself takes on the scale of 2 it had from A.
        child.Transform.SetParent(b.Transform, true);
        var p = child.Transform.Position;
        Assert.Equal(120, p.X, 3);
        Assert.Equal(20, p.Y, 3);
        Assert.Equal(2, child.Transform.LossyScale.X, 3);
        // A's z scale of 0 can't be divided by, so the recomputed local scale must not turn into
        // NaN.
        Assert.False(float.IsNaN(child.Transform.LocalScale.Z));
    }

    [Fact]
    public void SiblingOrder()
    {
        EngineHost.CreateHeadless();
        var p = new GameObject("P");
        var a = new GameObject("a", p.Transform);
        var b = new GameObject("b", p.Transform);
        var c = new GameObject("c", p.Transform);
        a.Transform.SetAsLastSibling();
        Assert.Equal(new[] { "b", "c", "a" }, p.Transform.Children.Select(t => t.Name));
        // From b, c, a, moving c to index 0 gives c, b, a: the others keep their order.
        c.Transform.SetSiblingIndex(0);
        Assert.Equal(new[] { "c", "b", "a" }, p.Transform.Children.Select(t => t.Name));
        // a is a child of P, so this would close a loop in the tree; it is refused with an
        // exception.
        Assert.Throws<InvalidOperationException>(() => p.Transform.SetParent(a.Transform));
    }

    [Fact]
    public void ComponentsAreFoundInChildrenDepthFirstWithoutAllocating()
    {
        EngineHost.CreateHeadless();
        var root = new GameObject("root");
        var a = new GameObject("a", root.Transform);
        var a1 = new GameObject("a1", a.Transform);
        var b = new GameObject("b", root.Transform);
        var deep = new GameObject("deep", new GameObject("b1", b.Transform).Transform);
        var hidden = new GameObject("hidden", a.Transform);
        hidden.SetActive(false);
        var inHidden = hidden.AddComponent<CanvasGroup>();
        var first = a1.AddComponent<CanvasGroup>();
        var last = deep.AddComponent<CanvasGroup>();
        var into = new List<CanvasGroup>();
        // a first pass readies what the walk and the list use
        root.CollectInChildren(into, true);
        // The components were added hidden first, so this order comes from the tree: all of a's
        // branch, then b's. Passing true takes in inactive objects.
        Assert.Equal([first, inHidden, last], into);
        (CanvasGroup?, CanvasGroup?, CanvasGroup?) found = default;
        LeastBytes.AtMost(0, () =>
        {
            // Clear keeps the list's capacity, so collecting into it again needs no new array.
            into.Clear();
            long before = GC.GetAllocatedBytesForCurrentThread();
            // The last search starts on the inactive object that holds a component itself, and
            // still finds null: inactive objects are passed over even as the starting point.
            found = (root.GetComponentInChildren<CanvasGroup>(), b.GetComponentInChildren<CanvasGroup>(), hidden.GetComponentInChildren<CanvasGroup>());
            root.CollectInChildren(into, false);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Assert.Equal((first, last, (CanvasGroup?)null), found);
        Assert.Equal([first, last], into);
    }
}
