using System.Numerics;

namespace Engine;

/// <summary>One vertex of a drawn mesh: position in the graphic's local units (y up), final colour, texture coordinate (origin bottom-left).</summary>
public struct MeshVertex
{
    public Vector2 Position;
    public Color Color;
    public Vector2 Uv;

    public MeshVertex(Vector2 position, Color color, Vector2 uv)
    {
        Position = position;
        Color = color;
        Uv = uv;
    }
}
