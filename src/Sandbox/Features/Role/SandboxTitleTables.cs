namespace Sandbox;

/// <summary>What the sandbox knows of one decoration: its slot (1–5), the currency item and the price.</summary>
public sealed record SandboxDecoration(uint Id, byte Type, uint Money, uint Price);

/// <summary>What the sandbox knows of one title: its category, reset kind and the task that grants it (0: none).</summary>
public sealed record SandboxTitle(uint Id, byte Type, byte Reset, uint TaskId)
{
    /// <summary>The bonus while owned and the further bonus while activated: attribute ids and their amounts.</summary>
    public IReadOnlyList<uint> ObtainIds { get; init; } = [];
    public IReadOnlyList<float> ObtainValues { get; init; } = [];
    public IReadOnlyList<uint> ActivateIds { get; init; } = [];
    public IReadOnlyList<float> ActivateValues { get; init; } = [];

    /// <summary>The category of titles never listed.</summary>
    public const byte Unlisted = 9;
}

/// <summary>
/// The sandbox's own reading of the role profile's tables: the titles ("chenghao_data", in file
/// order), the experience each level needs ("exp_lv_data"), the decorations ("beijing_data") and the
/// regions ("map_quyu_data").
/// </summary>
public sealed class SandboxTitleTables
{
    public static readonly SandboxTitleTables Empty = new();

    public Dictionary<uint, SandboxTitle> Titles { get; } = new();

    /// <summary>Level → experience it needs to rise (empty: the sandbox's own curve).</summary>
    public Dictionary<uint, uint> LevelNeeds { get; } = new();

    /// <summary>The decoration ids, in file order.</summary>
    public List<uint> Decorations { get; } = new();

    /// <summary>The decoration rows by id (a later row of one id replaces the earlier).</summary>
    public Dictionary<uint, SandboxDecoration> DecorationRows { get; } = new();

    /// <summary>The region values a profile may hold: the region rows' ids less 100000.</summary>
    public HashSet<uint> Regions { get; } = new();

    public RoleLevels Levels => _levels ??= LevelNeeds.Count == 0 ? RoleLevels.Curve : new RoleLevels(LevelNeeds);

    private RoleLevels? _levels;

    public static SandboxTitleTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxTitleTables();
        foreach (var r in SandboxCsv.FileRows(folder, "chenghao_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "编号");
            t.Titles[id] = new SandboxTitle(id, (byte)SandboxCsv.Uint(r, "类型"), (byte)SandboxCsv.Uint(r, "重置"), SandboxCsv.Uint(r, "任务编号"))
            {
                ObtainIds = SandboxCsv.UintList(r, "获得属性id"), ObtainValues = SandboxCsv.FloatList(r, "获得增加属性"),
                ActivateIds = SandboxCsv.UintList(r, "激活属性id"), ActivateValues = SandboxCsv.FloatList(r, "激活增加属性"),
            };
        }
        foreach (var r in SandboxCsv.FileRows(folder, "exp_lv_data.csv", log))
        {
            uint need = SandboxCsv.Uint(r, "升级所需经验");
            if (need > 0) t.LevelNeeds[SandboxCsv.Uint(r, "等级")] = need;
        }
        foreach (var r in SandboxCsv.FileRows(folder, "beijing_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "编号");
            if (id == 0) continue;
            if (!t.Decorations.Contains(id)) t.Decorations.Add(id);
            t.DecorationRows[id] = new SandboxDecoration(id, (byte)SandboxCsv.Uint(r, "类型"), SandboxCsv.Uint(r, "价格类型"), SandboxCsv.Uint(r, "价格"));
        }
        foreach (var r in SandboxCsv.FileRows(folder, "map_quyu_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "物品编号");
            if (id >= 100000 && r.TryGetValue("名称", out var name) && name.Length > 0) t.Regions.Add(id - 100000);
        }
        return t;
    }
}
