using System.Numerics;

namespace Client;

/// <summary>Replaces the graphic's shape with the given polygon: its vertices, colours, texture coordinates and triangles.</summary>
public sealed class PolygonEffect : Component, IMeshModifier
{
    public Vector3[] vertPos = Array.Empty<Vector3>();
    public Color[] vertColor = Array.Empty<Color>();
    public Vector2[] vertUV = Array.Empty<Vector2>();
    /// <summary>One triangle per entry: three vertex indices as x, y, z.</summary>
    public Vector3[] triangle = Array.Empty<Vector3>();

    public void ModifyMesh(List<UIVertex> vertices)
    {
        if (vertices == null || vertPos.Length == 0) return;
        vertices.Clear();
        foreach (var t in triangle)
        {
            int a = (int)t.X, b = (int)t.Y, c = (int)t.Z;
            // a triangle naming a missing vertex is left out whole, so the list stays in threes
            if (!Valid(a) || !Valid(b) || !Valid(c)) continue;
            vertices.Add(Vertex(a));
            vertices.Add(Vertex(b));
            vertices.Add(Vertex(c));
        }
    }

    public override void OnEnable() => GetComponent<MeshGraphic>()?.SetVerticesDirty();
    public override void OnDisable() => GetComponent<MeshGraphic>()?.SetVerticesDirty();

    private bool Valid(int index) => index >= 0 && index < vertPos.Length;

    private UIVertex Vertex(int index) => new(vertPos[index],
        index < vertColor.Length ? vertColor[index] : Color.White,
        index < vertUV.Length ? vertUV[index] : Vector2.Zero);
}
