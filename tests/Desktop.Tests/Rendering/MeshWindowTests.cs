/*
 * Checks pixels of two captured pictures, one before and one after a ripple, against corners and
 * boxes in picture coordinates from the shared session. Each test calls Require first, because the
 * pictures and the geometry are null or throw without a loaded result. Colours are compared
 * through Near, with a tolerance that suits the test, and areas are told apart through
 * SignedDistance or plain boxes. Pixels close to an edge are left out of the counts, and minimum
 * counts keep a test from passing on an empty area.
 */
using System.Numerics;
using Engine.MonoGame;

namespace Desktop.Tests;

/// <summary>What the window shows of mesh graphics and of the camera ripple.</summary>
[Collection(MeshWindowCollection.Name)]
// one window session a process: its tests stay together
[InShare(1)]
public sealed class MeshWindowTests
{
    private readonly MeshWindowSession _s;

    public MeshWindowTests(MeshWindowSession session) { _s = session; }

    [SkippableFact]
    public void AFilledPolygonDrawsInsideItsOutlineAndNothingOutside()
    {
        _s.Require();
        var picture = _s.Before!;
        var corners = _s.Corners["Filled"];
        var green = SceneRenderer.Premultiply(MeshWindowScene.Green);
        // The margin of 6 pixels adds background on all four sides, so stray drawing past the
        // polygon's own box is caught too.
        var box = Grow(_s.Rects["Filled"], 6);
        int inside = 0, missing = 0, outside = 0, stray = 0;
        for (int y = box.Top; y < box.Bottom; y++)
            for (int x = box.Left; x < box.Right; x++)
            {
                // A pixel is judged at its centre, half a unit from its top-left corner.
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float d = SignedDistance(corners, p);
                bool isGreen = Near(picture[x, y], green, 12);
                // Pixels within 2 of the edge go into neither count, since an edge may be blended:
                // d = -1.5 is ignored, d = -2.5 must be green.
                if (d < -2) { inside++; if (!isGreen) missing++; }
                else if (d > 2) { outside++; if (!IsBackground(picture[x, y])) stray++; }
            }
        // Without this floor, an empty or misplaced polygon would give zero missing pixels and
        // pass.
        Assert.True(inside > 30000, $"only {inside} pixels inside the hexagon");
        Assert.Equal(0, missing);
        Assert.True(outside > 5000);
        Assert.Equal(0, stray);
    }

    [SkippableFact]
    public void AnOutlineLeavesItsMiddleEmpty()
    {
        _s.Require();
        var picture = _s.Before!;
        var c = _s.Corners["Outline"];
        var centre = Centre(c);
        var red = SceneRenderer.Premultiply(MeshWindowScene.Red);
        Assert.True(IsBackground(At(picture, centre)), $"middle is {At(picture, centre)}");
        // halfway along the band (30 units wide) inside the first corner
        var band = c[0] + (centre - c[0]) * (15f * (float)(720.0 / 1080) / (c[0] - centre).Length());
        // Half of the 30-unit band is 15 units; at 720/1080 pixels a unit that is 10 pixels from
        // the corner towards the centre.
        Assert.True(Near(At(picture, band), red, 12), $"band is {At(picture, band)}");
    }

    [SkippableFact]
    public void TextureTopAndBottomRowsLandAtThePolygonsTopAndBottom()
    {
        _s.Require();
        var picture = _s.Before!;
        var c = _s.Corners["Textured"];
        var centre = Centre(c);
        // screen y runs down: corner 0 is the top
        var top = At(picture, centre + (c[0] - centre) * 0.8f);
        // The same offset mirrored through the centre; the factor 0.8 keeps both samples clear of
        // the edge.
        var bottom = At(picture, centre - (c[0] - centre) * 0.8f);
        // The top must be mostly red and the bottom mostly blue, so a texture drawn upside down
        // fails both checks.
        Assert.True(top.R > 200 && top.B < 60, $"top is {top}");
        Assert.True(bottom.B > 200 && bottom.R < 60, $"bottom is {bottom}");
    }

    [SkippableFact]
    public void GroupAlphaFadesAMesh()
    {
        _s.Require();
        var shown = At(_s.Before!, Centre(_s.Corners["Faded"]));
        var bg = SceneRenderer.Background;
        // White at half alpha over the background is the mean of the two: a background channel of
        // 20 gives (255 + 20) / 2 = 137.
        var expected = new XColor((255 + bg.R) / 2, (255 + bg.G) / 2, (255 + bg.B) / 2);
        Assert.True(Near(shown, expected, 6), $"half-faded white shows as {shown}, not about {expected}");
    }

    [SkippableFact]
    public void MeshesDrawInPaintersOrderWithTheImagesAroundThem()
    {
        _s.Require();
        var picture = _s.Before!;
        var under = _s.Rects["Under"];
        var over = _s.Rects["Over"];
        var square = Centre(_s.Corners["Square"]);
        // the square covers the image before it and is covered by the image after it
        var onUnder = new Vector2(under.Right - 6, square.Y + 20);
        // The sample lies 6 pixels inside the earlier image's right edge, so finding the square's
        // colour there shows it was drawn over that image.
        Assert.True(Near(At(picture, onUnder), SceneRenderer.Premultiply(MeshWindowScene.Magenta), 12), $"square over the earlier image is {At(picture, onUnder)}");
        var onOver = new Vector2(over.Center.X + 20, over.Center.Y);
        Assert.True(Near(At(picture, onOver), SceneRenderer.Premultiply(MeshWindowScene.CyanOver), 12), $"later image over the square is {At(picture, onOver)}");
        // The corner away from the square still shows the earlier image, which proves that image
        // was drawn at all.
        var underOnly = new Vector2(under.Left + 6, under.Bottom - 6);
        Assert.True(Near(At(picture, underOnly), SceneRenderer.Premultiply(MeshWindowScene.YellowUnder), 12));
    }

