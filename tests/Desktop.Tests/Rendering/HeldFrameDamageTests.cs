using Engine.MonoGame;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Tests;

/// <summary>Where a held frame can differ from the frame shown before it: the boxes a frame drawn in part is drawn in.</summary>
public sealed class HeldFrameDamageTests
{
    private static readonly XRectangle Full = new(0, 0, 400, 300);

    /// <summary>A quad in target pixels, drawn in one colour.</summary>
    public readonly record struct Quad(float X, float Y, float W, float H, uint Colour = 0xFFFFFFFF, bool Added = false);

    private static readonly Quad[] Row = [new(10, 10, 20, 20), new(50, 10, 20, 20), new(90, 10, 20, 20), new(130, 10, 20, 20), new(300, 200, 20, 20)];

    /// <summary>A frame of the quads in runs of two, every run alpha-blended except where <paramref name="additiveRun"/> says.</summary>
    private static HeldFrame Frame(IEnumerable<Quad> quads, XColor? clear = null, int additiveRun = -1)
    {
        var f = new HeldFrame();
        f.Reset(Full.Width, Full.Height, clear ?? XColor.Black);
        var list = quads.ToList();
        for (int r = 0; r * 2 < list.Count; r++)
        {
            var corners = list.Skip(r * 2).Take(2).SelectMany(Corners).ToArray();
            // no texture: the frame only compares them by reference
            f.Add(null!, r == additiveRun ? BlendState.Additive : BlendState.AlphaBlend, SamplerState.LinearClamp, Full, corners);
        }
        return f;
    }

    private static IEnumerable<VertexPositionColorTexture> Corners(Quad q)
    {
        var c = new XColor(q.Colour);
        foreach (var (x, y) in new[] { (q.X, q.Y), (q.X + q.W, q.Y), (q.X, q.Y + q.H), (q.X + q.W, q.Y + q.H) })
            yield return new VertexPositionColorTexture(new Microsoft.Xna.Framework.Vector3(x, y, 0), c, Microsoft.Xna.Framework.Vector2.Zero);
    }

    public static TheoryData<string, Quad[], int, XRectangle[]> Cases => new()
    {
        { "nothing changed", Row, -1, [] },
        // the old place and the new one, a pixel wider each way, joined (they touch)
        { "one quad moved", [Row[0], Row[1] with { X = 55 }, Row[2], Row[3], Row[4]], -1, [new(49, 9, 27, 22)] },
        { "one quad recoloured", [Row[0], Row[1], Row[2], Row[3], Row[4] with { Colour = 0xFF0000FF }], -1, [new(299, 199, 22, 22)] },
        // the quads after it are matched from the end: only the new one counts
        { "a quad put in between", [Row[0], Row[1], new(200, 100, 10, 10, Added: true), Row[2], Row[3], Row[4]], -1, [new(199, 99, 12, 12)] },
        { "a quad taken out", [Row[0], Row[1], Row[3], Row[4]], -1, [new(89, 9, 22, 22)] },
        // same corners, another blend: the run's two quads (too far apart to join)
        { "a run drawn in another blend", Row, 1, [new(89, 9, 22, 22), new(129, 9, 22, 22)] },
        // far apart: a box each
        { "two quads far apart", [Row[0] with { Colour = 0xFF00FF00 }, Row[1], Row[2], Row[3], Row[4] with { Colour = 0xFF00FF00 }], -1, [new(9, 9, 22, 22), new(299, 199, 22, 22)] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_boxes_hold_the_quads_that_differ_and_no_others(string change, Quad[] now, int additiveRun, XRectangle[] expected)
    {
        var boxes = new DamageBoxes();
        Assert.True(Frame(now, additiveRun: additiveRun).Damage(Frame(Row), boxes), change);
        var found = Enumerable.Range(0, boxes.Count).Select(i => boxes[i]).OrderBy(b => b.X).ToArray();
        Assert.Equal(expected, found);
    }

    [Fact]
    public void A_frame_with_another_clear_or_size_is_drawn_whole()
    {
        var boxes = new DamageBoxes();
        Assert.False(Frame(Row, clear: XColor.Gray).Damage(Frame(Row), boxes));
        var smaller = Frame(Row);
        smaller.Reset(200, 300, XColor.Black);
        Assert.False(smaller.Damage(Frame(Row), boxes));
    }

    [Fact]
    public void Past_four_boxes_the_two_cheapest_to_join_are_joined()
    {
        var boxes = new DamageBoxes();
        foreach (var (x, y) in new[] { (0, 0), (100, 0), (200, 0), (0, 200), (120, 0) })
            boxes.Add(new XRectangle(x, y, 10, 10));
        // (100,0) and (120,0) are 10 pixels apart: joined, as one box over both
        Assert.Equal(4, boxes.Count);
        Assert.Contains(new XRectangle(100, 0, 30, 10), Enumerable.Range(0, boxes.Count).Select(i => boxes[i]));
        Assert.Equal(4 * 100 + 200, boxes.Area);
        // a box over two of them takes both in
        boxes.Add(new XRectangle(5, 5, 200, 200));
        Assert.Equal(new[] { new XRectangle(0, 0, 210, 210) }, Enumerable.Range(0, boxes.Count).Select(i => boxes[i]));
    }

    [Fact]
    public void A_frame_of_the_fullest_screens_quads_is_held_without_growing()
    {
        var corners = Enumerable.Range(0, 2000).SelectMany(i => Corners(new Quad(i % 400, i / 400 * 20, 10, 10))).ToArray();
        HeldFrame f = null!;
        LeastBytes.AtMost(0, () =>
        {
            f = new HeldFrame();
            f.Reset(Full.Width, Full.Height, XColor.Black);
            return LeastBytes.Of(() => f.Add(null!, BlendState.AlphaBlend, SamplerState.LinearClamp, Full, corners));
        });
        Assert.Equal(2000, f.QuadCount);
    }

    [Fact]
    public void A_frame_of_a_thousand_items_notes_their_spans_without_growing()
    {
        HeldFrame f = null!;
        var item = new object();
        LeastBytes.AtMost(0, () =>
        {
            f = new HeldFrame();
            f.Reset(Full.Width, Full.Height, XColor.Black);
            long before = GC.GetAllocatedBytesForCurrentThread();
            // every item's quad after one of no item's: two spans an item
            for (int i = 0; i < 1000; i++) f.AddSpan(item, null, 2 * i + 1, 1);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Assert.Equal(2000, f.SpanCount);
    }
}
