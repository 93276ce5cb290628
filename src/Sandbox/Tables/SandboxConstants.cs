namespace Sandbox;

/// <summary>
/// The game's constant table (sys_const_data.csv) by constant number. A value is read as its
/// type needs it; a missing constant reads as 0 or an empty list.
/// </summary>
public sealed class SandboxConstants
{
    public const string File = "sys_const_data.csv";
    private const string IdTitle = "编号", TypeTitle = "常量类型", ValueTitle = "常量值";

    private readonly Dictionary<uint, IReadOnlyDictionary<string, string>> _rows = [];

    public static SandboxConstants FromFolder(string folder, Action<string>? log = null)
    {
        var c = new SandboxConstants();
        foreach (var r in SandboxCsv.FileRows(folder, File, log))
            c._rows[SandboxCsv.Uint(r, IdTitle)] = r;
        return c;
    }

    /// <summary>Every constant's number with its row's cells by title.</summary>
    public IEnumerable<KeyValuePair<uint, IReadOnlyDictionary<string, string>>> Rows => _rows;

    /// <summary>The numbers of the integer constants (type "I") with their values.</summary>
    public IEnumerable<KeyValuePair<uint, uint>> Integers =>
        _rows.Where(p => IsInteger(p.Value)).Select(p => KeyValuePair.Create(p.Key, SandboxCsv.Uint(p.Value, ValueTitle)));

    public uint Uint(uint id) => _rows.TryGetValue(id, out var r) ? SandboxCsv.Uint(r, ValueTitle) : 0;

    /// <summary>The value of an integer constant (type "I"); 0 when absent or of another type.</summary>
    public uint Integer(uint id) => _rows.TryGetValue(id, out var r) && IsInteger(r) ? SandboxCsv.Uint(r, ValueTitle) : 0;

    public float Float(uint id) => _rows.TryGetValue(id, out var r) ? SandboxCsv.Float(r, ValueTitle) : 0f;

    public List<uint> UintList(uint id) => _rows.TryGetValue(id, out var r) ? SandboxCsv.UintList(r, ValueTitle) : [];

    private static bool IsInteger(IReadOnlyDictionary<string, string> row) => row.GetValueOrDefault(TypeTitle) == "I";
}