    [SkippableFact]
    public void AMaskedMeshDrawsNothingOutsideTheMask()
    {
        _s.Require();
        var picture = _s.Before!;
        var mask = _s.Rects["Mask"];
        var shape = _s.Rects["Clipped"];
        var orange = SceneRenderer.Premultiply(MeshWindowScene.Orange);
        int inMask = 0, beyond = 0;
        for (int y = shape.Top; y < shape.Bottom; y++)
            for (int x = shape.Left; x < shape.Right; x++)
            {
                // The wide tolerance of 40 also catches slightly blended orange, which makes the
                // demand for none beyond the mask stricter.
                if (!Near(picture[x, y], orange, 40)) continue;
                if (mask.Contains(x, y)) inMask++; else beyond++;
            }
        Assert.True(inMask > 1000, $"only {inMask} pixels of the masked square show");
        Assert.Equal(0, beyond);
    }

    [SkippableFact]
    public void ADropletRipplesTheCameraPictureWithinItsRingOnly()
    {
        _s.Require();
        var before = _s.Before!;
        var after = _s.Rippled!;
        // Checked first, so that a pass that did not run is reported as such and not as too few
        // changed pixels.
        Assert.True(_s.ImagePasses > 0, "the ripple pass never ran");
        float r = _s.RippleRadius;
        int changedInside = 0, inside = 0, changedOutside = 0, outside = 0;
        for (int y = 0; y < after.Height; y++)
            for (int x = 0; x < after.Width; x++)
            {
                float d = Vector2.Distance(new Vector2(x, y), _s.DropAt);
                bool changed = !Near(before[x, y], after[x, y], 3);
                // A band of 4 pixels on either side of the ring is left out: with r = 100,
                // distances from 96 to 104 count as neither inside nor outside.
                if (d < r - 4) { inside++; if (changed) changedInside++; }
                else if (d > r + 4) { outside++; if (changed) changedOutside++; }
            }
        // More than a twentieth of the inside must change, since a ripple leaves flat areas
        // looking the same. With 10000 pixels inside, 500 changed is too few and 501 passes.
        Assert.True(changedInside > inside / 20, $"only {changedInside} of {inside} pixels inside the ring changed");
        // A few outside pixels may differ, but fewer than one in 500.
        Assert.True(changedOutside < outside / 500, $"{changedOutside} pixels outside the ring changed");
        // the canvas drawn after the camera's is not rippled (inside the hexagon: its box's corners show the camera's picture)
        var filled = _s.Rects["Filled"];
        var corners = _s.Corners["Filled"];
        // Every third pixel in both directions is enough here, as a ripple over this canvas would
        // shift more than single pixels.
        for (int y = filled.Top; y < filled.Bottom; y += 3)
            for (int x = filled.Left; x < filled.Right; x += 3)
                if (SignedDistance(corners, new Vector2(x + 0.5f, y + 0.5f)) < -2)
                    Assert.True(Near(before[x, y], after[x, y], 3), $"the later canvas changed at ({x}, {y})");
    }

    // ---- helpers ----

    private static XColor At(CapturedFrame f, Vector2 p) => f[(int)p.X, (int)p.Y];

    /// <summary>
    /// The mean of the corners, which lies inside a convex polygon; SignedDistance relies on that.
    /// The array must not be empty, or the division gives NaN.
    /// </summary>
    private static Vector2 Centre(Vector2[] c)
    {
        var sum = Vector2.Zero;
        foreach (var p in c) sum += p;
        return sum / c.Length;
    }

    /// <summary>
    /// Grows on both sides, so the size gains twice the margin: a width of 10 grown by 6 becomes
    /// 22.
    /// </summary>
    private static XRectangle Grow(XRectangle r, int by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    /// <summary>
    /// The tolerance is inclusive and applies to each channel by itself. Alpha is not compared.
    /// </summary>
    private static bool Near(XColor a, XColor b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    private static bool IsBackground(XColor c) => Near(c, SceneRenderer.Background, 3);

    /// <summary>Distance from a convex polygon's edge, negative inside.</summary>
    private static float SignedDistance(Vector2[] poly, Vector2 p)
    {
        // The centre tells which side of an edge is inside, so the corners may run in either
        // direction.
        var centre = Centre(poly);
        float worst = float.MinValue;
        for (int i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Length];
            // Neighbouring corners must differ, because an edge of zero length normalizes to NaN.
            var edge = Vector2.Normalize(b - a);
            var normal = new Vector2(edge.Y, -edge.X);
            // Turned to point away from the centre, so distances along it are positive outside.
            if (Vector2.Dot(normal, centre - a) > 0) normal = -normal;
            // The largest distance to an edge's line decides. In a square from 0 to 10, the point
            // (5, 3) gives -5, -5, -3 and -7, so the result is -3. Past a corner it is less than
            // the true distance: (13, 14) gives 4, not 5.
            worst = MathF.Max(worst, Vector2.Dot(normal, p - a));
        }
        return worst;
    }
}
