namespace Sandbox;

/// <summary>One goods of the mall as the server prices it.</summary>
public sealed record SandboxGoods(uint Id, byte Shop, byte PrivilegeType, uint BuyLevelNeed, uint ShowVipLevel, uint BuyVipLevel,
    uint PeriodCount, byte Period, uint ItemId, uint ItemNum, byte Currency, uint OriginalPrice, uint DiscountedPrice, bool IsShow)
{
    public const byte Weekly = 3, MonthPrivilege = 1, EveryDay = 1, Forever = 2, Week = 3, Silver = 1, Gold = 2;

    /// <summary>The price of one unit: the discount when there is one.</summary>
    public uint UnitPrice => DiscountedPrice != 0 ? DiscountedPrice : OriginalPrice;

    public bool InWeeklyList => Shop == Weekly;
}

/// <summary>One privilege row as the server reads it: the experience of its level and its VIP gift.</summary>
public sealed record SandboxVipRow(uint Id, uint VipLevel, uint Money, IReadOnlyList<(uint Item, uint Count)> Gift, uint Price, uint BuyTime);

/// <summary>One exchange entry as the server reads it.</summary>
public sealed record SandboxExchangeRow(uint Id, byte Type, byte Period, uint Count, uint Item, uint ItemCount, uint Currency, uint Price, uint ShowLevel)
{
    public const byte EveryDay = 1, Permanent = 2, EveryWeek = 3;
}

/// <summary>One investment kind as the server sells it: its price in gold and the VIP level it needs.</summary>
public sealed record SandboxInvestKind(uint Id, uint Price, uint VipLevel);

/// <summary>One step of an investment: its plan, order, condition (login days or role level) and what it pays.</summary>
public sealed record SandboxInvestStep(uint Id, uint InvestId, uint Rank, uint Condition, IReadOnlyList<(uint Item, uint Count)> Items, uint Gold);

/// <summary>One preferential gift pack: its day, level, items with counts and purchase limit.</summary>
public sealed record SandboxGiftRow(uint Id, uint Day, uint Level, IReadOnlyList<(uint Item, uint Count)> Items, uint Limit);

/// <summary>One real-money product as the server sells it; a card's daily bonus is its gold and item (with the count) each server day it runs.</summary>
public sealed record SandboxPayRow(uint Id, byte Channel, byte Goods, uint Price, uint Gold, uint NormalPresented, uint FirstPayPresented,
    uint DailyGold = 0, uint DailyItem = 0, uint DailyItemCount = 0)
{
    public const byte Android = 1, MonthCard = 2, WeekCard = 3, ShopGoods = 99;

    public bool IsCard => Goods is MonthCard or WeekCard;
}

/// <summary>The sandbox's own reading of "mall_data" (the goods it offers and their prices), "chongzhi_data" (the pay goods) and "privilege_data" (the VIP levels and gifts).</summary>
public sealed class SandboxShopTables
{
    public static readonly SandboxShopTables Empty = new();

    public const uint FirstPayRewardRow = 116, FirstPayRewardKind = 1;

    public Dictionary<uint, SandboxGoods> Goods { get; } = new();

    /// <summary>The pay goods of "chongzhi_data" by id, in file order.</summary>
    public Dictionary<uint, SandboxPayRow> PayRows { get; } = new();

    /// <summary>The exchange entries of "duihuan_data" by id, in file order.</summary>
    public Dictionary<uint, SandboxExchangeRow> Exchanges { get; } = new();

    /// <summary>The gift packs of "favourable_lb_data" in file order.</summary>
    public List<SandboxGiftRow> GiftRows { get; } = new();

    /// <summary>The investment kinds of "touzi_kind_data" by id.</summary>
    public Dictionary<uint, SandboxInvestKind> InvestKinds { get; } = new();

    /// <summary>The investment steps of "cz_touzi_data" by id, in file order.</summary>
    public Dictionary<uint, SandboxInvestStep> InvestSteps { get; } = new();

    /// <summary>The first-pay reward: activity reward row 116 of condition 1, items and counts in order.</summary>
    public List<(uint Item, uint Count)> FirstPayReward { get; } = new();

    /// <summary>The privilege rows in file order.</summary>
    public List<SandboxVipRow> VipRows { get; } = new();

    /// <summary>The VIP level a total of experience reaches (0 without rows).</summary>
    public uint LevelOf(ulong experience) => VipRows.Where(r => r.Money <= experience).Select(r => r.VipLevel).DefaultIfEmpty(0u).Max();

    /// <summary>The experience the level after <paramref name="level"/> needs; the level's own when it is the last.</summary>
    public uint NeedAfter(uint level) =>
        VipRows.Where(r => r.VipLevel > level).OrderBy(r => r.VipLevel).Select(r => r.Money).FirstOrDefault(
            VipRows.Where(r => r.VipLevel == level).Select(r => r.Money).FirstOrDefault());

