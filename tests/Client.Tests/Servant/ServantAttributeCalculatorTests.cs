/*
 * Pins down the numbers ServantAttributeManager works out for a servant: level growth, awakening,
 * break and stars, treasures, palace, bonds, equipment and combat power. Base gives a small set of
 * tables, and the tests load further rows with Load, shape a record with Servant, and read the
 * total through Attributes. Own decides which servants count as owned, which several bonuses
 * depend on. The manager, the tables and the hub data are shared singletons, so a test must load
 * its rows and set ownership before it asks for a result.
 */
namespace Client.Tests.Servant;

using static ServantTables;

public sealed class ServantAttributeCalculatorTests : IDisposable
{
    /// <summary>
    /// Collects the error and info lines that some tests check, since a failed share shows there as
    /// well as in a return value.
    /// </summary>
    private readonly LogCapture _log;

    /// <summary>
    /// xUnit makes a new instance for each case, so Base's rows are loaded afresh before each one
    /// and the test adds its own on top.
    /// </summary>
    public ServantAttributeCalculatorTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
        Base();
    }

    public void Dispose() => _log.Dispose();

    [Theory]
    [InlineData(0u, 100f, 1000f)]  // nor does a level of 0
    [InlineData(1u, 100f, 1000f)]  // level 1 adds no growth
    [InlineData(3u, 120f, 1200f)]
    public void Level_growth_starts_from_the_base_values(uint level, float attack, float hp)
    {
        // Each level above 1 adds 10 attack and 100 hit points here: level 3 gives 100 + 2 × 10 =
        // 120 and 1000 + 2 × 100 = 1200. Mp and Hit do not grow.
        var a = Attributes(Servant(level: level));
        Assert.Equal((attack, hp, 11f, 50f), (a.Attack, a.Hp, a.Mp, a.Hit));
        Assert.True(ServantAttributeManager.Instance.GetUpgaredAttribute(Servant(level: level), out var levelOnly));
        Assert.Equal((attack, hp), (levelOnly.Attack, levelOnly.Hp));
    }

    [Fact]
    public void A_buff_multiplies_primary_and_adds_to_secondary_stats_before_the_ratios()
    {
        Load(RoleProtoTableManager.Instance, "怪物编号,初始物攻,初始命中\n1001,101,80\n");
        Load(AttributeRatioLevelTableManager.Instance, "数值等级,命中值\n0,0\n1,100\n2,1000\n");
        // Attack is multiplied and rounded up: 101 × 1.5 = 151.5 becomes 152. Hit is added: 80 +
        // 20 = 100, just enough for the ratio row that starts at 100.
        var a = Attributes(Servant(), new AttributeData { Attack = 1.5f, Hit = 20 });
        Assert.Equal((152f, 100f), (a.Attack, a.Hit));
        Assert.Equal(100f / 2250f * 10000f + 9000f, a.HitRatio); // level 1 reached only with the buffed Hit
        // An attack of 0 in the buff means no change rather than a multiplication by zero, so 101
        // stays.
        Assert.Equal(101f, Attributes(Servant(), new AttributeData { Hit = 20 }).Attack);
    }

    [Fact]
    public void Each_ratio_reads_the_level_of_its_own_kind()
    {
        // The same 450 for all five stats, against five different thresholds, shows which column
        // each ratio reads. Hit gives 450 / 2250 × 10000 + 9000 = 11000, while the last three
        // ratios stay plain fractions.
        Load(RoleProtoTableManager.Instance, "怪物编号,初始命中,初始闪避,初始暴击,初始坚韧,暴伤\n1001,450,450,450,450,450\n");
        Load(AttributeRatioLevelTableManager.Instance, "数值等级,命中值,闪避值,暴击值,抗暴值,会心值\n0,0,0,0,0,0\n1,100,500,300,400,600\n");
        var a = Attributes(Servant());
        Assert.Equal(450f / 2250f * 10000f + 9000f, a.HitRatio, 3);  // Hit: level 1
        Assert.Equal(450f / 2000f * 10000f, a.DodgeRatio, 3);        // Dodge: 500 not reached
        Assert.Equal(450f / 2120f, a.CrticalStrikeRatio, 6);         // critical strike: level 1
        Assert.Equal(450f / 2150f, a.FortitudeRatio, 6);             // Fortitude (kind 4): level 1
        Assert.Equal(450f / 2000f, a.CrticalStrikeHurtRatio, 6);     // critical damage (kind 5): 600 not reached

        // Loading 1001 again takes the place of its earlier values; 600 meets even the highest
        // threshold, the 600 for critical damage.
        Load(RoleProtoTableManager.Instance, "怪物编号,初始命中,初始闪避,初始暴击,初始坚韧,暴伤\n1001,600,600,600,600,600\n");
        a = Attributes(Servant());
        Assert.Equal(600f / 2250f * 10000f, a.DodgeRatio, 3);        // every kind at level 1
        Assert.Equal(600f / 2120f, a.CrticalStrikeHurtRatio, 6);
    }

    [Fact]
    public void Combat_power_weighs_the_record_and_cuts_the_fraction()
    {
        var calc = ServantAttributeManager.Instance;
        // Attack weighs 3 and hit points 1: 10 × 3 + 100 = 130. With 99.9 hit points the sum is
        // 129.9, which is cut to 129, not rounded.
        Assert.Equal(130u, calc.GetCombatPower(new AttributeData { Attack = 10, Hp = 100 }));
        Assert.Equal(129u, calc.GetCombatPower(new AttributeData { Attack = 10, Hp = 99.9f }));
        // A negative sum ends at 0 instead of wrapping round in the unsigned result; hit ratio and
        // Mp carry no weight.
        Assert.Equal(0u, calc.GetCombatPower(new AttributeData { Hp = -5, HitRatio = 900, Mp = 50 }));
        var s = Servant(level: 3);
        calc.GetCombatPower(s, out uint power);
        Assert.Equal(calc.GetCombatPower(Attributes(s)), power);
        // Level 3 has 1200 hit points, 120 attack and 50 hit, so the power is 1200 + 360 + 50 =
        // 1610.
        Assert.Equal(1200u + 3 * 120 + 50, power);
    }

    [Theory]
    [InlineData(AttributeType.HP, 10u)]
    [InlineData(AttributeType.ATTACK, 30u)]
    [InlineData(AttributeType.MAGIC_ATTACK, 30u)]
    [InlineData(AttributeType.DEFENSE, 30u)]
    [InlineData(AttributeType.MAGIC_DEFENSE, 30u)]
    [InlineData(AttributeType.SPEED, 30u)]
    [InlineData(AttributeType.HIT, 10u)]
    [InlineData(AttributeType.DODGE, 10u)]
    [InlineData(AttributeType.CRITCAL_STRIKE, 10u)]
    [InlineData(AttributeType.CRITCAL_STRIKE_HURT, 10u)]
    [InlineData(AttributeType.FORTITUDE, 10u)]
    [InlineData(AttributeType.MP, 0u)]
    [InlineData(AttributeType.HIT_RATIO, 0u)]
    public void Each_stat_weighs_in_the_combat_power(AttributeType stat, uint power)
    {
        // 10 of the stat on top of 1 Hp
        var a = new AttributeData();
        // The stat is set first and the single hit point added after it, so that the HP case holds
        // 11. For stats without weight the result is then 1, which tells them from a record that
        // gives no power at all.
        a.Set(stat, 10);
        a.Hp += 1;
        Assert.Equal(power + 1, ServantAttributeManager.Instance.GetCombatPower(a));
    }

    [Theory]
    [InlineData(0u, 100f + 1)]
    [InlineData(1u, 100f + 1 + 2)]
    [InlineData(2u, 100f + 1 + 2 + 4)]
    public void Awakening_adds_rows_0_to_the_servants_level(uint awaken, float attack)
    {
        // Each value is a power of two, so a sum shows exactly which rows went in: level 2 adds 1
        // + 2 + 4, and the 8 of row 3 must stay out.
        Load(UpgradeAwakenTableManager.Instance, "怪物编号,觉醒等级,觉醒物攻\n1001,0,1\n1001,1,2\n1001,2,4\n1001,3,8\n");
        var s = Servant();
        s.AwakenLevel = awaken;
        Assert.Equal(attack, Attributes(s).Attack);
    }

    /// <summary>
    /// Break rows add up from 0 to the break level. Stars add one whole table (112) for each break
    /// level reached, then rows 0 up to the star level. For break 2 and star 0 that is 100 + 7 + 8
    /// + 224 + 16 = 355. The flag decides only about the extra of the current break level.
    /// </summary>
    public static TheoryData<uint, uint, bool, float> BreakCases => new()
    {
        // break level, star level, extras of the last level, Attack
        { 0, 1, true, 100 + 1 + 16 + 32 },                       // break row 0, star rows 0..1, no extras
        { 2, 0, true, 100 + 7 + 8 + 2 * (16 + 32 + 64) + 16 },   // break rows 0..2, extras 1 (2 is a skill), two whole star tables + row 0
        { 1, 2, false, 100 + 3 + 2 * (16 + 32 + 64) },          // extras of level 1 left out; one whole table + rows 0..2
        { 1, 2, true, 100 + 3 + 8 + 2 * (16 + 32 + 64) },
        { 0, 1, false, 100 + 1 + 16 + 32 },
        { 2, 0, false, 100 + 7 + 8 + 2 * (16 + 32 + 64) + 16 },  // extras of levels below the last: 1
    };

    [Theory]
    [MemberData(nameof(BreakCases))]
    public void Break_stars_and_extras_follow_the_break_level(uint breakLevel, uint starLevel, bool extras, float attack)
    {
        Load(UpgradeBreakTableManager.Instance, "怪物编号,突破等级,突破物攻\n1001,0,1\n1001,1,2\n1001,2,4\n");
        Load(UpgradeStarTableManager.Instance, "怪物编号,突破等级,升星物攻\n1001,0,16\n1001,1,32\n1001,2,64\n");
        // The row of level 1 is an attribute, 8 attack. The row of level 2 has type 1, so its 99
        // never reaches the attack and only its coefficient 0.5 counts.
        Load(UpgradeBreakAdditionalTableManager.Instance, "怪物编号,突破等级,增加属性编号,属性数值,类型,技能系数\n1001,1,4,8,0,\n1001,2,4,99,1,0.5\n");
        var s = Servant();
        s.BreakLevel = breakLevel;
        s.StarLevel = starLevel;
        Assert.Equal(attack, Attributes(s, null, extras).Attack);
        // The skill factor is 1 plus the coefficient of the level 2 row, and it does not depend on
        // the extras flag.
        Assert.Equal(breakLevel == 2 ? 1.5f : 1f, ServantAttributeManager.Instance.GetSkillAttribute(s));
    }

    /// <summary>
    /// Each treasure gives 2 attack per level. The suit's first tier gives 1 attack per level and
    /// needs a variable number of pieces; its second needs 3 pieces and gives a fraction of 0.1 per
    /// level.
    /// </summary>
    private static void Treasures(byte needSuitOne)
    {
        Load(TreasureTableManager.Instance, "编号,套装编号,属性编号,属性\n7001,1,7,2\n7002,1,7,2\n7003,1,7,2\n");
        Load(TreasureSuitTableManager.Instance, $"套装编号,套数1,属性编号1,属性,套数2,属性编号2,属性百分百\n1,{needSuitOne},7,1,3,8,0.1\n");
    }

    /// <summary>
    /// Levels fill the positions from 1 upwards, with items from 7001 on. Treasures has rows for
    /// 7001 to 7003, so up to three levels make sense here.
    /// </summary>
    private static ServantData Wearing(params uint[] levels)
    {
        var s = Servant();
        for (int i = 0; i < levels.Length; i++)
            s.DicTreasure[(TreasurePositionType)(i + 1)] = new TreasureData { ItemId = 7001 + (uint)i, Level = levels[i] };
        return s;
    }

    [Theory]
    [InlineData((byte)2, 100f + 42 + 7)]  // the 2nd highest of 5, 9, 7 is 7
    [InlineData((byte)4, 100f + 42)]      // fewer pieces than the suit needs
    [InlineData((byte)1, 100f + 42 + 9)]  // a one-piece tier takes the highest level
    public void Treasures_add_their_levels_and_the_suit_takes_the_needed_highest_level(byte need, float attack)
    {
        Treasures(need);
        var s = Wearing(5, 9, 7);
        Own(s);
        // With a need of 2 the sum is 100 + 2 × 21 + 7 = 149, times 1.5 gives 223.5, rounded up to
        // 224. With a need of 4 the first tier drops out, yet the second still multiplies 142.
        var a = Attributes(s);
        // second tier: 3 pieces, fraction 0.1 × the 3rd highest level (5) on the multiplied sum
        Assert.Equal(MathF.Ceiling(attack * (0.1f * 5 + 1f)), a.Attack);
    }

    [Fact]
    public void A_servant_not_owned_gets_no_palace_bond_or_treasure_bonus()
    {
        Treasures(2);
        Load(UpgradePalaceTableManager.Instance, "等级差间距,宫力物攻,宫力命中\n0,5,1\n1,6,2\n");
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().Palace = new PalaceData { Level = 1 };
        var s = Wearing(5, 9, 7);
        // Palace level 1 and three treasures are in place, but until Own is called the servant
        // keeps its bare 100 attack and 50 hit.
        Assert.Equal((100f, 50f), (Attributes(s).Attack, Attributes(s).Hit));
        Own(s);
        var owned = Attributes(s);
        // The palace adds rows 0 and 1, so 5 + 6 = 11 attack and 1 + 2 = 3 hit. The suit's
        // fraction also multiplies the palace share: 160 × 1.5 = 240.
        Assert.Equal(MathF.Ceiling((100f + 11 + 49) * 1.5f), owned.Attack);
        Assert.Equal(53f, owned.Hit);
    }

    [Fact]
    public void The_palace_sum_stops_at_the_first_missing_level()
    {
        Load(UpgradePalaceTableManager.Instance, "等级差间距,宫力物攻\n0,5\n1,6\n3,100\n");
        // Level 5 is asked for, but row 2 does not exist. The call returns false and still hands
        // out the 5 + 6 gathered so far; the 100 of row 3 is not reached.
        Assert.False(ServantAttributeManager.Instance.GetPalaceAttribute(5, out var a));
        Assert.Equal(11f, a.Attack);
    }

    [Fact]
    public void Only_the_owned_protagonist_gets_the_official_grade_hit_points()
    {
        Load(AttributeTableManager.Instance, "属性编号,属性命名,属性名称\n3,生命,gpHp\n");
        Load(OfficialIntroduceTableManager.Instance, "官品编号,品级,官品属性,属性值\n1,3,3,500\n");
        UserInfo.Instance.OfficialGrade = 3;
        var hero = Servant(Protagonist);
        var card = Servant(Card);
        Own(hero, card);
        // Both are owned, yet the 500 hit points of grade 3 reach the protagonist only.
        Assert.Equal((1500f, 1000f), (Attributes(hero).Hp, Attributes(card).Hp));
        // This second call leaves the hero out of the owned servants, and the grade's bonus goes
        // with it.
        Own(card);
        Assert.Equal(1000f, Attributes(hero).Hp);
    }

    /// <summary>
    /// The bond's level is the lower of the two break levels plus 1, limited to the last row. With
    /// 1 and 1 it is level 2, whose 20 grows by the partner's factor of 0.2 to 24.
    /// </summary>
    public static TheoryData<uint, uint, byte, float> BondCases => new()
    {
        // own break, partner break, partner activation count, Attack
        { 0, 3, 0, 100 + 10 },        // the partner's higher break level: own level + 1 → level 1
        { 1, 1, 2, 100 + 24 },        // level 2, factor 0.2 from the partner's count
        { 5, 5, 0, 100 + 30 },        // level 6 beyond three rows: the last row
    };

    [Theory]
    [MemberData(nameof(BondCases))]
    public void Bonds_take_the_lower_break_level_and_the_partners_factor(uint ownBreak, uint partnerBreak, byte count, float attack)
    {
        Load(KizunaTableManager.Instance, $"随从编号,渊源序列,渊源随从,渊源等级,渊源属性,渊源加成\n{Card},1,{Partner},1,5,10\n{Card},1,{Partner},2,5,20\n{Card},1,{Partner},3,5,30\n");
        Load(KizunaAdditionTableManager.Instance, "激活次数,效果加成\n0,0\n2,0.2\n");
        var s = Servant();
        s.BreakLevel = ownBreak;
        s.ActivationKizunaLevel = 3; // the servant's own count plays no part
        s.DicKizuna[KizunaType.One] = new KizunaData { Type = KizunaType.One, Activation = true };
        s.DicKizuna[KizunaType.Two] = new KizunaData { Type = KizunaType.Two, Activation = true }; // no table slot
        var partner = Servant(Partner);
        partner.BreakLevel = partnerBreak;
        partner.ActivationKizunaLevel = count;
        Own(s, partner);
        Assert.Equal(attack, Attributes(s).Attack);
        // The table and the partner are unchanged, so the drop back to 100 comes from the
        // activation flag alone.
        s.DicKizuna[KizunaType.One].Activation = false;
        Assert.Equal(100f, Attributes(s).Attack);
    }

    [Theory]
    [InlineData(true, 100f)]   // levels 1, 2, 4 and level 3 in effect: no row, the bond adds nothing
    [InlineData(false, 100f)]  // the partner not owned
    public void A_bond_without_its_level_row_or_its_partner_adds_nothing(bool ownPartner, float attack)
    {
        // The rows jump from level 2 to level 4. Two break levels of 2 ask for level 3, and
        // neither neighbouring row may stand in for it.
        Load(KizunaTableManager.Instance, $"随从编号,渊源序列,渊源随从,渊源等级,渊源属性,渊源加成\n{Card},1,{Partner},1,5,10\n{Card},1,{Partner},2,5,20\n{Card},1,{Partner},4,5,40\n");
        Load(KizunaAdditionTableManager.Instance, "激活次数,效果加成\n0,0\n");
        var s = Servant();
        s.BreakLevel = ownPartner ? 2u : 0u;
        s.DicKizuna[KizunaType.One] = new KizunaData { Type = KizunaType.One, Activation = true };
        var partner = Servant(Partner);
        partner.BreakLevel = 2;
        if (ownPartner) Own(s, partner);
        else Own(s);
        Assert.Equal(attack, Attributes(s).Attack);
    }

    /// <summary>
    /// Makes one upgrade row for level 1, where every piece holds a pair of attack and hit: the
    /// weapon 10 and 1, up to the necklace with 60 and 6. Only the weapon's evolution at rank 1 has
    /// a bonus, half of the piece; a level other than 1 has no upgrade row.
    /// </summary>
    private static void Equipment()
    {
        Load(UpgradeEquipmentTableManager.Instance, "职业,等级,属性,武器,衣服,腰带,帽子,鞋子,项链\n1,1,\"1,9\",\"10,1\",\"20,2\",\"30,3\",\"40,4\",\"50,5\",\"60,6\"\n");
        Load(EquipmentEvolutionTableManager.Instance, "部位,阶级,增加百分比\n1,1,0.5\n2,0,0\n3,0,0\n4,0,0\n5,0,0\n6,0,0\n");
        Load(FormulaTableManager.Instance, "公式编号\n30005\n");
        Load(UpgradeJewelTableManager.Instance, "职业,宝石类型编号,宝石属性编号,宝石属性公式编号\n1,11,3,30005\n");
        Load(EquipmentInlaidJewelTypeTableManager.Instance, "职业,装备类型,宝石1,宝石2,宝石3\n1,1,11,11,11\n1,2,11,11,11\n1,3,11,11,11\n1,4,11,11,11\n1,5,11,11,11\n1,6,11,11,11\n");
    }

    /// <summary>
    /// Builds six pieces at level 1, with evolution and three gems at level 1 on the weapon alone
    /// and at 0 elsewhere. Evolution and gem sums therefore come from the first piece, which the
    /// walks below reach before any gap.
    /// </summary>
    private static ServantData Equipped(bool withNecklace = true)
    {
        var s = Servant();
        for (var t = EquipmentType.Weapon; t <= EquipmentType.Necklace; t++)
        {
            if (t == EquipmentType.Necklace && !withNecklace) continue;
            var piece = new EquipmentData { Type = t, Level = 1, EvolutionLevel = t == EquipmentType.Weapon ? 1u : 0 };
            for (var p = JewelPositionType.One; p <= JewelPositionType.Three; p++)
                piece.DicJewel[p] = new JewelData { Level = t == EquipmentType.Weapon ? 1u : 0 };
            s.DicEquipment[t] = piece;
        }
        return s;
    }

    [Fact]
    public void Equipment_gems_and_evolution_add_to_primary_and_secondary_stats()
    {
        Equipment();
        var a = Attributes(Equipped());
        // pieces 10..60, weapon evolution 0.5 × 10, three weapon gems of formula 30005 at level 1
        Assert.Equal(100f + 210 + 5 + 360, a.Attack);
        // 50 + 21 + 0.5 = 71.5 is rounded up to 72, so the half point from the evolution is
        // visible in the total.
        Assert.Equal(MathF.Ceiling(50f + 21 + 0.5f), a.Hit); // the weapon's Hit 1 evolves by half too
        Assert.True(ServantAttributeManager.Instance.GetEquipmentCombatPower(Equipped(), EquipmentType.Weapon, out uint power));
        // The power of one piece counts the piece and its gems but not its evolution: 3 × 370 + 1
        // = 1111.
        Assert.Equal(3u * (10 + 360) + 1, power);
    }

    /// <summary>The growth screen's power of one source for an owned servant: each source alone, weighed as attack × 3, hit points and hit × 1.</summary>
    [Theory]
    [InlineData(StrongCombatValueType.EquipmentUpgrade, 3 * 210 + 21u)]   // pieces 10..60 attack, 1..6 hit
    [InlineData(StrongCombatValueType.JewelUpgrade, 3 * 360u)]            // three weapon gems
    [InlineData(StrongCombatValueType.EquipmentEvolution, 3 * 5u)]        // half the weapon's 10 attack and 1 hit, the fraction cut
    [InlineData(StrongCombatValueType.ServantEatFood, 3 * 7 + 40u)]
    [InlineData(StrongCombatValueType.ServantKizuna, 3 * 10u)]            // bond level 1
    [InlineData(StrongCombatValueType.ServantBreak, 3 * (1 + 2 + 8u))]     // break rows 0..1 and the extra of level 1, no stars
    [InlineData(StrongCombatValueType.ServantTreasure, 3 * (2 * 2 * 3 + 3u))] // two treasures at level 3, the two-piece suit at level 3
    public void Each_growth_source_gives_the_power_of_its_own_share(StrongCombatValueType source, uint power)
    {
        // Every source is filled at the same time, so a share that leaked into another would
        // change the expected number.
        Equipment();
        Treasures(2);
        Load(UpgradeBreakTableManager.Instance, "怪物编号,突破等级,突破物攻\n1001,0,1\n1001,1,2\n");
        // Loaded so that the 16 could show up: the break source must give 3 × 11 = 33 without it.
        Load(UpgradeStarTableManager.Instance, "怪物编号,突破等级,升星物攻\n1001,0,16\n");
        Load(UpgradeBreakAdditionalTableManager.Instance, "怪物编号,突破等级,增加属性编号,属性数值,类型,技能系数\n1001,1,4,8,0,\n");
        // Both break levels are 1, which asks for bond level 2; with a single row the last one,
        // level 1, is used and gives 10.
        Load(KizunaTableManager.Instance, $"随从编号,渊源序列,渊源随从,渊源等级,渊源属性,渊源加成\n{Card},1,{Partner},1,5,10\n");
        Load(KizunaAdditionTableManager.Instance, "激活次数,效果加成\n0,0\n");
        var s = Equipped();
        s.BreakLevel = 1;
        s.ForeverAttribute = new AttributeData { Attack = 7, Hp = 40 };
        s.DicKizuna[KizunaType.One] = new KizunaData { Type = KizunaType.One, Activation = true };
        // Two treasures give 2 × 2 × 3 = 12 attack and the two-piece tier adds 3. The third
        // position stays empty, so the tier with the fraction does not apply.
        for (int i = 0; i < 2; i++) s.DicTreasure[(TreasurePositionType)(i + 1)] = new TreasureData { ItemId = 7001 + (uint)i, Level = 3 };
        var partner = Servant(Partner);
        partner.BreakLevel = 1;
        Own(s, partner);
        Assert.Equal(power, ZRDataSubjectManager.Instance.GetData<DialogServantData>().GetCombatPower(Card, source));
    }

    /// <summary>The bond training's share goes to the protagonist alone.</summary>
    [Theory]
    [InlineData(Protagonist, 3 * 50u)]
    [InlineData(Card, 0u)]
    public void The_bond_training_source_is_the_protagonist_s(uint id, uint power)
    {
        Load(AttributeTableManager.Instance, "属性编号,属性命名\n21023,物攻\n");
        Load(KechienTrainTableManager.Instance, "编号,排序,阶数,级数,结缘属性,属性增加\n1002,1002,1,1,21023,50\n");
        var kechien = ZRDataSubjectManager.Instance.GetData<DialogKechienData>();
        (kechien.KechienTrainOrder, kechien.KechienTrainLv) = (1, 1);
        // Both are owned, so the card's 0 comes from who it is and not from ownership.
        Own(Servant(Protagonist), Servant(Card));
        Assert.Equal(power, ZRDataSubjectManager.Instance.GetData<DialogServantData>().GetCombatPower(id, StrongCombatValueType.Kechien));
    }

    [Theory]
    [InlineData(false, 5f)]  // the cap is missing: the shoe's evolution after it is not reached
    [InlineData(true, 5f)]   // the cap's level has no upgrade row: the same stop
    public void The_evolution_walk_stops_at_the_first_piece_without_its_upgrade_record(bool capAtUnknownLevel, float evolution)
    {
        Equipment();
        // The shoe now evolves by half, which would add 25 to the weapon's 5. A result of 5
        // therefore proves that the walk ended at the cap, the piece before it.
        Load(EquipmentEvolutionTableManager.Instance, "部位,阶级,增加百分比\n1,1,0.5\n2,0,0\n3,0,0\n4,0,0\n5,1,0.5\n6,0,0\n");
        var s = Equipped();
        s.DicEquipment[EquipmentType.Shoe].EvolutionLevel = 1;
        if (capAtUnknownLevel) s.DicEquipment[EquipmentType.Cap].Level = 2;
        else s.DicEquipment.Remove(EquipmentType.Cap);
        // The call reports failure through its return value, while the out record keeps the
        // weapon's share from before the stop.
        Assert.False(ServantAttributeManager.Instance.GetAllEquipmentEvolutionAttribute(s, out var evolved));
        Assert.Equal(evolution, evolved.Attack);
    }

    [Fact]
    public void A_missing_piece_stops_the_equipment_gem_and_evolution_walks_there()
    {
        Equipment();
        var s = Equipped(withNecklace: false);
        // Cap and necklace are both gone; the walk meets the cap first, and that is the piece the
        // error line names.
        s.DicEquipment.Remove(EquipmentType.Cap);
        var calc = ServantAttributeManager.Instance;
        Assert.False(calc.GetAllEquipmentAttribute(s, out var pieces));
        Assert.Equal(60f, pieces.Attack); // weapon, clothes and sash
        Assert.False(calc.GetAllEquipmentJewelAttribute(s, out var gems));
        Assert.Equal(360f, gems.Attack);
        Assert.Contains(_log.Errors, e => e.Contains("获取装备失败,不存在这个Cap装备。"));
        // A failed walk does not spoil the total: the parts gathered before the gap still count,
        // 100 + 60 + 5 + 360 = 525, and an info line notes the failure.
        Assert.Equal(100f + 60 + 5 + 360, Attributes(s).Attack);
        Assert.Contains("取装备属性失败", _log.Infos);
    }

    [Fact]
    public void A_servant_without_role_or_prototype_rows_gets_an_empty_record()
    {
        // An unknown role id yields an empty record and an info line, not an exception or a null.
        Assert.True(Attributes(Servant(999)).GetEmpty());
        Assert.Contains("不存在角色", _log.Infos);
    }

    [Theory]
    [InlineData(2, false)] // a monster never grows: no growth table is asked for
    [InlineData(3, true)]  // a servant's missing tables are a fault of the data
    public void Only_a_servant_or_the_leading_role_misses_its_growth_tables(byte roleType, bool logged)
    {
        // The same row is loaded with two role types and points to prototype 1001, so the base
        // attack is 100 either way and only the handling of the growth tables differs.
        Load(RoleTableManager.Instance,
            "怪物编号,怪物名称,怪物类型,原型编号,怪物职业,攻击参数,内力参数,防御参数,法防参数,速度参数,生命参数,命中参数,闪避参数,暴击参数,坚韧参数,暴伤参数,技能编号\n" +
            $"600001,掌事宫女,{roleType},1001,1,1,1,1,1,1,1,1,1,1,1,1,77\n");
        Assert.Equal(100f, Attributes(Servant(600001)).Attack);
        var calc = ServantAttributeManager.Instance;
        // For type 2 all four calls must succeed without any rows; for type 3 one false is enough.
        // The first call always runs, so b is assigned even when the rest of the chain is skipped.
        Assert.Equal(!logged, calc.GetBreakAttribute(Servant(600001), out var b) && calc.GetAwake(Servant(600001), out _)
            && calc.GetStarAttribute(Servant(600001), out _) && calc.GetBreakAdditionalAttribute(Servant(600001), out _));
        Assert.True(b.GetEmpty());
        Assert.Equal(logged, _log.Errors.Any(e => e.Contains("获取突破表失败")));
        Assert.Equal(logged, _log.Infos.Contains("取突破属性失败"));
    }

    [Fact]
    public void Level_only_and_companion_shares()
    {
        var calc = ServantAttributeManager.Instance;
        // Level 2 is one step of growth, 100 + 10 and 1000 + 100, with Hit and Mp left at their
        // base values.
        Assert.True(calc.GetUpgaredAttribute(Servant(level: 2), out var up));
        Assert.Equal((110f, 1100f, 50f, 11f), (up.Attack, up.Hp, up.Hit, up.Mp));
        // Success with an empty record: having no companion share is not a failure, unlike the
        // unknown role 999 below, which returns false.
        Assert.True(calc.GetCompanionAttribute(Servant(level: 2), out var companions));
        Assert.True(companions.GetEmpty());
        Assert.False(calc.GetUpgaredAttribute(Servant(999), out _));
    }
}
