using System.Numerics;

namespace Engine.MonoGame;

/// <summary>A point of an image's mesh: position in the graphic's local space (y up) and texture coordinate (v down).</summary>
public readonly record struct MeshPoint(Vector2 Position, Vector2 Uv);

/// <summary>
/// Builds the quads of an image: simple, nine-slice, tiled and filled (horizontal from either edge or the middle, vertical and
/// radial 90/180/360). Each quad is four points: top-left, top-right, bottom-left, bottom-right;
/// a triangle repeats its first point.
/// </summary>
public static class SpriteGeometry
{
    /// <summary>Sprite region in texture coordinates: left, top, right, bottom.</summary>
    public static Vector4 SpriteUv(Sprite sprite, int textureWidth, int textureHeight)
    {
        float tw = Math.Max(1, textureWidth), th = Math.Max(1, textureHeight);
        var r = sprite.Rect;
        return new Vector4(r.x / tw, r.y / th, (r.x + r.width) / tw, (r.y + r.height) / th);
    }

    public static void Simple(Rect rect, Vector4 uv, List<MeshPoint> quads) =>
        AddQuad(quads, rect.xMin, rect.yMin, rect.xMax, rect.yMax, uv.X, uv.W, uv.Z, uv.Y);

    /// <summary>Nine slices; borders (left, bottom, right, top) in local units shrink together when the rect is too small.</summary>
    public static void Sliced(Rect rect, Vector4 uv, Vector4 borderUnits, Vector4 borderUv, bool fillCenter, List<MeshPoint> quads)
    {
        float l = borderUnits.X, b = borderUnits.Y, r = borderUnits.Z, t = borderUnits.W;
        if (l + r > rect.width && l + r > 0) { float k = rect.width / (l + r); l *= k; r *= k; }
        if (b + t > rect.height && b + t > 0) { float k = rect.height / (b + t); b *= k; t *= k; }
        float[] xs = { rect.xMin, rect.xMin + l, rect.xMax - r, rect.xMax };
        float[] ys = { rect.yMin, rect.yMin + b, rect.yMax - t, rect.yMax };
        // v runs down the texture: the bottom of the rect samples the sprite's bottom (uv.W).
        float[] us = { uv.X, uv.X + borderUv.X, uv.Z - borderUv.Z, uv.Z };
        float[] vs = { uv.W, uv.W - borderUv.Y, uv.Y + borderUv.W, uv.Y };
        for (int iy = 0; iy < 3; iy++)
            for (int ix = 0; ix < 3; ix++)
            {
                if (!fillCenter && ix == 1 && iy == 1) continue;
                if (xs[ix + 1] - xs[ix] <= 0 || ys[iy + 1] - ys[iy] <= 0) continue;
                AddQuad(quads, xs[ix], ys[iy], xs[ix + 1], ys[iy + 1], us[ix], vs[iy], us[ix + 1], vs[iy + 1]);
            }
    }

    /// <summary>The sprite repeated at its native size from the lower-left corner, cut at the far edges.</summary>
    public static void Tiled(Rect rect, Vector4 uv, Vector2 tileSize, List<MeshPoint> quads, int maxTiles = 4096)
    {
        if (tileSize.X <= 0 || tileSize.Y <= 0) { Simple(rect, uv, quads); return; }
        int nx = (int)MathF.Ceiling(rect.width / tileSize.X), ny = (int)MathF.Ceiling(rect.height / tileSize.Y);
        if ((long)nx * ny > maxTiles) { Simple(rect, uv, quads); return; }
        for (int iy = 0; iy < ny; iy++)
            for (int ix = 0; ix < nx; ix++)
            {
                float x0 = rect.xMin + ix * tileSize.X, y0 = rect.yMin + iy * tileSize.Y;
                float x1 = MathF.Min(x0 + tileSize.X, rect.xMax), y1 = MathF.Min(y0 + tileSize.Y, rect.yMax);
                float fu = (x1 - x0) / tileSize.X, fv = (y1 - y0) / tileSize.Y;
                AddQuad(quads, x0, y0, x1, y1, uv.X, uv.W, uv.X + (uv.Z - uv.X) * fu, uv.W - (uv.W - uv.Y) * fv);
            }
    }

