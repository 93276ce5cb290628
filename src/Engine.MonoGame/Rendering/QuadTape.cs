using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>Quads written down by <see cref="QuadBatch.StartRecording"/>: each one's texture and its four corners as the batch kept them.</summary>
public sealed class QuadTape
{
    internal XTexture2D[] Textures = new XTexture2D[16];
    internal VertexPositionColorTexture[] Corners = new VertexPositionColorTexture[64];

    /// <summary>Quads on the tape.</summary>
    public int Count { get; internal set; }

    /// <summary>Whether the quads can be played again as they are.</summary>
    public bool Clean { get; internal set; }

    internal void Add(XTexture2D texture, ReadOnlySpan<VertexPositionColorTexture> corners)
    {
        if (Count == Textures.Length)
        {
            Array.Resize(ref Textures, Count * 2);
            Array.Resize(ref Corners, Count * 8);
        }
        Textures[Count] = texture;
        corners.CopyTo(Corners.AsSpan(Count * 4, 4));
        Count++;
    }
}
