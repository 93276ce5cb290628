namespace Sandbox;

/// <summary>The biographies as the sandbox decides by them: each one's kind, opening level, follower and levels, and its chapter's star rewards.</summary>
public sealed class SandboxBiographyTables
{
    public static readonly SandboxBiographyTables Empty = new();

    /// <summary>A biography level: its chapter, challenge limit, the drops of a run and the finish reward.</summary>
    public sealed record Level(uint Id, uint Chapter, uint Count, IReadOnlyList<(uint Item, uint Count)> Drops, IReadOnlyList<(uint Item, uint Count)> Finish);

    /// <summary>A biography: opening level, the biography it opens, its levels in file order.</summary>
    public sealed record Biography(uint Id, uint OpenLevel, uint Next, List<Level> Levels);

    /// <summary>A star reward of a chapter: stars needed and its items.</summary>
    public sealed record StarReward(uint Need, IReadOnlyList<(uint Item, uint Count)> Items);

    public Dictionary<uint, Biography> Biographies { get; } = new();

    /// <summary>Star rewards by chapter, in threshold order.</summary>
    public Dictionary<uint, List<StarReward>> StarRewards { get; } = new();

    public static SandboxBiographyTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxBiographyTables();
        foreach (var r in SandboxCsv.FileRows(folder, "zhuanji_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "编号");
            t.Biographies[id] = new Biography(id, SandboxCsv.Uint(r, "开启等级"), SandboxCsv.Uint(r, "下一个章节"), new List<Level>());
        }
        foreach (var r in SandboxCsv.FileRows(folder, "zhuanji_guanka_data.csv", log))
            if (t.Biographies.TryGetValue(SandboxCsv.Uint(r, "传记编号"), out var b))
                b.Levels.Add(new Level(SandboxCsv.Uint(r, "关卡编号"), SandboxCsv.Uint(r, "章节编号"), SandboxCsv.Uint(r, "最大次数"),
                    SandboxMaterialTables.Pairs(r, "奖励道具", "道具数量"), SandboxMaterialTables.Pairs(r, "通关奖励", "通关奖励数量")));
        foreach (var r in SandboxCsv.FileRows(folder, "scene_data.csv", log))
        {
            if (SandboxCsv.Uint(r, "场景类型") != 9) continue;
            t.StarRewards[SandboxCsv.Uint(r, "场景编号")] = SandboxCsv.StarRewards(r).Select(s => new StarReward(s.Need, s.Items)).ToList();
        }
        return t;
    }
}
