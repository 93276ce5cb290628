namespace Client;

/// <summary>
/// The look-up of the ids a table file has read so far and their lines, one a thread kept between files:
/// its room, made at the first large file, stays made, so a file neither sizes it by a pass of its own nor grows it.
/// </summary>
internal static class TableIdLines
{
    [ThreadStatic] private static Dictionary<uint, int>? t_free;

    /// <summary>An empty look-up: the thread's kept one, or a new one while that is in use (a file read inside another's reading).</summary>
    public static Dictionary<uint, int> Take()
    {
        var lines = t_free ?? new Dictionary<uint, int>();
        t_free = null;
        return lines;
    }

    /// <summary>Empties the look-up and keeps it for the thread's next file.</summary>
    public static void GiveBack(Dictionary<uint, int> lines)
    {
        lines.Clear();
        t_free = lines;
    }
}
