using System.Numerics;

namespace Client;

/// <summary>
/// A regular polygon whose corners can each be pulled towards the centre: corner i lies at
/// <c>VerticesDistances[i]</c> × half of <see cref="Size"/> from the centre (0 the centre, 1 the full
/// size), the first corner straight up turned by <see cref="Rotation"/> degrees, the others
/// counter-clockwise. Filled, or an outline <see cref="Thickness"/> wide. The mesh is a triangle
/// list (<see cref="Mesh"/>), rebuilt when the shape, the colour or the rectangle changes; mesh
/// modifiers on the object apply to it, and it is what the window draws.
/// </summary>
public class ZRPolygonPast : MeshGraphic
{
    public const string UVColor = "#FEFFB1";

    private Texture? m_Texture;
    [Authored] public bool Fill = true;
    [Authored] public float Thickness = 5;
    [Authored] public int Sides = 6;
    [Authored] public float Rotation;
    [Authored] public float[] VerticesDistances = new float[7];
    [Authored] public float Size;

    private readonly List<UIVertex> _mesh = new();
    private Vector2[] _hitCorners = Array.Empty<Vector2>();

    /// <summary>The texture drawn on the polygon (its main texture).</summary>
    public Texture? texture
    {
        get => m_Texture;
        set { m_Texture = value; SetVerticesDirty(); }
    }

    public Texture? mainTexture => m_Texture;
    public override Texture? MainTexture => m_Texture;

    /// <summary>The triangles of the current shape (three vertices each).</summary>
    public IReadOnlyList<UIVertex> Mesh
    {
        get
        {
            GetMesh();
            return _mesh;
        }
    }

    public override void Start()
    {
        if (Size <= 0) Size = Math.Min(Transform.Rect.width, Transform.Rect.height);
        SetVerticesDirty();
    }

    public void DrawPolygon(int sides)
    {
        Sides = Math.Max(3, sides);
        VerticesDistances = Enumerable.Repeat(1f, Sides + 1).ToArray();
        SetVerticesDirty();
    }

    public void DrawPolygon(int sides, float[] verticesDistances)
    {
        Sides = Math.Max(3, sides);
        VerticesDistances = verticesDistances ?? Enumerable.Repeat(1f, Sides + 1).ToArray();
        SetVerticesDirty();
    }

    public void DrawPolygon(int sides, float[] verticesDistances, float rotation)
    {
        Rotation = rotation;
        DrawPolygon(sides, verticesDistances);
    }

    /// <summary>Sets one corner's distance (0 to 1 of the full size); an index outside the corners is ignored.</summary>
    public void SetVerticesDistance(int vertexIdx, float verticesDistance)
    {
        if (vertexIdx < 0) return;
        if (VerticesDistances.Length <= vertexIdx)
        {
            if (vertexIdx >= Math.Max(3, Sides)) return;
            Array.Resize(ref VerticesDistances, Math.Max(3, Sides) + 1);
        }
        VerticesDistances[vertexIdx] = float.IsFinite(verticesDistance) ? verticesDistance : 0;
        SetVerticesDirty();
    }

    /// <summary>The corner positions, local units, centre at the rectangle's pivot.</summary>
    public Vector2[] GetCorners()
    {
        var corners = new Vector2[Math.Max(3, Sides)];
        FillCorners(corners);
        return corners;
    }

    private void FillCorners(Vector2[] corners)
    {
        int sides = corners.Length;
        float radius = (Size > 0 ? Size : Math.Min(Transform.Rect.width, Transform.Rect.height)) / 2f;
        for (int i = 0; i < sides; i++)
        {
            float d = i < VerticesDistances.Length ? VerticesDistances[i] : 1f;
            float a = (90f + Rotation + i * 360f / sides) * MathF.PI / 180f;
            corners[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * d;
        }
    }

    /// <summary>Four vertices of a quad with the given positions and texture coordinates, in the graphic's colour.</summary>
    public UIVertex[] SetVbo(Vector2[] vertices, Vector2[] uvs)
    {
        var vbo = new UIVertex[Math.Min(vertices?.Length ?? 0, uvs?.Length ?? 0)];
        for (int i = 0; i < vbo.Length; i++) vbo[i] = new UIVertex(new Vector3(vertices![i], 0), Color, uvs![i]);
        return vbo;
    }

    public override bool HitTest(Vector2 localPoint)
    {
        // pointer routing asks every frame: the corners are kept in one array
        if (_hitCorners.Length != Math.Max(3, Sides)) _hitCorners = new Vector2[Math.Max(3, Sides)];
        var c = _hitCorners;
        FillCorners(c);
        bool inside = false;
        for (int i = 0, j = c.Length - 1; i < c.Length; j = i++)
            if ((c[i].Y > localPoint.Y) != (c[j].Y > localPoint.Y) &&
                localPoint.X < (c[j].X - c[i].X) * (localPoint.Y - c[i].Y) / (c[j].Y - c[i].Y) + c[i].X)
                inside = !inside;
        return inside;
    }

    protected override void OnPopulateMesh(UIMesh mesh)
    {
        Rebuild();
        for (int i = 0; i + 2 < _mesh.Count; i += 3)
        {
            int first = mesh.VertexCount;
            for (int k = 0; k < 3; k++)
            {
                var v = _mesh[i + k];
                mesh.AddVertex(new Vector2(v.position.X, v.position.Y), v.color, v.uv0);
            }
            mesh.AddTriangle(first, first + 1, first + 2);
        }
    }

    private void Rebuild()
    {
        _mesh.Clear();
        var corners = GetCorners();
        float radius = Math.Max(1e-3f, (Size > 0 ? Size : Math.Min(Transform.Rect.width, Transform.Rect.height)) / 2f);
        Vector2 Uv(Vector2 p) => new(p.X / (2 * radius) + 0.5f, p.Y / (2 * radius) + 0.5f);
        for (int i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            if (Fill)
            {
                AddQuad(Vector2.Zero, a, b, b, Uv);
                continue;
            }
            var ia = a.Length() > Thickness ? a - Vector2.Normalize(a) * Thickness : Vector2.Zero;
            var ib = b.Length() > Thickness ? b - Vector2.Normalize(b) * Thickness : Vector2.Zero;
            AddQuad(ia, a, b, ib, Uv);
        }
        foreach (var modifier in GameObject.GetComponents<IMeshModifier>()) modifier.ModifyMesh(_mesh);
    }

    private void AddQuad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Func<Vector2, Vector2> uv)
    {
        var vbo = SetVbo(new[] { p0, p1, p2, p3 }, new[] { uv(p0), uv(p1), uv(p2), uv(p3) });
        _mesh.Add(vbo[0]); _mesh.Add(vbo[1]); _mesh.Add(vbo[2]);
        if (p2 != p3) { _mesh.Add(vbo[0]); _mesh.Add(vbo[2]); _mesh.Add(vbo[3]); }
    }
}
