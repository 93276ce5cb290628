namespace Sandbox;

/// <summary>The sandbox's reading of the bond tables: the couple tasks (mission row id and the quest it follows), the training chain and the whole-number constants.</summary>
public sealed class SandboxMarriageTables
{
    public static readonly SandboxMarriageTables Empty = new();

    public List<(uint Id, uint TaskId)> Missions { get; } = new();

    public Dictionary<uint, uint> Consts { get; } = new();

    /// <summary>The bond levels: level, the love value it needs, its daily reward; and the couple tasks' rewards by mission row id.</summary>
    public List<(uint Lv, uint Need, List<(uint Item, uint Count)> Daily)> Levels { get; } = new();
    public Dictionary<uint, List<(uint Item, uint Count)>> MissionRewards { get; } = new();

    private static List<(uint, uint)> Pairs(IReadOnlyDictionary<string, string> r, string items, string counts)
    {
        var ids = SandboxCsv.UintList(r, items);
        var ns = SandboxCsv.UintList(r, counts);
        return ids.Count == ns.Count ? ids.Zip(ns).ToList() : [];
    }

    /// <summary>The training chain: row id, order, level, the role level it needs, the next row (0 none), and the item and amount reaching it costs.</summary>
    public List<(uint Id, uint Order, uint Lv, uint LvLimit, uint NextId, uint Item, uint Num)> Trains { get; } = new();

    /// <summary>A whole-number constant; 0 when its row is missing.</summary>
    public uint Const(uint id) => Consts.GetValueOrDefault(id);

    public static SandboxMarriageTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxMarriageTables();
        foreach (var r in SandboxCsv.FileRows(folder, "kechien_mission_data.csv", log))
        {
            t.Missions.Add((SandboxCsv.Uint(r, "编号"), SandboxCsv.Uint(r, "任务编号")));
            t.MissionRewards[SandboxCsv.Uint(r, "编号")] = Pairs(r, "奖励道具", "奖励数量");
        }
        foreach (var r in SandboxCsv.FileRows(folder, "kechien_lv_data.csv", log))
            t.Levels.Add((SandboxCsv.Uint(r, "结缘等级"), SandboxCsv.Uint(r, "需要恩爱值"), Pairs(r, "每日奖励道具", "每日奖励数量")));
        foreach (var r in SandboxCsv.FileRows(folder, "kechien_train_data.csv", log))
            t.Trains.Add((SandboxCsv.Uint(r, "编号"), SandboxCsv.Uint(r, "阶数"), SandboxCsv.Uint(r, "级数"), SandboxCsv.Uint(r, "培养等级"), SandboxCsv.Uint(r, "下一级编号"),
                SandboxCsv.Uint(r, "培养材料"), SandboxCsv.Uint(r, "培养数量")));
        foreach (var r in SandboxCsv.FileRows(folder, "kechien_const_data.csv", log))
            if (r.TryGetValue("类型", out var type) && type == "I") t.Consts[SandboxCsv.Uint(r, "编号")] = SandboxCsv.Uint(r, "常量值");
        return t;
    }
}
