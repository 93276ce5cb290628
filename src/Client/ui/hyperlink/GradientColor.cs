/*
 * Tints a mesh by where each vertex lies in the bounding box of all vertices. ModifyMesh first
 * measures the box, then rewrites each colour in place; positions and vertex count stay unchanged.
 */
namespace Client;

/// <summary>A vertex-colour gradient over the graphic's mesh: top to bottom, left to right, or both blended.</summary>
public sealed class GradientColor : Component, IMeshModifier
{
    public enum DIRECTION
    {
        Vertical = 0,
        Horizontal = 1,
        Both = 2,
    }

    [Authored] public DIRECTION direction = DIRECTION.Both;
    [Authored] public Color colorTop = Color.White;
    [Authored] public Color colorBottom = Color.Black;
    [Authored] public Color colorLeft = Color.Red;
    [Authored] public Color colorRight = Color.Blue;

    /// <summary>
    /// Marks the mesh for rebuilding, so that the tint appears or disappears with the component's
    /// enabled state.
    /// </summary>
    public override void OnEnable() => GetComponent<MeshGraphic>()?.SetVerticesDirty();
    public override void OnDisable() => GetComponent<MeshGraphic>()?.SetVerticesDirty();

    public void ModifyMesh(List<UIVertex> vertices)
    {
        if (vertices == null || vertices.Count == 0) return;
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        foreach (var v in vertices)
        {
            minX = Math.Min(minX, v.position.X); maxX = Math.Max(maxX, v.position.X);
            minY = Math.Min(minY, v.position.Y); maxY = Math.Max(maxY, v.position.Y);
        }
        float w = maxX - minX, h = maxY - minY;
        for (int i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            // With minX 10 and maxX 30, a vertex at 15 gets 0.25; a box without width uses the
            // midpoint, avoiding division by zero.
            float tx = w > 0 ? (v.position.X - minX) / w : 0.5f;
            float ty = h > 0 ? (v.position.Y - minY) / h : 0.5f;
            var vertical = Lerp(colorBottom, colorTop, ty);
            var horizontal = Lerp(colorLeft, colorRight, tx);
            var tint = direction switch
            {
                DIRECTION.Vertical => vertical,
                DIRECTION.Horizontal => horizontal,
                _ => Lerp(vertical, horizontal, 0.5f),
            };
            // Multiplying keeps the graphic's own colour and alpha: white takes the tint as is,
            // black stays black.
            v.color = new Color(v.color.r * tint.r, v.color.g * tint.g, v.color.b * tint.b, v.color.a * tint.a);
            // UIVertex is a struct, so the changed copy must be stored back.
            vertices[i] = v;
        }
    }

    private static Color Lerp(Color a, Color b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
}
