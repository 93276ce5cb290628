namespace Sandbox;

/// <summary>A companion of the roster as the sandbox reads it.</summary>
public sealed record SandboxCompanion(uint Id, int Sex, uint Order, uint ItemId, uint OpenVip, uint OpenNpc, uint OpenGrade);

/// <summary>What one companion grade grants: rough points by rough id and ratio bonuses by attribute id.</summary>
/// <summary>An award of intimacy: daily (1) or lasting (2), the summed intimacy it needs and its items.</summary>
public sealed record SandboxCompanionAward(uint Id, uint Type, uint Need, List<(uint Item, uint Count)> Items);

/// <summary>A line of the companion talk table: who says it (1 the player, 2 the companion) and what may follow.</summary>
public sealed record SandboxTalkLine(uint Type, List<uint> Replies);

/// <summary>
/// A companion's chat rows of the roster: the player's opening lines, the lines the companion opens a
/// chat with and how many of them it says, the chance that such a chat carries a red packet and its award.
/// </summary>
public sealed record SandboxCompanionChatRow(List<uint> Openings, List<uint> Passive, uint PassiveCount, float RedPacketChance,
    List<(uint Item, uint Count)> RedPacket);

public sealed record SandboxCompanionGrade(List<uint> RoughIds, List<uint> RoughValues, List<uint> RatioIds, List<float> RatioValues);

/// <summary>
/// The sandbox's own reading of the companion tables: the roster, each companion's grade needs
/// (by NPC item id, grade = position), the rough attributes, the music, and the day's date
/// interactions (constant 11036).
/// </summary>
public sealed class SandboxCompanionTables
{
    public const uint DailyInteractionsConstant = 11036;

    /// <summary>The companion only the VIP rule opens when it names no prerequisite.</summary>
    public const uint VipOnly = 10004;

    public static readonly SandboxCompanionTables Empty = new();

    public List<SandboxCompanion> Roster { get; } = new();

    /// <summary>Intimacy each grade needs, by NPC item id, in grade order.</summary>
    public Dictionary<uint, List<uint>> GradeNeeds { get; } = new();

    public List<uint> RoughIds { get; } = new();

    /// <summary>Each rough attribute's name for a male and for a female player, by rough id.</summary>
    public Dictionary<uint, (string Male, string Female)> RoughNames { get; } = new();

    /// <summary>A rough attribute's conversion by its name (the first row of a name): the attribute id and the factor.</summary>
    public Dictionary<string, (uint Attribute, float Factor)> Conversions { get; } = new();

    /// <summary>What each grade grants, by NPC item id and grade (the first row of a pair).</summary>
    public Dictionary<(uint Item, uint Grade), SandboxCompanionGrade> Grades { get; } = new();

    /// <summary>The attribute a keepsake raises, by NPC item id (its row's first attribute id).</summary>
    public Dictionary<uint, uint> KeepsakeAttributes { get; } = new();

    /// <summary>The gifts a companion likes with their intimacy coefficients, by companion id (pairs to the shorter list).</summary>
    public Dictionary<uint, List<(uint Item, float Coefficient)>> Liked { get; } = new();

    /// <summary>The intimacy one piece of a gift adds, by item id (the compose table's column).</summary>
    public Dictionary<uint, uint> GiftIntimacy { get; } = new();

    /// <summary>How many gifts a role may give in a day (the base table's first row).</summary>
    public uint GiftsPerDay { get; set; }

    /// <summary>The coefficient of a gift for a companion: its liked coefficient, else 1.</summary>
    public float CoefficientOf(uint companionId, uint itemId) =>
        Liked.TryGetValue(companionId, out var liked) && liked.FirstOrDefault(l => l.Item == itemId) is { Item: not 0 } hit ? hit.Coefficient : 1f;

    public List<uint> MusicIds { get; } = new();

    public const byte PlayerLine = 1, CompanionLine = 2;

    public const uint DayAwardType = 1, PerpetualAwardType = 2;

    /// <summary>The intimacy awards in table order.</summary>
    public List<SandboxCompanionAward> Awards { get; } = new();

    /// <summary>What reaching a grade grants, by NPC item id and grade.</summary>
    public Dictionary<(uint Item, uint Grade), List<(uint Item, uint Count)>> GradeRewards { get; } = new();

    /// <summary>The talk table's lines by talk id.</summary>
    public Dictionary<uint, SandboxTalkLine> Talk { get; } = new();

