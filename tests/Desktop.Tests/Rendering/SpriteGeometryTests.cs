/*
 * Checks the quads SpriteGeometry builds for filled, sliced, tiled and simple images, along with
 * their texture coordinates. Measure reduces a list of points to an area and a centroid, so most
 * shapes can be checked without fixing the exact quads. Positions have y running up while v runs
 * down the texture, and the expected values depend on that. Methods append to a list the caller
 * owns, so tests clear it before they reuse it.
 */
using System.Numerics;
using Engine.MonoGame;

namespace Desktop.Tests;

public sealed class SpriteGeometryTests
{
    private static readonly Rect Unit = new(0, 0, 1, 1);
    private static readonly Vector4 FullUv = new(0, 0, 1, 1);

    /// <summary>Area and centroid of the quads (each quad is two triangles: tl,tr,bl and tr,br,bl).</summary>
    private static (float Area, Vector2 Centroid) Measure(List<MeshPoint> q)
    {
        float area = 0; var c = Vector2.Zero;
        // Four points make a quad; a trailing group of fewer than four is ignored.
        for (int i = 0; i + 3 < q.Count; i += 4)
        {
            foreach (var (a, b, d) in new[] { (q[i], q[i + 1], q[i + 2]), (q[i + 1], q[i + 3], q[i + 2]) })
            {
                // Half the absolute cross product of two sides, so the winding does not matter.
                // Overlapping triangles both count, which lets an area check reveal overlap.
                float t = MathF.Abs((b.Position.X - a.Position.X) * (d.Position.Y - a.Position.Y) - (d.Position.X - a.Position.X) * (b.Position.Y - a.Position.Y)) / 2;
                area += t;
                // A triangle's centroid is the mean of its corners, weighted here by its area.
                c += t * (a.Position + b.Position + d.Position) / 3;
            }
        }
        // With no area there is nothing to divide by, so the centroid falls back to zero.
        return (area, area > 0 ? c / area : Vector2.Zero);
    }

