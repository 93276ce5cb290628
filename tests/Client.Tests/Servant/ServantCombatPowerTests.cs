/*
 * Checks a line-up's combat power three ways: by the sandbox's calculator reading CSV files, by
 * the client's calculator reading shared table managers, and by a sum worked by hand. The
 * constructor writes each small table to a temporary folder and loads the same bytes into the
 * client manager that Table picks. ClientRecords turns the sandbox's state into client records,
 * and ClientLineUp installs them in the shared servant data before adding up their powers. The
 * test compares the totals first and four attributes afterwards, using the records that
 * ClientLineUp left behind.
 */
using Sandbox;

namespace Client.Tests.Servant;

/// <summary>
/// The sandbox's servants' combat power, worked out by the sandbox from its tables and by the
/// client's calculator from the same tables, agree with each other and with a figure worked by hand.
/// </summary>
public sealed class ServantCombatPowerTests : IDisposable
{
    /// <summary>
    /// A fresh GUID gives each test instance its own folder, so the recursive delete in Dispose
    /// cannot reach another run's tables.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pebblewick-servant-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The hand-worked figure is summed from these rows, so a changed number must be carried into
    /// it. In the upgrade row the property list "1,2" pairs with the weapon's "10,0" and the
    /// clothes' "0,50", giving 10 attack and 50 hit points.
    /// </summary>
    private static readonly (string File, string Csv)[] s_tables =
    {
        ("prop_data", "属性编号,属性名称\n1,qhAtk\n2,qhHp\n3,bsAtk\n4,tpjhHp\n5,yyAtk\n"),
        ("job_data", "编号,职业类型\n1,御林\n"),
        ("monster_data", "怪物编号,怪物类型,原型编号,怪物职业,攻击参数,内力参数,防御参数,法防参数,速度参数,生命参数,命中参数,闪避参数,暴击参数,坚韧参数,暴伤参数\n" +
                         "300001,3,1001,1,1.5,1,1,1,1,1,1,1,1,1,1\n300002,3,1001,1,1,1,1,1,1,1,1,1,1,1,1\n"),
        ("monster_prototype_data", "怪物编号,初始物攻,初始生命,初始物防,初始命中,初始怒气,物攻成长,生命成长\n1001,100,1000,10,20,5,10,100\n"),
        ("servant_qh_data", "职业,等级,属性,武器,衣服,腰带,帽子,鞋子,项链\n1,1,\"1,2\",\"10,0\",\"0,50\",\"0,0\",\"0,0\",\"0,0\",\"0,0\"\n"),
        ("servant_qh_type_data", "职业,装备类型,宝石1,宝石2,宝石3\n" + string.Concat(Enumerable.Range(1, 6).Select(t => $"1,{t},11,11,11\n"))),
        ("stone_data", "职业,宝石类型编号,宝石属性编号,宝石属性公式编号\n1,11,3,30005\n"),
        ("s_formula_data", "公式编号\n30005\n"),
        ("servant_advanced_data", "部位,阶级,增加百分比\n" + string.Concat(Enumerable.Range(1, 6).Select(t => $"{t},0,0\n")) + "1,1,0.5\n"),
        ("cardsTp_data", "怪物编号,突破等级,突破物攻,突破生命\n1001,0,0,0\n1001,1,20,200\n"),
        ("cards_srar_data", "怪物编号,突破等级,升星物攻\n1001,0,5\n1001,1,5\n"),
        ("cardsJx_data", "怪物编号,觉醒等级\n1001,0\n"),
        ("cardsTp_act_data", "怪物编号,突破等级,增加属性编号,属性数值,类型\n1001,1,4,300,0\n"),
        ("cards_gl_data", "等级差间距,宫力物攻\n0,1\n1,2\n"),
        ("servant_yuanyuan_data", "随从编号,渊源序列,渊源随从,渊源等级,渊源属性,渊源加成\n300001,1,300002,1,\"5,5\",\"7,7\"\n300001,1,300002,2,\"5,5\",\"14,14\"\n"),
        ("yuanyuan_exeffect_data", "激活次数,效果加成\n0,0.5\n"),
        ("propLv_data", "数值等级,命中值\n0,0\n1,10\n"),
    };

    public ServantCombatPowerTests()
    {
        EngineHost.CreateHeadless();
        Directory.CreateDirectory(_folder);
        foreach (var (file, csv) in s_tables)
        {
            File.WriteAllText(Path.Combine(_folder, file + ".csv"), csv);
            // Both calculators work from identical content, so a mistyped row would mislead both
            // alike and only the hand-worked figure would show it.
            Table(file).Load(file, File.ReadAllBytes(Path.Combine(_folder, file + ".csv")));
        }
    }

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// propLv_data has no arm of its own and falls to the last one, as would a name not listed. A
    /// table added to s_tables therefore needs its own arm, or its rows go to
    /// AttributeRatioLevelTableManager.
    /// </summary>
    private static IConfigTable Table(string file) => file switch
    {
        "prop_data" => AttributeTableManager.Instance, "job_data" => JobTableManager.Instance, "monster_data" => RoleTableManager.Instance,
        "monster_prototype_data" => RoleProtoTableManager.Instance, "servant_qh_data" => UpgradeEquipmentTableManager.Instance,
        "servant_qh_type_data" => EquipmentInlaidJewelTypeTableManager.Instance, "stone_data" => UpgradeJewelTableManager.Instance,
        "s_formula_data" => FormulaTableManager.Instance, "servant_advanced_data" => EquipmentEvolutionTableManager.Instance,
        "cardsTp_data" => UpgradeBreakTableManager.Instance, "cards_srar_data" => UpgradeStarTableManager.Instance,
        "cardsJx_data" => UpgradeAwakenTableManager.Instance, "cardsTp_act_data" => UpgradeBreakAdditionalTableManager.Instance,
        "cards_gl_data" => UpgradePalaceTableManager.Instance, "servant_yuanyuan_data" => KizunaTableManager.Instance,
        "yuanyuan_exeffect_data" => KizunaAdditionTableManager.Instance, _ => AttributeRatioLevelTableManager.Instance,
    };

