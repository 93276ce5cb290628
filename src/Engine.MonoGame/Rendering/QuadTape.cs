using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// Quads written down by <see cref="QuadBatch.StartRecording"/>: each one's texture and its four corners as the batch kept them.
/// A solid quad is kept as solid: played again, it takes the white of the texture then in use, as it did when drawn.
/// </summary>
public sealed class QuadTape
{
    // most pictures are one quad or a sliced nine: a tape grows as it needs
    internal XTexture2D[] Textures = new XTexture2D[4];
    internal bool[] Solid = new bool[4];
    internal VertexPositionColorTexture[] Corners = new VertexPositionColorTexture[16];

    /// <summary>Quads on the tape.</summary>
    public int Count { get; internal set; }

    /// <summary>Whether the quads can be played again as they are.</summary>
    public bool Clean { get; internal set; }

    /// <summary>Bumped at every recording: one tape with one serial holds the same quads.</summary>
    public int Serial { get; internal set; }

    /// <summary>Room for <paramref name="quads"/> quads, so that recording as many grows nothing.</summary>
    internal void MakeRoom(int quads)
    {
        if (Textures.Length >= quads) return;
        Array.Resize(ref Textures, quads);
        Array.Resize(ref Solid, quads);
        Array.Resize(ref Corners, quads * 4);
    }

    internal void Add(XTexture2D texture, bool solid, ReadOnlySpan<VertexPositionColorTexture> corners)
    {
        if (Count == Textures.Length)
        {
            Array.Resize(ref Textures, Count * 2);
            Array.Resize(ref Solid, Count * 2);
            Array.Resize(ref Corners, Count * 8);
        }
        Textures[Count] = texture;
        Solid[Count] = solid;
        corners.CopyTo(Corners.AsSpan(Count * 4, 4));
        Count++;
    }

    /// <summary>Whether every texture the tape draws from is still there (a reloaded picture disposes the one it replaced).</summary>
    public bool TexturesAlive()
    {
        XTexture2D? last = null;
        for (int q = 0; q < Count; q++)
        {
            var t = Textures[q];
            if (ReferenceEquals(t, last)) continue;
            if (t.IsDisposed) return false;
            last = t;
        }
        return true;
    }
}