    // Amounts at multiples of 45° so the square's swept area equals the amount exactly.
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.3f, true, 0.3f, 0.15f, 0.5f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.3f, true, 0.3f, 0.85f, 0.5f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Center, 0.3f, true, 0.3f, 0.5f, 0.5f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.5f, true, 0.5f, 0.5f, 0.25f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.25f, true, 0.25f, 0.5f, 0.875f)]
    [InlineData(FillMethod.Radial360, 0, 0.25f, true, 0.25f, 0.25f, 0.25f)]   // from the bottom, clockwise: the lower-left quarter
    [InlineData(FillMethod.Radial360, 0, 0.25f, false, 0.25f, 0.75f, 0.25f)]  // counter-clockwise: the lower-right quarter
    [InlineData(FillMethod.Radial360, 2, 0.5f, true, 0.5f, 0.75f, 0.5f)]     // from the top, clockwise: the right half
    [InlineData(FillMethod.Radial360, 0, 0.875f, true, 0.875f, float.NaN, float.NaN)]
    [InlineData(FillMethod.Radial90, FillOrigin.BottomLeft, 0.5f, true, 0.5f, float.NaN, float.NaN)]
    [InlineData(FillMethod.Radial180, 0, 0.5f, true, 0.5f, 0.25f, 0.5f)]     // from the bottom, clockwise: the left half
    [InlineData(FillMethod.Radial360, 0, 1f, true, 1f, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, 0, 0f, true, 0f, float.NaN, float.NaN)]
    public void FilledImagesCoverTheirShare(FillMethod method, int origin, float amount, bool clockwise, float area, float cx, float cy)
    {
        var q = new List<MeshPoint>();
        SpriteGeometry.Filled(Unit, FullUv, method, origin, amount, clockwise, q);
        var (a, c) = Measure(q);
        // The rect has area 1, so the covered area is the amount itself. Horizontal from the right
        // with 0.3 covers x from 0.7 to 1, hence a centroid at x = 0.85.
        Assert.Equal(area, a, 3);
        // NaN marks cases whose centroid is not checked, among them the empty fill, which has
        // none.
        if (!float.IsNaN(cx)) { Assert.Equal(cx, c.X, 2); Assert.Equal(cy, c.Y, 2); }
        // Texture coordinates follow positions (v runs down the texture).
        foreach (var p in q) { Assert.Equal(p.Position.X, p.Uv.X, 4); Assert.Equal(1 - p.Position.Y, p.Uv.Y, 4); }
        // built again into the same list, a fill makes nothing (it is drawn every frame)
        LeastBytes.AtMost(0, () =>
        {
            // Clearing keeps the list's capacity, so the second build need not grow it.
            q.Clear();
            return LeastBytes.Of(() => SpriteGeometry.Filled(Unit, FullUv, method, origin, amount, clockwise, q));
        });
    }

    [Fact]
    public void NineSlicesKeepTheirBordersAndShrinkThemWhenTheRectIsTooSmall()
    {
        var q = new List<MeshPoint>();
        var border = new Vector4(10, 10, 10, 10);
        var borderUv = new Vector4(0.1f, 0.1f, 0.1f, 0.1f);
        SpriteGeometry.Sliced(new Rect(0, 0, 200, 100), FullUv, border, borderUv, fillCenter: true, q);
        // Three columns by three rows of slices, four points each: 36 points.
        Assert.Equal(9 * 4, q.Count);
        Assert.Equal(200 * 100, Measure(q).Area, 1);
        // The lower-left corner slice is exactly the border and samples the sprite's lower-left corner.
        Assert.Contains(q, p => p.Position == new Vector2(10, 10) && MathF.Abs(p.Uv.X - 0.1f) < 1e-5f && MathF.Abs(p.Uv.Y - 0.9f) < 1e-5f);

        q.Clear();
        SpriteGeometry.Sliced(new Rect(0, 0, 200, 100), FullUv, border, borderUv, fillCenter: false, q);
        // Without the centre, eight slices remain: 32 points.
        Assert.Equal(8 * 4, q.Count);

        q.Clear();
        // Two borders of 10 need 20 units but the rect has 10, so they must shrink.
        SpriteGeometry.Sliced(new Rect(0, 0, 10, 10), FullUv, border, borderUv, fillCenter: true, q);
        // Borders left at full size would overlap or stick out and measure more than 10 * 10.
        Assert.Equal(100, Measure(q).Area, 1);
        Assert.All(q, p => Assert.InRange(p.Position.X, 0f, 10f));
    }

    [Fact]
    public void TilesRepeatAtTheirSizeAndCutTheLastOne()
    {
        var q = new List<MeshPoint>();
        SpriteGeometry.Tiled(new Rect(0, 0, 25, 10), FullUv, new Vector2(10, 10), q);
        // A width of 25 takes tiles of 10, 10 and 5, in one row.
        Assert.Equal(3 * 4, q.Count);
        Assert.Equal(250, Measure(q).Area, 1);
        // The cut tile samples half the sprite.
        Assert.Contains(q, p => p.Position == new Vector2(25, 10) && MathF.Abs(p.Uv.X - 0.5f) < 1e-5f);
    }

    [Fact]
    public void SpriteRegionsMapToTextureCoordinatesFromTheTopLeft()
    {
        var tex = new Engine.Texture2D("sheet", 200, 100);
        var sprite = new Sprite("s", tex, new Rect(50, 25, 100, 50), new Vector2(0.5f, 0.5f));
        // Left 50/200 = 0.25, right 150/200 = 0.75, top 25/100 = 0.25, bottom 75/100 = 0.75.
        Assert.Equal(new Vector4(0.25f, 0.25f, 0.75f, 0.75f), SpriteGeometry.SpriteUv(sprite, 200, 100));
        var q = new List<MeshPoint>();
        SpriteGeometry.Simple(new Rect(0, 0, 1, 1), new Vector4(0.25f, 0.25f, 0.75f, 0.75f), q);
        // The first point is the top left: the highest y goes with the smallest v.
        Assert.Equal(new MeshPoint(new Vector2(0, 1), new Vector2(0.25f, 0.25f)), q[0]);
        // The fourth point is the bottom right, so the two checks fix opposite corners of the
        // quad.
        Assert.Equal(new MeshPoint(new Vector2(1, 0), new Vector2(0.75f, 0.75f)), q[3]);
    }
}
