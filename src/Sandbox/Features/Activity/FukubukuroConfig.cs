using System.Text.Json;

namespace Sandbox;

/// <summary>A lucky bag as the sandbox's own configuration text has it: its time (Unix seconds) and each prize with its count and weight.</summary>
public sealed record FukubukuroConfig(long Start, long Over, IReadOnlyList<FukubukuroConfig.Prize> Prizes)
{
    public sealed record Prize(uint ItemId, uint Count, double Weight);

    /// <summary>The configuration, or null when the text does not read (a count or weight list shorter than the ids included).</summary>
    public static FukubukuroConfig? Of(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            var ids = root.GetProperty("RewardItemIdList").EnumerateArray().Select(static e => e.GetUInt32()).ToArray();
            var counts = root.GetProperty("RewardItemNumberList").EnumerateArray().Select(static e => e.GetUInt32()).ToArray();
            var weights = root.GetProperty("RewardItemRandomList").EnumerateArray().Select(static e => e.GetDouble()).ToArray();
            var prizes = ids.Select((id, i) => new Prize(id, counts[i], weights[i])).ToList();
            return new FukubukuroConfig(root.GetProperty("StartTime").GetInt64(), root.GetProperty("OverTime").GetInt64(), prizes);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or IndexOutOfRangeException)
        {
            return null;
        }
    }
}

/// <summary>One prize won: the district, the activity, who won it (id and name), the item and its count.</summary>
public sealed record FukubukuroRecord(int District, uint ActivityId, long RoleId, string Name, uint ItemId, uint Count);

/// <summary>The lucky bags' draws, oldest first.</summary>
public interface IFukubukuroRecordStore
{
    IReadOnlyList<FukubukuroRecord> Of(int district, uint activityId);

    void Add(int district, uint activityId, long roleId, string name, uint itemId, uint count);
}

/// <summary>The lucky bags' draws in the sandbox database.</summary>
public sealed class SqliteFukubukuroRecordStore : IFukubukuroRecordStore
{
    private readonly SandboxDatabase _db;

    public SqliteFukubukuroRecordStore(SandboxDatabase db)
    {
        _db = db;
        db.EnsureSchema("fukubukuro_draws", ["CREATE TABLE fukubukuro_draw (seq INTEGER PRIMARY KEY AUTOINCREMENT, district INTEGER NOT NULL, activity INTEGER NOT NULL, role INTEGER NOT NULL, name TEXT NOT NULL, item INTEGER NOT NULL, count INTEGER NOT NULL) STRICT;"]);
    }

    public IReadOnlyList<FukubukuroRecord> Of(int district, uint activityId) => _db.Write(c => c.Query(
        "SELECT district, activity, role, name, item, count FROM fukubukuro_draw WHERE district = $d AND activity = $a ORDER BY seq",
        static r => new FukubukuroRecord((int)r.GetInt64(0), (uint)r.GetInt64(1), r.GetInt64(2), r.GetString(3), (uint)r.GetInt64(4), (uint)r.GetInt64(5)),
        ("$d", (long)district), ("$a", (long)activityId)));

    public void Add(int district, uint activityId, long roleId, string name, uint itemId, uint count) => _db.Write(c =>
    {
        c.Execute("INSERT INTO fukubukuro_draw (district, activity, role, name, item, count) VALUES ($d, $a, $r, $n, $i, $c)",
            ("$d", (long)district), ("$a", (long)activityId), ("$r", roleId), ("$n", name), ("$i", (long)itemId), ("$c", (long)count));
        return true;
    });
}