    public static SandboxShopTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxShopTables();
        foreach (var r in SandboxCsv.FileRows(folder, "mall_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "编号");
            t.Goods[id] = new SandboxGoods(id, (byte)SandboxCsv.Uint(r, "商城类型"), (byte)SandboxCsv.Uint(r, "特权类型"),
                SandboxCsv.Uint(r, "购买等级需求"), SandboxCsv.Uint(r, "显示VIP等级"), SandboxCsv.Uint(r, "购买VIP等级"),
                SandboxCsv.Uint(r, "周期内可够买的最大个数"), (byte)SandboxCsv.Uint(r, "购买周期"), SandboxCsv.Uint(r, "物品ID"),
                SandboxCsv.Uint(r, "堆叠数量"), (byte)SandboxCsv.Uint(r, "货币类型"), SandboxCsv.Uint(r, "原价"), SandboxCsv.Uint(r, "折扣价"),
                SandboxCsv.Uint(r, "是否显示购买") != 0);
        }
        foreach (var r in SandboxCsv.FileRows(folder, "chongzhi_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "编号");
            t.PayRows[id] = new SandboxPayRow(id, (byte)SandboxCsv.Uint(r, "渠道类型"), (byte)SandboxCsv.Uint(r, "商品类型"), SandboxCsv.Uint(r, "价格"),
                SandboxCsv.Uint(r, "元宝"), SandboxCsv.Uint(r, "正常赠送"), SandboxCsv.Uint(r, "首充赠送"),
                SandboxCsv.Uint(r, "每日赠送"), SandboxCsv.Uint(r, "周卡月卡道具"), SandboxCsv.Uint(r, "周卡月卡道具数量"));
        }
        foreach (var r in SandboxCsv.FileRows(folder, "duihuan_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "编号");
            t.Exchanges[id] = new SandboxExchangeRow(id, (byte)SandboxCsv.Uint(r, "兑换类型"), (byte)SandboxCsv.Uint(r, "兑换周期"), SandboxCsv.Uint(r, "兑换次数"),
                SandboxCsv.Uint(r, "兑换道具"), SandboxCsv.Uint(r, "道具数量"), SandboxCsv.Uint(r, "兑换货币"), SandboxCsv.Uint(r, "兑换价格"), SandboxCsv.Uint(r, "等级显示"));
        }
        foreach (var r in SandboxCsv.FileRows(folder, "favourable_lb_data.csv", log))
        {
            var items = SandboxCsv.UintList(r, "道具编号");
            var counts = SandboxCsv.UintList(r, "道具数量");
            t.GiftRows.Add(new SandboxGiftRow(SandboxCsv.Uint(r, "编号"), SandboxCsv.Uint(r, "天数"), SandboxCsv.Uint(r, "档次"),
                items.Select((item, i) => (item, i < counts.Count ? counts[i] : 0u)).ToList(), SandboxCsv.Uint(r, "限购次数")));
        }
        foreach (var r in SandboxCsv.FileRows(folder, "touzi_kind_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "投资编号");
            t.InvestKinds[id] = new SandboxInvestKind(id, SandboxCsv.Uint(r, "货币数量"), SandboxCsv.Uint(r, "凤权等级"));
        }
        foreach (var r in SandboxCsv.FileRows(folder, "cz_touzi_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "编号");
            var items = SandboxCsv.UintList(r, "获得道具");
            var counts = SandboxCsv.UintList(r, "获得数量");
            t.InvestSteps[id] = new SandboxInvestStep(id, SandboxCsv.Uint(r, "投资"), SandboxCsv.Uint(r, "排序 "), SandboxCsv.Uint(r, "条件值"),
                items.Select((item, i) => (item, i < counts.Count ? counts[i] : 0u)).ToList(), SandboxCsv.Uint(r, "获得元宝"));
        }
        foreach (var r in SandboxCsv.FileRows(folder, "activity_reward_data.csv", log))
        {
            if (SandboxCsv.Uint(r, "对应活动表编号") != FirstPayRewardRow || SandboxCsv.Uint(r, "条件值") != FirstPayRewardKind || t.FirstPayReward.Count > 0) continue;
            var items = SandboxCsv.UintList(r, "活动奖励物品");
            var counts = SandboxCsv.UintList(r, "活动奖励数量");
            for (int i = 0; i < items.Count; i++) t.FirstPayReward.Add((items[i], i < counts.Count ? counts[i] : 0));
        }
        foreach (var r in SandboxCsv.FileRows(folder, "privilege_data.csv", log))
        {
            var items = SandboxCsv.UintList(r, "道具");
            var counts = SandboxCsv.UintList(r, "道具数量");
            var gift = items.Zip(counts).Where(p => p.First != 0 && p.Second != 0).ToList();
            t.VipRows.Add(new SandboxVipRow(SandboxCsv.Uint(r, "编号"), SandboxCsv.Uint(r, "VIP等级"), SandboxCsv.Uint(r, "金额"), gift,
                SandboxCsv.Uint(r, "价格/元宝"), SandboxCsv.Uint(r, "购买次数")));
        }
        return t;
    }
}