    /// <summary>A filled image: the part of the rect that the fill amount uncovers.</summary>
    public static void Filled(Rect rect, Vector4 uv, FillMethod method, int origin, float amount, bool clockwise, List<MeshPoint> quads)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        switch (method)
        {
            case FillMethod.Horizontal:
                if (origin == FillOrigin.Right) PartQuad(rect, uv, 1f - amount, 0f, 1f, 1f, quads);
                else if (origin == FillOrigin.Center) PartQuad(rect, uv, (1f - amount) / 2, 0f, (1f + amount) / 2, 1f, quads);
                else PartQuad(rect, uv, 0f, 0f, amount, 1f, quads);
                return;
            case FillMethod.Vertical:
                if (origin == FillOrigin.Top) PartQuad(rect, uv, 0f, 1f - amount, 1f, 1f, quads);
                else PartQuad(rect, uv, 0f, 0f, 1f, amount, quads);
                return;
        }
        if (amount >= 1f) { Simple(rect, uv, quads); return; }
        // Radial fills sweep a hand around a pivot in the rect's normalised square; angles in degrees, counter-clockwise from +x.
        Vector2 pivot; float spanStart, span;
        switch (method)
        {
            case FillMethod.Radial90:
                (pivot, spanStart) = (origin & 3) switch
                {
                    FillOrigin.TopLeft => (new Vector2(0, 1), 270f),
                    FillOrigin.TopRight => (new Vector2(1, 1), 180f),
                    FillOrigin.BottomRight => (new Vector2(1, 0), 90f),
                    _ => (new Vector2(0, 0), 0f),
                };
                span = 90f;
                break;
            case FillMethod.Radial180:
                // origins: bottom, left, top, right
                (pivot, spanStart) = (origin & 3) switch
                {
                    1 => (new Vector2(0, 0.5f), -90f),
                    2 => (new Vector2(0.5f, 1), 180f),
                    3 => (new Vector2(1, 0.5f), 90f),
                    _ => (new Vector2(0.5f, 0), 0f),
                };
                span = 180f;
                break;
            default:
                // origins: bottom, right, top, left — the hand starts pointing at that edge
                pivot = new Vector2(0.5f, 0.5f);
                float startDir = (origin & 3) switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
                spanStart = clockwise ? startDir - 360f : startDir;
                span = 360f;
                break;
        }
        float sweep = span * amount;
        // Clockwise sweeps from the far end of the span downwards; counter-clockwise from its start upwards.
        float a0 = clockwise ? spanStart + span - sweep : spanStart;
        float a1 = a0 + sweep;
        Fan(rect, uv, pivot, a0, a1, quads);
    }

    private static void Fan(Rect rect, Vector4 uv, Vector2 pivot, float a0, float a1, List<MeshPoint> quads)
    {
        // the sweep's ends and each corner of the square it passes (a sweep spans at most a turn: two angles a corner)
        Span<float> angles = stackalloc float[2 + 4 * 5];
        int count = 0;
        angles[count++] = a0;
        angles[count++] = a1;
        for (int c = 0; c < 4; c++)
        {
            var corner = new Vector2(c is 1 or 2 ? 1 : 0, c >= 2 ? 1 : 0);
            var d = corner - pivot;
            if (d.LengthSquared() < 1e-8f) continue;
            float a = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            for (int k = -2; k <= 2; k++)
            {
                float ak = a + 360f * k;
                if (ak > a0 + 1e-3f && ak < a1 - 1e-3f) angles[count++] = ak;
            }
        }
        angles = angles[..count];
        angles.Sort();
        var centre = Map(rect, uv, pivot);
        for (int i = 0; i + 1 < angles.Length; i++)
        {
            var p = Map(rect, uv, Edge(pivot, angles[i]));
            var q = Map(rect, uv, Edge(pivot, angles[i + 1]));
            quads.Add(centre); quads.Add(p); quads.Add(centre); quads.Add(q);
        }
    }

    /// <summary>Where a ray from the pivot at this angle leaves the unit square.</summary>
    private static Vector2 Edge(Vector2 pivot, float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float tx = d.X > 1e-6f ? (1 - pivot.X) / d.X : d.X < -1e-6f ? -pivot.X / d.X : float.MaxValue;
        float ty = d.Y > 1e-6f ? (1 - pivot.Y) / d.Y : d.Y < -1e-6f ? -pivot.Y / d.Y : float.MaxValue;
        var p = pivot + d * MathF.Min(tx, ty);
        return new Vector2(Math.Clamp(p.X, 0f, 1f), Math.Clamp(p.Y, 0f, 1f));
    }

    private static MeshPoint Map(Rect rect, Vector4 uv, Vector2 n) =>
        new(new Vector2(rect.xMin + rect.width * n.X, rect.yMin + rect.height * n.Y),
            new Vector2(uv.X + (uv.Z - uv.X) * n.X, uv.W + (uv.Y - uv.W) * n.Y));

    private static void PartQuad(Rect rect, Vector4 uv, float nx0, float ny0, float nx1, float ny1, List<MeshPoint> quads)
    {
        var bl = Map(rect, uv, new Vector2(nx0, ny0));
        var tr = Map(rect, uv, new Vector2(nx1, ny1));
        AddQuad(quads, bl.Position.X, bl.Position.Y, tr.Position.X, tr.Position.Y, bl.Uv.X, bl.Uv.Y, tr.Uv.X, tr.Uv.Y);
    }

    /// <summary>An axis-aligned quad from (x0, y0) lower-left to (x1, y1) upper-right; (u0, v0) is sampled at the lower-left.</summary>
    private static void AddQuad(List<MeshPoint> quads, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        quads.Add(new MeshPoint(new Vector2(x0, y1), new Vector2(u0, v1)));
        quads.Add(new MeshPoint(new Vector2(x1, y1), new Vector2(u1, v1)));
        quads.Add(new MeshPoint(new Vector2(x0, y0), new Vector2(u0, v0)));
        quads.Add(new MeshPoint(new Vector2(x1, y0), new Vector2(u1, v0)));
    }
}
