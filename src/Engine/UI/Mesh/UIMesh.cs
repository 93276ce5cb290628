namespace Engine;

/// <summary>
/// A triangle mesh kept in reusable buffers: vertices and a triangle index list (three per
/// triangle). Clearing keeps the buffers, so a mesh rebuilt at the same size allocates nothing.
/// </summary>
public sealed class UIMesh
{
    private MeshVertex[] _vertices;
    private int[] _indices;
    private int _vertexCount, _indexCount;

    public UIMesh(int vertexCapacity = 16, int indexCapacity = 48)
    {
        _vertices = new MeshVertex[Math.Max(1, vertexCapacity)];
        _indices = new int[Math.Max(3, indexCapacity)];
    }

    public int VertexCount => _vertexCount;
    public int IndexCount => _indexCount;
    public int TriangleCount => _indexCount / 3;
    public ReadOnlySpan<MeshVertex> Vertices => new(_vertices, 0, _vertexCount);
    public ReadOnlySpan<int> Indices => new(_indices, 0, _indexCount);

    /// <summary>A vertex, writable in place (for modifiers).</summary>
    public ref MeshVertex this[int index]
    {
        get
        {
            if ((uint)index >= (uint)_vertexCount) throw new ArgumentOutOfRangeException(nameof(index));
            return ref _vertices[index];
        }
    }

    public void Clear() { _vertexCount = 0; _indexCount = 0; }

    /// <summary>Room for this many vertices and indices, made now, so that a mesh built up to that size allocates nothing.</summary>
    public void MakeRoom(int vertices, int indices)
    {
        if (_vertices.Length < vertices) Array.Resize(ref _vertices, vertices);
        if (_indices.Length < indices) Array.Resize(ref _indices, indices);
    }

    /// <summary>Adds a vertex and gives its index.</summary>
    public int AddVertex(in MeshVertex vertex)
    {
        if (_vertexCount == _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[_vertexCount] = vertex;
        return _vertexCount++;
    }

    public int AddVertex(System.Numerics.Vector2 position, Color color, System.Numerics.Vector2 uv) =>
        AddVertex(new MeshVertex(position, color, uv));

    /// <summary>Adds a triangle of three vertices already added.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        if ((uint)a >= (uint)_vertexCount || (uint)b >= (uint)_vertexCount || (uint)c >= (uint)_vertexCount)
            throw new ArgumentOutOfRangeException(nameof(a), $"triangle ({a}, {b}, {c}) refers past the {_vertexCount} vertices");
        if (_indexCount + 3 > _indices.Length) Array.Resize(ref _indices, _indices.Length * 2);
        _indices[_indexCount++] = a;
        _indices[_indexCount++] = b;
        _indices[_indexCount++] = c;
    }

    /// <summary>A quad of four vertices in order around it (two triangles).</summary>
    public void AddQuad(in MeshVertex v0, in MeshVertex v1, in MeshVertex v2, in MeshVertex v3)
    {
        int i = AddVertex(v0);
        AddVertex(v1); AddVertex(v2); AddVertex(v3);
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i, i + 2, i + 3);
    }
}
