using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// Room of quad tapes that no longer use it (the room a tape grew out of, a destroyed graphic's tape), kept by size
/// and handed to the next tape that needs room: a picture or a text first drawn on a standing screen takes kept room
/// instead of making it. One store a thread (graphics are drawn and destroyed on the window's thread).
/// </summary>
internal static class TapeRoom
{
    /// <summary>Room for a number of quads: their textures, solid marks and corners.</summary>
    internal readonly record struct Room(XTexture2D[] Textures, bool[] Solid, VertexPositionColorTexture[] Corners)
    {
        public int Quads => Textures.Length;
    }

    // size class k holds room for 2^k up to 2^(k+1) - 1 quads; larger room is not kept
    private const int Classes = 12;

    [ThreadStatic] private static Room[][]? s_kept;
    [ThreadStatic] private static int[]? s_counts;
    /// <summary>Rooms made by <see cref="Take"/> for a size that is kept, because none of it was.</summary>
    [ThreadStatic] private static int s_made;

    public static int Made => s_made;

    /// <summary>Rooms of size class <paramref name="k"/> kept now.</summary>
    public static int KeptIn(int k) => s_counts?[k] ?? 0;

    /// <summary>How many rooms of size class <paramref name="k"/> are kept at most: many small ones, few large.</summary>
    private static int KeptOf(int k) => k <= 5 ? 64 : 16;

    private static int ClassOf(int quads) => quads <= 1 ? 0 : 31 - int.LeadingZeroCount(quads);

    /// <summary>
    /// Kept room for at least <paramref name="quads"/> quads (the least that holds them, and no more than four times as
    /// much: larger room is left for the tapes that need it), or made room of that size.
    /// </summary>
    public static Room Take(int quads)
    {
        var kept = s_kept;
        if (kept != null)
        {
            var counts = s_counts!;
            int k = ClassOf(quads);
            for (int c = k; c < Math.Min(Classes, k + 3); c++)
            {
                var rooms = kept[c];
                for (int i = counts[c] - 1; i >= 0; i--)
                {
                    // in the first class only some hold that many
                    if (rooms[i].Quads < quads) continue;
                    var room = rooms[i];
                    rooms[i] = rooms[--counts[c]];
                    rooms[counts[c]] = default;
                    return room;
                }
            }
        }
        if (ClassOf(quads) < Classes) s_made++;
        return new Room(new XTexture2D[quads], new bool[quads], new VertexPositionColorTexture[quads * 4]);
    }

    /// <summary>Keeps room no tape uses any more (its textures let go of), while its size class has space.</summary>
    public static void Give(Room room)
    {
        if (room.Quads == 0) return;
        int k = ClassOf(room.Quads);
        if (k >= Classes) return;
        var kept = s_kept ??= MakeStore();
        var counts = s_counts!;
        if (counts[k] == kept[k].Length) return;
        Array.Clear(room.Textures);
        kept[k][counts[k]++] = room;
    }

    /// <summary>Makes room ahead until <paramref name="count"/> rooms of size class <paramref name="k"/> are kept (each for 2^k quads).</summary>
    public static void MakeAhead(int k, int count)
    {
        var kept = s_kept ??= MakeStore();
        var counts = s_counts!;
        int quads = 1 << k;
        while (counts[k] < Math.Min(count, kept[k].Length))
            kept[k][counts[k]++] = new Room(new XTexture2D[quads], new bool[quads], new VertexPositionColorTexture[quads * 4]);
    }

    private static Room[][] MakeStore()
    {
        var kept = new Room[Classes][];
        for (int k = 0; k < Classes; k++) kept[k] = new Room[KeptOf(k)];
        s_counts = new int[Classes];
        return kept;
    }
}
