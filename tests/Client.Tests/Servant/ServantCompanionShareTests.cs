/*
 * Pins how two companions change a servant's stats, once as a separate breakdown and once inside
 * the stats of an owned servant. The constructor loads the base and shipped tables, swaps in two
 * small ones and fills the shared companion data, and both tests rely on that state. The ratios
 * work on different amounts: the whole level stat in the breakdown, the growth alone in the owned
 * servant.
 */
using System.Text;

namespace Client.Tests.Servant;

using static ServantTables;

/// <summary>The companions' share of a servant's stats: their grade ratios scale the level growth, their flat points add on.</summary>
public sealed class ServantCompanionShareTests
{
    // 300000 (companion 10000) at grade 1: rough 1 +10, 2 +20; hit points +15 %, attack +5 %
    // 300003 (companion 10001) at grade 0: rough 1 +7; attack +20 %
    private const string Grades =
        "编号,NPC编号,NPC名称,亲密度等级,属性类型数组,属性数组,加成属性编号,加成属性数量百分比\n" +
        "1,300000,a,1,\"1,2\",\"10,20\",\"20020,21020\",\"0.15,0.05\"\n" +
        "2,300003,b,0,1,7,21020,0.2\n";

    // female 才学 → hit points × 0.5, 品行 → attack × 2
    private const string Conversions =
        "编号,类型名,类型,转换属性编号,转换的属性比,玩家最大属性值,NPC最大属性值\n" +
        "1,才学,1,20021,0.5,,\n2,品行,2,21021,2,,\n";

    public ServantCompanionShareTests()
    {
        EngineHost.CreateHeadless();
        Base();
        ShippedTables.Load(
            (CompanionTypeTableManager.Instance, "accompany_type_data"), (AccompanyIntimacyTableManager.Instance, "accompany_intimacy_data"),
            (CompanionLVSZTableManager.Instance, "accompany_lvSz_data"));
        foreach (var (table, name, csv) in new (IConfigTable, string, string)[]
                 {
                     (CompanionLVTableManager.Instance, "accompany_lv_data", Grades), (CompanionGwPropChatTableManager.Instance, "accompany_gwprop_data", Conversions),
                 })
        {
            // Emptied first so that no earlier rows mix with the few given above.
            table.ClearTable();
            table.Load(name, Encoding.UTF8.GetBytes(csv));
        }
        UserInfo.Instance.Gender = emSexType.Female;
        var companions = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        // The companion data is shared through the manager, so it is reset before the two
        // companions go in.
        companions.Reset();
        // rough 1 = 17 → 8.5 hit points, rough 2 = 20 + 5 → 50 attack; ratios: hit points 0.15, attack 0.25
        companions.RefreshCompanionNPCInfo(new Dictionary<uint, CompanionNPCInfo>
        {
            [10000] = new(10000, 0, 150, 150), [10001] = new(10001, 0, 50, 50),
        }, new Dictionary<uint, uint> { [2] = 5 });
    }

    [Fact]
    public void The_breakdown_shows_the_ratio_share_of_the_level_stats_plus_the_flat_points()
    {
        // level 3: attack 100 + 10 × 2 = 120, × 1.25 → +30, + 50; hit points 1000 + 100 × 2 = 1200, × 1.15 → +180, + 8.5
        Assert.True(ServantAttributeManager.Instance.GetCompanionAttribute(Servant(level: 3), out var share));
        Assert.Equal((80f, 188.5f), (share.Attack, share.Hp));
    }

    [Fact]
    public void An_owned_servant_grows_by_the_companion_ratio_and_takes_the_flat_points()
    {
        var s = Servant(level: 3);
        // Not owned yet, so the companions add nothing and these are the level stats alone.
        Assert.Equal((120f, 1200f), (Attributes(s).Attack, Attributes(s).Hp));
        Own(s);
        var owned = Attributes(s);
        // The ratio touches only the growth: 100 + 20 × 1.25 + 50 = 175. In the breakdown it
        // worked on the full 120.
        Assert.Equal(100f + 10 * 2 * 1.25f + 50, owned.Attack);
        // 1000 + 230 + 8.5 = 1238.5 is rounded up to 1239, while the breakdown keeps its half
        // point.
        Assert.Equal(MathF.Ceiling(1000 + 100 * 2 * 1.15f + 8.5f), owned.Hp);
    }
}
