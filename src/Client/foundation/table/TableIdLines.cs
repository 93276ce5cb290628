namespace Client;

/// <summary>
/// The look-up of the ids a table file has read so far and their lines, one a thread kept between files:
/// its room, made at the first large file, stays made, so a file neither sizes it by a pass of its own nor grows it.
/// Ids that only rise (as a table's mostly do) cannot repeat: they are noted in their order, and put in the look-up
/// only once an id falls back.
/// </summary>
internal sealed class TableIdLines
{
    [ThreadStatic] private static TableIdLines? t_free;

    private readonly Dictionary<uint, int> _lines = new();
    private readonly List<(uint Id, int Line)> _rising = new();
    private bool _fell;

    /// <summary>An empty look-up: the thread's kept one, or a new one while that is in use (a file read inside another's reading).</summary>
    public static TableIdLines Take()
    {
        var lines = t_free ?? new TableIdLines();
        t_free = null;
        return lines;
    }

    /// <summary>Empties the look-up and keeps it for the thread's next file.</summary>
    public static void GiveBack(TableIdLines lines)
    {
        lines._lines.Clear();
        lines._rising.Clear();
        lines._fell = false;
        t_free = lines;
    }

    /// <summary>Notes an id read at a line; false with the line of its first row when the file had it already.</summary>
    public bool Note(uint id, int line, out int first)
    {
        if (!_fell)
        {
            if (_rising.Count == 0 || id > _rising[^1].Id)
            {
                _rising.Add((id, line));
                first = line;
                return true;
            }
            _fell = true;
            foreach (var (known, at) in _rising) _lines.Add(known, at);
        }
        ref int seen = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_lines, id, out bool exists);
        if (exists)
        {
            first = seen;
            return false;
        }
        seen = first = line;
        return true;
    }
}