    /// <summary>The chat rows by companion id.</summary>
    public Dictionary<uint, SandboxCompanionChatRow> Chats { get; } = new();

    /// <summary>Per VIP level: the chats a day.</summary>
    public Dictionary<uint, uint> ChatsByVip { get; } = new();

    /// <summary>The chats the companions may open of their own in a day.</summary>
    public const uint CompanionChatsPerDay = 1;

    /// <summary>The day's chats without a VIP row for the level.</summary>
    public const uint DefaultChatsPerDay = 16;

    public uint ChatsPerDay(uint vip) => ChatsByVip.TryGetValue(vip, out uint chats) ? chats : DefaultChatsPerDay;

    /// <summary>Whether a talk id is a line of that speaker.</summary>
    public bool IsLine(uint talkId, byte type) => Talk.TryGetValue(talkId, out var line) && line.Type == type;

    public uint DailyInteractions { get; private set; }

    /// <summary>A date interaction: the item it gives, how many pieces each costs and the intimacy it adds.</summary>
    public readonly record struct Interaction(uint Spend, uint Intimacy);

    /// <summary>The date interactions by the item they give (the first row of an item).</summary>
    public Dictionary<uint, Interaction> Interactions { get; } = new();

    /// <summary>Per VIP level: the date interactions a role may buy in a day (no row: none).</summary>
    public Dictionary<uint, uint> InteractionPurchasesByVip { get; } = new();

    /// <summary>The intimacy a finished chat may add, by NPC item id and grade: one value, or the lowest and the highest of a draw.</summary>
    public Dictionary<(uint Item, uint Grade), List<uint>> ChatIntimacy { get; } = new();

    /// <summary>The companions offered to a sex, in roster order (equal places in table order).</summary>
    public IEnumerable<SandboxCompanion> Of(int sex) => Roster.Where(c => c.Sex == sex).OrderBy(c => c.Order);

    /// <summary>The grade an intimacy reached (0 for a companion without grades).</summary>
    public uint GradeOf(uint itemId, uint intimacy) =>
        GradeNeeds.TryGetValue(itemId, out var needs) ? (uint)Math.Max(0, needs.TakeWhile(n => n <= intimacy).Count() - 1) : 0;

    /// <summary>
    /// The intimacy a dialogue the player finishes adds to a companion: the chat intimacy of the row of
    /// its lasting grade, one value as it stands, else a draw from the lowest to the highest; none
    /// (logged) without a row.
    /// </summary>
    public uint ChatIntimacyOf(uint npcId, uint perpetual, Random random, Action<string>? log = null)
    {
        uint itemId = Roster.FirstOrDefault(c => c.Id == npcId)?.ItemId ?? 0;
        if (!ChatIntimacy.TryGetValue((itemId, GradeOf(itemId, perpetual)), out var values) || values.Count == 0)
        {
            log?.Invoke($"companion {npcId}: no chat intimacy for its grade in the intimacy table");
            return 0;
        }
        uint low = values.Min(), high = values.Max();
        return low == high ? low : (uint)random.NextInt64(low, (long)high + 1);
    }