    /// <summary>The client's records of the sandbox's servants, as the servant list would carry them.</summary>
    public static List<ServantData> ClientRecords(ServantState state)
    {
        var list = new List<ServantData>();
        foreach (var s in state.Servants)
        {
            // The position is cast by number, so the sandbox's positions and EmbattlePositionType
            // must share their values: ClientLineUp drops the records whose type comes out as
            // None.
            var r = new ServantData
            {
                Id = s.Id, Level = s.Level, StarLevel = s.StarLevel, BreakLevel = s.BreakLevel, AwakenLevel = s.AwakenLevel,
                Embattle = s.Position != SandboxServant.NotPlaced, PositionType = (EmbattlePositionType)s.Position,
                ActivationKizunaLevel = s.ActivationKizunaLevel,
            };
            // The sandbox counts pieces and gems from 0 and the client's enums are filled from 1,
            // so piece 0 becomes type 1 and its gems 0 to 2 become positions 1 to 3.
            for (int p = 0; p < 6; p++)
            {
                var piece = new EquipmentData { Type = (EquipmentType)(p + 1), Level = s.Pieces[p].Level, EvolutionLevel = s.Pieces[p].Evolution };
                for (int g = 0; g < 3; g++) piece.DicJewel[(JewelPositionType)(g + 1)] = new JewelData { Level = s.Pieces[p].Gems[g] };
                r.DicEquipment[piece.Type] = piece;
            }
            // Bond slots are cast without a shift, and an inactive bond is carried over too, with
            // Activation false.
            foreach (var (slot, active) in s.Bonds) r.DicKizuna[(KizunaType)slot] = new KizunaData { Type = (KizunaType)slot, Activation = active };
            list.Add(r);
        }
        return list;
    }

    /// <summary>The client calculator's line-up power over those records, owned as the servant list makes them.</summary>
    public static uint ClientLineUp(ServantState state)
    {
        // The records and the palace go into the shared data before a power is asked for, and they
        // stay there after the method returns.
        var data = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        data.ListServantData = ClientRecords(state);
        data.Palace = new PalaceData { Level = state.PalaceLevel };
        uint sum = 0;
        foreach (var s in data.ListServantData.Where(s => s.PositionType != EmbattlePositionType.None))
        {
            ServantAttributeManager.Instance.GetCombatPower(s, out uint power);
            sum += power;
        }
        return sum;
    }

    [Fact]
    public void Both_sides_give_the_hand_worked_line_up_power()
    {
        // Palace level 1 adds up two rows, 1 at level 0 and 2 at level 1, which is the 3 attack in
        // both sums.
        var state = new ServantState { PalaceLevel = 1 };
        // Level 3 means two steps of growth, 2 × 10 attack and 2 × 100 hit points. Break level 1
        // adds 20 attack and 200 hit points, and brings the 300 extra hit points of property 4.
        var first = new SandboxServant { Id = 300001, Level = 3, BreakLevel = 1, Position = 0 };
        var second = new SandboxServant { Id = 300002, Level = 1, Position = 1 };
        for (int p = 0; p < 6; p++)
        {
            // Only the weapon is evolved: step 1 raises its 10 attack by 0.5, the 5 in the sum
            // below.
            first.Pieces[p] = new SandboxPiece(1, p == 0 ? 1u : 0u, new uint[] { 1, 1, 1 });
            second.Pieces[p] = new SandboxPiece(1, 0, new uint[3]);
        }
        // The bond's level 1 row gives 7, and the addition row makes it 7 × 1.5 = 10.5. The outer
        // factor of 1.5 is the servant's own attack parameter in monster_data.
        first.Bonds[1] = true;
        state.Servants.AddRange(new[] { first, second });

        // first: Attack (100 + 10×2 + break 20 + weapon 10 + evolution 5 + 18 gems × 120 + stars 10 + 5
        //   + palace 3 + bond 7 × 1.5) × 1.5 = 3515.25 → 3516; Hp 1000 + 200 + 200 + clothes 50 + extras 300 = 1750;
        //   Defense 10, Hit 20: 1750 + 3 × 3516 + 3 × 10 + 20 = 12348.
        // second: Attack 100 + weapon 10 + star 5 + palace 3 = 118; Hp 1050: 1050 + 354 + 30 + 20 = 1454.
        const uint handWorked = 12348 + 1454;
        var sandbox = new SandboxServantCalculator(SandboxServantTables.FromFolder(_folder));
        Assert.Equal(handWorked, sandbox.LineUpCombatPower(state));
        Assert.Equal(handWorked, ClientLineUp(state));
        var attributes = sandbox.Attributes(state, first)!;
        // Needs ClientLineUp to have filled the shared list. Entry 0 is the client's record of
        // first, because ClientRecords keeps the order of state.Servants.
        ServantAttributeManager.Instance.GetAttribute(ZRDataSubjectManager.Instance.GetData<DialogServantData>().ListServantData[0], out var client, null, true);
        // Equal totals could hide errors that cancel out, so single attributes are compared as
        // well; the sandbox keeps them by index, here 0, 5, 12 and 16.
        Assert.Equal(new[] { client.Attack, client.Hp, client.HitRatio, client.FortitudeRatio }, new[] { attributes[0], attributes[5], attributes[12], attributes[16] });
    }
}
