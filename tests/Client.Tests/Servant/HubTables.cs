/*
 * Fills the shared config tables with a small, consistent set of rows and offers helpers to build
 * servant records and set silver, money and the bag. Creating an instance starts a headless
 * engine, loads the tables, sets the player's record and begins collecting servant notices. The
 * static helpers write to the same singletons, so they are meant for use after that setup.
 * Disposing ends only the notices; rows and player values stay until something loads or sets them
 * again.
 */
using System.Text;

namespace Client.Tests.Servant;

/// <summary>
/// Tables and holdings for the servant hub's tests: the leading role and three cards of job 1
/// (one prototype), equipment levels 0–3 at 100 silver, a gem of highest level 3 that costs the
/// attack jade, servant levels 0–5 fed by exp pill 101001 (50 each), break levels 0–1 after two
/// star levels, one evolution step, the function entrances open at level 1.
/// </summary>
internal sealed class HubTables : IDisposable
{
    /// <summary>
    /// These ids are written into the rows below, so a changed value moves the tables and the tests
    /// together.
    /// </summary>
    public const uint Leader = 300000, Card = 300001, Partner = 300002, Third = 300003, Boss = 400001, Pill = 101001, BreakItem = 101002;

    public readonly DataNotices<DialogServantDataType> Notices;

    public HubTables()
    {
        EngineHost.CreateHeadless();
        Load(JobTableManager.Instance, "编号,职业类型,描述\n1,御林,守卫\n");
        // All five share prototype 1001 and differ in type and quality: the leading role is type 1
        // with quality 5, the cards type 3 with 3 or 4, the boss type 4.
        Load(RoleTableManager.Instance,
            "怪物编号,怪物名称,怪物类型,怪物品质,怪物等级,怪物星级,原型编号,怪物职业,随从信息放大比例,随从界面放大比例,攻击参数,生命参数,技能编号\n" +
            $"{Leader},主角,1,5,1,0,1001,1,0.5,0.8,1,1,77\n{Card},小翠,3,3,1,0,1001,1,0.5,0.8,1,1,77\n" +
            $"{Partner},小红,3,4,1,0,1001,1,0.5,0.8,1,1,77\n{Third},小蓝,3,4,1,0,1001,1,0.5,0.8,1,1,77\n{Boss},首领,4,5,30,0,1001,1,0.5,0.8,1,1,77\n");
        Load(RoleProtoTableManager.Instance, "怪物编号,职业,初始物攻,初始生命,物攻成长,生命成长\n1001,1,100,1000,10,100\n");
        // Range(0, 4) yields levels 0 to 3, so level 3 has no row after it.
        Load(UpgradeEquipmentTableManager.Instance, "id,职业,等级,武器银两,衣服银两,腰带银两,帽子银两,鞋子银两,项链银两\n" +
            string.Concat(Enumerable.Range(0, 4).Select(l => $"{l},1,{l},100,100,100,100,100,100\n")));
        // One row for each of the six equipment types that Full creates, with gem type 11 in all
        // three places.
        Load(EquipmentInlaidJewelTypeTableManager.Instance, "职业,装备类型,宝石1,宝石2,宝石3\n" + string.Concat(Enumerable.Range(1, 6).Select(t => $"1,{t},11,11,11\n")));
        Load(UpgradeJewelTableManager.Instance, "职业,宝石类型编号,宝石最大等级,消耗玉石编号,消耗玉石数量,货币类型\n1,11,3,500005,10,1\n");
        Load(ServantExpTableManager.Instance, "等级,升级所需经验,升级需要道具编号\n" + string.Concat(Enumerable.Range(0, 6).Select(l => $"{l},100,{Pill}\n")));
        // The pill's id serves as the constant's name, and its value is the 50 experience one pill
        // gives.
        Load(ConstTableManager.Instance, $"编号,常量英文名,常量类型,常量值\n1,{Pill},I,50\n");
        Load(ItemTableManager.Instance, $"物品编号,名称,类别,品质\n{Pill},经验丹,1,2\n{BreakItem},突破石,1,3\n500001,银两,5,3\n500005,攻击玉,5,3\n" +
            "310001,金钗,3,4\n310002,玉镯,3,4\n310003,银簪,3,3\n310004,铜镜,3,5\n");
        Load(UpgradeStarTableManager.Instance, "怪物编号,突破等级\n1001,0\n1001,1\n");
        // Break level 1 asks for player level 2 and three break items; the level 10 set below
        // meets that.
        Load(UpgradeBreakTableManager.Instance, $"怪物编号,突破等级,需要玩家等级,觉醒等级,升级需要道具,升级需要道具数量\n1001,0,0,0,,\n1001,1,2,0,{BreakItem},3\n");
        // Piece 1 goes from step 0 to 1 for one break item; the row of step 1 names no material.
        Load(EquipmentEvolutionTableManager.Instance, $"编号,部位,阶级,可进阶等级,消耗材料,消耗材料数量\n1,1,0,1,{BreakItem},1\n2,1,1,5,,\n");
        Load(FunctionEntranceTableManager.Instance, "编号,开放等级\n10033,1\n10035,1\n10036,1\n10037,1\n10042,1\n10060,1\n");
        UserInfo.Instance.LeadingRoleId = Leader;
        UserInfo.Instance.dwUserLevel = 10;
        UserInfo.Instance.strName = "宛如";
        // Created after the tables and the player's values are in place, and it must be disposed
        // with the instance.
        Notices = new DataNotices<DialogServantDataType>(ZRDataType.SERVANT, static code => (DialogServantDataType)code);
    }

    public void Dispose() => Notices.Dispose();

    public static DialogServantData Hub => ZRDataSubjectManager.Instance.GetData<DialogServantData>();

    /// <summary>
    /// The name is the same for each table, as the object passed in already decides where the rows
    /// go.
    /// </summary>
    public static void Load(IConfigTable table, string csv) => table.Load("t", Encoding.UTF8.GetBytes(csv));

    /// <summary>A record with all six pieces at <paramref name="piece"/> and their gems at <paramref name="gem"/>.</summary>
    public static ServantData Full(uint id, uint level = 1, uint piece = 0, uint gem = 0, bool embattle = false,
        EmbattlePositionType station = EmbattlePositionType.None)
    {
        // Keys and the pieces' own Type must agree, so both come from the same loop number, 1 to
        // 6, with gem places 1 to 3 inside.
        var s = new ServantData { Id = id, Level = level, Embattle = embattle, PositionType = station };
        for (int t = 1; t <= 6; t++)
        {
            var p = new EquipmentData { Type = (EquipmentType)t, Level = piece };
            for (int g = 1; g <= 3; g++) p.DicJewel[(JewelPositionType)g] = new JewelData { Level = gem };
            s.DicEquipment[p.Type] = p;
        }
        return s;
    }

    /// <summary>
    /// Silver lives on the user's record, not in the money dictionary that Money writes to.
    /// </summary>
    public static void Silver(uint amount) => UserInfo.Instance.dwUserSilver = amount;

    public static void Money(MoneyType type, uint amount) => ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>().DicMoney[type] = amount;

    /// <summary>Replaces the bag with stacks of (item, count).</summary>
    public static void Bag(params (uint Item, uint Count)[] stacks)
    {
        var bag = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        // Without the clear, stacks from an earlier call could remain.
        bag.Clear();
        // The index makes each OnlyId unique, so two stacks of the same item stay apart.
        bag.UpdateItemList(stacks.Select((s, i) => new ItemBaseData { OnlyId = "s" + i, Id = s.Item, Count = s.Count }).ToList());
    }
}
