using System.Globalization;
namespace Sandbox;

/// <summary>
/// The battle tables as the sandbox reads them: chapters and levels (which starts it accepts), the
/// level-monster rows with their monster groups (the enemy line-up), drops (the rewards), the
/// fighters' level, stars and skills, the skills' kinds (the damage it works out) and the buffs they attach.
/// </summary>
public sealed class SandboxBattleTables
{
    public static readonly SandboxBattleTables Empty = new();

    /// <summary>A level: its chapter, its kind (2 a story level), the most stars it gives, the level that follows and its challenges a day (0 when the row names none).</summary>
    public sealed record Level(uint Id, uint Chapter, uint Kind, uint MaxStars, uint Next = 0, uint MaxSweeps = 0);

    /// <summary>What a won level gives: experience, silver and its drop group; and the experience of each sweep run.</summary>
    public sealed record LevelReward(uint Experience, uint Silver, uint Drop, uint SweepExperience = 0);

    /// <summary>A drop group: its number of random draws over (item, count, chance), and what a level's first clear always drops (none for item 0).</summary>
    public sealed record Drop(uint Draws, IReadOnlyList<(uint Item, uint Count, float Chance)> Items, uint FirstItem = 0, uint FirstCount = 0);

    /// <summary>A fighter's table level and stars (for the ones no role owns) and its active and general skills.</summary>
    public sealed record Fighter(uint Level, uint Stars, uint ActiveSkill, uint GeneralSkill);

    /// <summary>A skill: its kind (1 active, 3 general attack), magic (else physical), effect (1 damage) and the buff it attaches (0 none).</summary>
    public sealed record Skill(uint Id, uint SpellType, bool Magic, uint Effect, uint AttachedBuff = 0)
    {
        public const uint DamageEffect = 1;
        public bool Damages => Effect == DamageEffect;
    }

    public Dictionary<uint, Level> Levels { get; } = new();
    public HashSet<uint> Chapters { get; } = new();

    /// <summary>The star rewards of each chapter, in threshold order: the stars needed and the items the claim pays.</summary>
    public Dictionary<uint, List<(uint Need, List<(uint Item, uint Count)> Items)>> ChapterStars { get; } = new();

    /// <summary>Level-monster rows by their monster-group column: the game finds a level's row under the level's own id.</summary>
    public Dictionary<uint, LevelReward> LevelMonsters { get; } = new();

    /// <summary>Monster group → the role id on each station (item i on station i).</summary>
    public Dictionary<uint, IReadOnlyList<uint>> MonsterGroups { get; } = new();

    public Dictionary<uint, Drop> Drops { get; } = new();
    public Dictionary<uint, Fighter> Fighters { get; } = new();
    public Dictionary<uint, Skill> Skills { get; } = new();

    /// <summary>A battle state: its status (the kind of its gain) and how many rounds it lasts.</summary>
    public sealed record Buff(uint Id, uint Status, int Rounds);

    public Dictionary<uint, Buff> Buffs { get; } = new();

    /// <summary>An arena robot: its name, level, lead roles and servants to choose from, and the job of its first lead role.</summary>
    public sealed record Robot(uint Id, string Name, uint Level, IReadOnlyList<uint> LeadingRoles, IReadOnlyList<uint> Servants, byte Job = 0);

    /// <summary>The arena's robots by id (their id is their player id).</summary>
    public SortedDictionary<uint, Robot> Robots { get; } = new();

    /// <summary>The arena's robots by the places they hold: the highest level first, then by id.</summary>
    public List<Robot> RobotsByPlace() => Robots.Values.OrderByDescending(r => r.Level).ThenBy(r => r.Id).ToList();

    /// <summary>An arena place band (its last place 0 for no end) and the arena points a challenge from it pays, won or lost.</summary>
    public sealed record ArenaPlace(uint From, uint To, uint WinPoints, uint LosePoints);

    /// <summary>The arena's place bands in table order.</summary>
    public List<ArenaPlace> ArenaPlaces { get; } = new();

    /// <summary>The arena points of a challenge from a place: its band's win or loss figure; 0 for a place no band holds.</summary>
    public uint ArenaPointsAt(int place, bool won)
    {
        var band = ArenaPlaces.FirstOrDefault(b => place >= b.From && (b.To == 0 || place <= b.To));
        return band == null ? 0 : won ? band.WinPoints : band.LosePoints;
    }

    /// <summary>The integer system constants by id.</summary>
    public Dictionary<uint, uint> Constants { get; } = new();

    /// <summary>The enemy line-up of a level: the monster group of the level-monster row found under the level id; empty when either is missing.</summary>
    public IReadOnlyList<uint> EnemiesOf(uint levelId) =>
        LevelMonsters.ContainsKey(levelId) && MonsterGroups.TryGetValue(levelId, out var group) ? group : [];

