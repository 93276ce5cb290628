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
            foreach (var index in new[] { (int)t.X, (int)t.Y, (int)t.Z })
            {
                if (index < 0 || index >= vertPos.Length) continue;
                var color = index < vertColor.Length ? vertColor[index] : Color.White;
                var uv = index < vertUV.Length ? vertUV[index] : Vector2.Zero;
                vertices.Add(new UIVertex(vertPos[index], color, uv));
            }
        }
    }
}
