namespace Sandbox;

/// <summary>The activity tables as the sandbox reads them: the almanac's entry ids ("huangli_data").</summary>
public sealed class SandboxActivityTables
{
    public static readonly SandboxActivityTables Empty = new();

    /// <summary>The almanac entries in table order.</summary>
    public List<uint> AlmanacIds { get; } = new();

    /// <summary>The tables of a table folder; a missing file leaves them empty and logs.</summary>
    public static SandboxActivityTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxActivityTables();
        foreach (var r in SandboxCsv.FileRows(folder, "huangli_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "编号");
            if (id != 0) t.AlmanacIds.Add(id);
        }
        return t;
    }
}