    /// <summary>The tables of a table folder; a missing file leaves its part empty and logs.</summary>
    public static SandboxBattleTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxBattleTables();
        IEnumerable<IReadOnlyDictionary<string, string>> Rows(string file) => SandboxCsv.FileRows(folder, file, log);
        foreach (var r in Rows("scene_data.csv"))
        {
            uint chapter = SandboxCsv.Uint(r, "场景编号");
            t.Chapters.Add(chapter);
            t.ChapterStars[chapter] = SandboxCsv.StarRewards(r);
        }
        foreach (var r in Rows("guanka_base_data.csv"))
        {
            uint id = SandboxCsv.Uint(r, "关卡编号");
            t.Levels[id] = new Level(id, SandboxCsv.Uint(r, "所属场景"), SandboxCsv.Uint(r, "关卡类型"), SandboxCsv.Uint(r, "关卡最高星级"),
                SandboxCsv.Uint(r, "后续关卡"), SandboxCsv.Uint(r, "最大扫荡次数"));
        }
        foreach (var r in Rows("guanka_monster_data.csv"))
            t.LevelMonsters[SandboxCsv.Uint(r, "关卡怪物")] = new LevelReward(SandboxCsv.Uint(r, "经验奖励"), SandboxCsv.Uint(r, "银两奖励"), SandboxCsv.Uint(r, "关卡掉落"),
                SandboxCsv.Uint(r, "扫荡经验奖励"));
        foreach (var r in Rows("monster_group_data.csv"))
            t.MonsterGroups[SandboxCsv.Uint(r, "怪物组编号")] = SandboxCsv.UintList(r, "怪物");
        foreach (var r in Rows("monster_drop_data.csv"))
        {
            var items = SandboxCsv.UintList(r, "掉落物品");
            var counts = SandboxCsv.UintList(r, "掉落数量");
            var chances = SandboxCsv.FloatList(r, "掉落几率");
            // lists of unequal length give no draws, as the game reads them
            var draws = items.Count == counts.Count && items.Count == chances.Count
                ? items.Select((item, i) => (item, counts[i], chances[i])).ToList() : [];
            t.Drops[SandboxCsv.Uint(r, "掉落编号")] = new Drop(SandboxCsv.Uint(r, "随机次数"), draws, SandboxCsv.Uint(r, "首次必掉"), SandboxCsv.Uint(r, "首次必掉数量"));
        }
        foreach (var r in Rows("monster_data.csv"))
            t.Fighters[SandboxCsv.Uint(r, "怪物编号")] = new Fighter(SandboxCsv.Uint(r, "怪物等级"), SandboxCsv.Uint(r, "怪物星级"),
                SandboxCsv.Uint(r, "技能编号"), SandboxCsv.Uint(r, "普通攻击"));
        foreach (var r in Rows("skill_data.csv"))
        {
            uint id = SandboxCsv.Uint(r, "技能编号");
            var buffs = SandboxCsv.UintList(r, "附加状态编号");
            t.Skills[id] = new Skill(id, SandboxCsv.Uint(r, "技能类型"), SandboxCsv.Uint(r, "技能法术类型") == 1, SandboxCsv.Uint(r, "技能效果类型"),
                buffs.Count > 0 ? buffs[0] : 0);
        }
        foreach (var r in Rows("buff_data.csv"))
        {
            uint id = SandboxCsv.Uint(r, "状态编号");
            t.Buffs[id] = new Buff(id, SandboxCsv.Uint(r, "状态类型"), (int)SandboxCsv.Uint(r, "持续回合"));
        }
        var jobs = new Dictionary<uint, byte>();
        foreach (var r in Rows("monster_data.csv")) jobs[SandboxCsv.Uint(r, "怪物编号")] = (byte)SandboxCsv.Uint(r, "怪物职业");
        foreach (var r in Rows("robot_data.csv"))
        {
            uint id = SandboxCsv.Uint(r, "机器人编号");
            var leads = SandboxCsv.UintList(r, "主角");
            byte job = leads.Count > 0 ? jobs.GetValueOrDefault(leads[0]) : (byte)0;
            t.Robots[id] = new Robot(id, r.GetValueOrDefault("机器人名称", ""), SandboxCsv.Uint(r, "机器人等级"), leads, SandboxCsv.UintList(r, "随从选择"), job);
        }
        foreach (var r in Rows("lt_rank_data.csv"))
        {
            // the band's places as "first,last"; a last place below 0 has no end
            var places = r.GetValueOrDefault("排名", "").Split(',', StringSplitOptions.TrimEntries);
            if (places.Length != 2 || !uint.TryParse(places[0], NumberStyles.None, CultureInfo.InvariantCulture, out uint from)) continue;
            uint to = uint.TryParse(places[1], NumberStyles.None, CultureInfo.InvariantCulture, out uint last) ? last : 0;
            t.ArenaPlaces.Add(new ArenaPlace(from, to, SandboxCsv.Uint(r, "胜利给擂台积分"), SandboxCsv.Uint(r, "失败给擂台积分")));
        }
        foreach (var (id, value) in SandboxConstants.FromFolder(folder, log).Integers) t.Constants[id] = value;
        return t;
    }
}
