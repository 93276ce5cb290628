namespace Engine;

/// <summary>
/// A graphic that builds its own triangle mesh (local units around the pivot, final vertex
/// colours, an optional texture). The mesh is rebuilt only when marked dirty or when the colour or
/// the rectangle's size changed; drawing multiplies in the transition tint and the canvas-group
/// alpha. Pointer hits use the rectangle (override <see cref="Graphic.HitTest"/> for a shape).
/// </summary>
public abstract class MeshGraphic : Graphic
{
    private readonly UIMesh _mesh = new();
    private bool _meshDirty = true;
    private Color _builtColor;
    private Rect _builtRect;

    /// <summary>Texture drawn on the mesh; null draws the vertex colours alone.</summary>
    public virtual Texture? MainTexture => null;

    /// <summary>Times the mesh was built.</summary>
    public int MeshBuilds { get; private set; }

    /// <summary>Room in the mesh for this many vertices and indices, made now.</summary>
    protected void MakeMeshRoom(int vertices, int indices) => _mesh.MakeRoom(vertices, indices);

    /// <summary>Marks the mesh for rebuilding before it is next drawn.</summary>
    public void SetVerticesDirty()
    {
        _meshDirty = true;
        SetDirty();
    }

    /// <summary>The current mesh, rebuilt first if needed.</summary>
    public UIMesh GetMesh()
    {
        var rect = Transform.Rect;
        if (_meshDirty || _builtColor != Color || _builtRect != rect)
        {
            _meshDirty = false;
            _builtColor = Color;
            _builtRect = rect;
            _mesh.Clear();
            MeshBuilds++;
            try { OnPopulateMesh(_mesh); }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                _mesh.Clear();
                Debug.LogWarning($"'{GameObject.Name}' mesh not built: {e.Message}");
            }
        }
        return _mesh;
    }

    /// <summary>Fills the (cleared) mesh.</summary>
    protected abstract void OnPopulateMesh(UIMesh mesh);

    internal override void PrepareForDraw() => GetMesh();
}