    public static SandboxCompanionTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxCompanionTables();
        foreach (var r in SandboxCsv.FileRows(folder, "accompany_type_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "编号");
            t.Roster.Add(new SandboxCompanion(id, (int)SandboxCsv.Uint(r, "性别"), SandboxCsv.Uint(r, "排序"), SandboxCsv.Uint(r, "NPC编号"),
                SandboxCsv.Uint(r, "开启需要VIP"), SandboxCsv.Uint(r, "前置编号"), SandboxCsv.Uint(r, "前置等级")));
            var items = SandboxCsv.UintList(r, "喜爱道具");
            var coefficients = SandboxCsv.FloatList(r, "喜欢道具赠送获得亲密度");
            t.Liked.TryAdd(id, items.Zip(coefficients).ToList());
            t.Chats.TryAdd(id, new SandboxCompanionChatRow(SandboxCsv.UintList(r, "主动聊天选择组"), SandboxCsv.UintList(r, "被动聊天选择组"),
                SandboxCsv.Uint(r, "被动抽取数"), SandboxCsv.Float(r, "被动聊天触发红包概率"),
                SandboxCsv.UintList(r, "被动聊天触发红包道具奖励").Zip(SandboxCsv.UintList(r, "被动聊天触发红包道具奖励数量")).ToList()));
        }
        foreach (var r in SandboxCsv.FileRows(folder, "hecheng_data.csv", log))
            t.GiftIntimacy.TryAdd(SandboxCsv.Uint(r, "编号"), SandboxCsv.Uint(r, "增加亲密度"));
        t.GiftsPerDay = SandboxCsv.FileRows(folder, "accompany_base_data.csv", log).Select(r => SandboxCsv.Uint(r, "每日送礼次数")).FirstOrDefault();
        foreach (var r in SandboxCsv.FileRows(folder, "accompany_intimacy_data.csv", log))
        {
            uint item = SandboxCsv.Uint(r, "怪物编号");
            if (!t.GradeNeeds.TryGetValue(item, out var needs)) t.GradeNeeds[item] = needs = new List<uint>();
            needs.Add(SandboxCsv.Uint(r, "需要亲密度"));
            t.ChatIntimacy.TryAdd((item, SandboxCsv.Uint(r, "亲密度等级")), SandboxCsv.UintList(r, "聊天亲密度"));
            t.GradeRewards.TryAdd((item, SandboxCsv.Uint(r, "亲密度等级")), SandboxCsv.UintList(r, "道具编号").Zip(SandboxCsv.UintList(r, "道具数量")).ToList());
        }
        foreach (var r in SandboxCsv.FileRows(folder, "accompany_lvSz_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "编号");
            t.RoughIds.Add(id);
            t.RoughNames.TryAdd(id, (r.GetValueOrDefault("属性类型男") ?? "", r.GetValueOrDefault("属性类型女") ?? ""));
        }
        foreach (var r in SandboxCsv.FileRows(folder, "accompany_gwprop_data.csv", log))
            if (r.GetValueOrDefault("类型名") is { Length: > 0 } name) t.Conversions.TryAdd(name, (SandboxCsv.Uint(r, "转换属性编号"), SandboxCsv.Float(r, "转换的属性比")));
        foreach (var r in SandboxCsv.FileRows(folder, "accompany_lv_data.csv", log))
            t.Grades.TryAdd((SandboxCsv.Uint(r, "NPC编号"), SandboxCsv.Uint(r, "亲密度等级")), new SandboxCompanionGrade(SandboxCsv.UintList(r, "属性类型数组"),
                SandboxCsv.UintList(r, "属性数组"), SandboxCsv.UintList(r, "加成属性编号"), SandboxCsv.FloatList(r, "加成属性数量百分比")));
        foreach (var r in SandboxCsv.FileRows(folder, "accompany_biaobai_data.csv", log))
            if (SandboxCsv.UintList(r, "属性编号") is [var first, ..]) t.KeepsakeAttributes.TryAdd(SandboxCsv.Uint(r, "NPC编号"), first);
        foreach (var r in SandboxCsv.FileRows(folder, "accompany_award_data.csv", log))
            t.Awards.Add(new SandboxCompanionAward(SandboxCsv.Uint(r, "奖励编号"), SandboxCsv.Uint(r, "奖励类型"), SandboxCsv.Uint(r, "需要亲密度"),
                SandboxCsv.UintList(r, "道具奖励").Zip(SandboxCsv.UintList(r, "道具数量")).ToList()));
        foreach (var r in SandboxCsv.FileRows(folder, "accompany_talk_data.csv", log))
            t.Talk.TryAdd(SandboxCsv.Uint(r, "编号"), new SandboxTalkLine(SandboxCsv.Uint(r, "类型"), SandboxCsv.UintList(r, "回答")));
        foreach (var r in SandboxCsv.FileRows(folder, "privilege_data.csv", log))
        {
            t.ChatsByVip.TryAdd(SandboxCsv.Uint(r, "VIP等级"), SandboxCsv.Uint(r, "每日聊天次数"));
            t.InteractionPurchasesByVip.TryAdd(SandboxCsv.Uint(r, "VIP等级"), SandboxCsv.Uint(r, "互动可购买次数"));
        }
        foreach (var r in SandboxCsv.FileRows(folder, "accompany_Interaction_data.csv", log))
            if (SandboxCsv.Uint(r, "道具编号") is > 0 and var item)
                t.Interactions.TryAdd(item, new Interaction(SandboxCsv.Uint(r, "每次消耗道具"), SandboxCsv.Uint(r, "互动增加亲密度")));
        foreach (var r in SandboxCsv.FileRows(folder, "accompany_bgm_data.csv", log)) t.MusicIds.Add(SandboxCsv.Uint(r, "编号"));
        t.DailyInteractions = SandboxConstants.FromFolder(folder, log).Uint(DailyInteractionsConstant);
        return t;
    }
}
