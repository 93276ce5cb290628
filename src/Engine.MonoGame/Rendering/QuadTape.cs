using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// Quads written down by <see cref="QuadBatch.StartRecording"/>: each one's texture and its four corners as the batch kept them.
/// A solid quad is kept as solid: played again, it takes the white of the texture then in use, as it did when drawn.
/// Its room comes from the kept room of tapes (<see cref="TapeRoom"/>) and goes back there when it grows or is given back.
/// </summary>
public sealed class QuadTape
{
    // no room until the first quad: most pictures are one quad or a sliced nine, and a tape grows as it needs
    internal XTexture2D[] Textures = [];
    internal bool[] Solid = [];
    internal VertexPositionColorTexture[] Corners = [];

    /// <summary>Quads on the tape.</summary>
    public int Count { get; internal set; }

    /// <summary>Whether the quads can be played again as they are.</summary>
    public bool Clean { get; internal set; }

    /// <summary>Bumped at every recording: one tape with one serial holds the same quads.</summary>
    public int Serial { get; internal set; }

    /// <summary>Quads the tape has room for.</summary>
    internal int Room => Textures.Length;

    /// <summary>Room for <paramref name="quads"/> quads, so that recording as many grows nothing.</summary>
    internal void MakeRoom(int quads)
    {
        if (Textures.Length >= quads) return;
        MoveTo(TapeRoom.Take(quads));
    }

    internal void Add(XTexture2D texture, bool solid, ReadOnlySpan<VertexPositionColorTexture> corners)
    {
        if (Count == Textures.Length) MoveTo(TapeRoom.Take(Math.Max(4, Count * 2)));
        Textures[Count] = texture;
        Solid[Count] = solid;
        corners.CopyTo(Corners.AsSpan(Count * 4, 4));
        Count++;
    }

    /// <summary>Its quads into larger room; the room it leaves is kept for others.</summary>
    private void MoveTo(TapeRoom.Room room)
    {
        Array.Copy(Textures, room.Textures, Count);
        Array.Copy(Solid, room.Solid, Count);
        Array.Copy(Corners, room.Corners, Count * 4);
        TapeRoom.Give(new TapeRoom.Room(Textures, Solid, Corners));
        Textures = room.Textures;
        Solid = room.Solid;
        Corners = room.Corners;
    }

    /// <summary>Empties the tape and gives its room to the kept room (its graphic is gone).</summary>
    internal void GiveBack()
    {
        TapeRoom.Give(new TapeRoom.Room(Textures, Solid, Corners));
        Textures = [];
        Solid = [];
        Corners = [];
        Count = 0;
        Clean = false;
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
