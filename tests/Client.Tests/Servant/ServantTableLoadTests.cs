/*
 * Loads small CSV texts into the table managers and checks what their lookups return for servant
 * growth, equipment, gems, bonds and jobs. The first line of each text names the columns, and a
 * column that is left out or empty reads as zero or as an empty value. The managers are shared
 * instances, so each test loads the rows it depends on over the base tables set up in the
 * constructor. The last test goes on from tables to records and checks the battle view built from
 * both.
 */
namespace Client.Tests.Servant;

using static ServantTables;

public sealed class ServantTableLoadTests : IDisposable
{
    /// <summary>
    /// Keeps the log lines written during a test, so that a complaint about a bad row can be
    /// asserted.
    /// </summary>
    private readonly LogCapture _log;

    public ServantTableLoadTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
        // The growth rows below are keyed by 1001 while most lookups pass Card, so the base rows
        // have to link the servant to that number.
        Base();
    }

    public void Dispose() => _log.Dispose();

    [Fact]
    public void Growth_tables_read_by_title_in_any_order_and_the_later_row_of_a_level_wins()
    {
        // Both rows describe level 0 of 1001, with shuffled columns and one unknown title. The
        // second row replaces the first, giving speed 3 and 9 instead of 4.
        Load(UpgradeStarTableManager.Instance, "升星速度,其他,怪物编号,突破等级,升级需要道具,升级需要道具数量,暴伤\n,x,1001,0,\"1,2,3\",\"5,0,7\",4\n3,x,1001,0,\"1,2,3\",\"5,0,7\",9\n");
        Load(UpgradeBreakTableManager.Instance, "怪物编号,突破等级,需要玩家等级,升级需要道具,升级需要道具数量\n1001,1,20,\"1,2,3\",\"5,0,7\"\n");
        Load(UpgradeAwakenTableManager.Instance, "怪物编号,觉醒等级,需要玩家等级,升级需要道具,升级需要道具数量\n1001,1,30,\"1,2,3\",\"5,0,-7\"\n");
        // Two titles end alike; the palace bonus must come from the prefixed column, 6, and not
        // from the plain one, 99.
        Load(UpgradePalaceTableManager.Instance, "升级需要宫力,等级差间距,宫力暴伤,暴伤\n40,2,6,99\n");

        Assert.True(UpgradeStarTableManager.Instance.TryGetStarAttribute(Card, 0, out var star));
        Assert.Equal((3f, 9f), (star.Speed, star.CrticalStrikeHurt));
        // An item whose count is zero is left out together with its count: items 1, 2, 3 with 5,
        // 0, 7 become 1, 3 with 5, 7.
        Assert.True(UpgradeStarTableManager.Instance.TryGetStarNeedItems(Card, 0, out var ids, out var counts));
        Assert.Equal(new uint[] { 1, 3 }, ids);
        Assert.Equal(new uint[] { 5, 7 }, counts);
        Assert.True(UpgradeBreakTableManager.Instance.TryGetBreakNeed(Card, 1, out ids, out counts, out uint level));
        Assert.Equal(new uint[] { 1, 3 }, ids);
        Assert.Equal(new uint[] { 5, 7 }, counts);
        Assert.Equal(20u, level);
        // Unlike the star and break lookups, this one filters nothing: zero and negative counts
        // come back signed, so a caller must expect them.
        Assert.True(UpgradeAwakenTableManager.Instance.TryGetAwakenNeed(Card, 1, out var allIds, out var signed, out level));
        Assert.Equal(new uint[] { 1, 2, 3 }, allIds);
        Assert.Equal(new[] { 5, 0, -7 }, signed);
        Assert.Equal(30u, level);
        Assert.True(UpgradePalaceTableManager.Instance.TryGetValue(2, out var palace));
        Assert.Equal((40u, 6f), (palace.NeedExp, palace.AttributeData.CrticalStrikeHurt));

        // a missing role row or level: false with fresh empty values
        Assert.False(UpgradeBreakTableManager.Instance.TryGetBreakNeed(999, 1, out ids, out counts, out level));
        Assert.Equal((0, 0, 0u), (ids.Count, counts.Count, level));
        // Level 5 has no row although the servant has one, and the result is an empty attribute
        // set rather than null or the previous value.
        Assert.False(UpgradeStarTableManager.Instance.TryGetStarAttribute(Card, 5, out star));
        Assert.True(star.GetEmpty());
    }

    [Fact]
    public void Growth_rows_above_level_0_carry_their_silver_needs_bonuses_and_skill_factor()
    {
        // The reward silver is read from the row itself, while the speed bonus goes through the
        // lookup by servant.
        Load(UpgradeStarTableManager.Instance, "怪物编号,突破等级,升级奖励银两,升星速度\n1001,1,500,3\n");
        Load(UpgradeBreakTableManager.Instance, "怪物编号,突破等级,觉醒等级,升级需要银两,突破生命\n1001,2,1,800,40\n");
        Load(UpgradeAwakenTableManager.Instance, "怪物编号,觉醒等级,升级需要银两,觉醒物攻\n1001,2,900,7\n");
        Load(UpgradeBreakAdditionalTableManager.Instance, "怪物编号,突破等级,类型,技能系数\n1001,4,1,0.25\n");
        Load(UpgradeJewelTableManager.Instance, "职业,宝石类型编号,对应宝石编号\n2,21,500018\n");

        Assert.True(UpgradeStarTableManager.Instance.TryGetStarAttribute(Card, 1, out var star));
        Assert.Equal((3f, 500u), (star.Speed, UpgradeStarTableManager.Instance[1001].DicStarTableData[1].RewardSilver));
        Assert.True(UpgradeBreakTableManager.Instance.TryGetBreakAttribute(Card, 2, out var breaking));
        var breakRow = UpgradeBreakTableManager.Instance[1001].DicBreakTableData[2];
        Assert.Equal((40f, 1u, 800u), (breaking.Hp, breakRow.NeedAwakenLevel, breakRow.NeedSilver));
        // The out variable still holds the level 2 bonus here, so the check after it shows that a
        // failed lookup overwrites it.
        Assert.False(UpgradeBreakTableManager.Instance.TryGetBreakAttribute(Card, 3, out breaking));
        Assert.True(breaking.GetEmpty());
        Assert.True(UpgradeAwakenTableManager.Instance.TryGetAwakenAttribute(Card, 2, out var awaken));
        Assert.Equal((7f, 900u), (awaken.Attack, UpgradeAwakenTableManager.Instance[1001].DicAwakeningTableData[2].NeedSilver));
        Assert.False(UpgradeAwakenTableManager.Instance.TryGetAwakenAttribute(Card, 3, out awaken));
        Assert.True(awaken.GetEmpty());
        var skill = UpgradeBreakAdditionalTableManager.Instance[1001].DicBreakAdditional[4];
        Assert.Equal((SkillOrAttributeType.SKILL, 0.25f), (skill.Type, skill.Skill));
        // The gem's kind is derived from the item number in the row, 500018, and not from the type
        // number 21 that keys it.
        Assert.Equal(MoneyType.MAGIC_ATTACK_DEBRIS, UpgradeJewelTableManager.Instance[2].DicJewel[21].JewelType);
    }

    [Fact]
    public void Break_extras_are_keyed_by_prototype_stop_at_an_unknown_attribute_and_ignore_the_type()
    {
        // Id 4 is attack and takes 8; 99 is unknown and ends the reading, so the second 4 with its
        // 9 neither adds to nor replaces the 8.
        Load(UpgradeBreakAdditionalTableManager.Instance, "怪物编号,突破等级,增加属性编号,属性数值,类型,技能描述\n1001,1,\"4,99,4\",\"8,1,9\",0,\n1001,2,,,1,技能\n");
        var m = UpgradeBreakAdditionalTableManager.Instance;
        Assert.True(m.TryGetBreakAttribute(1001, 1, out var a, out var types));
        Assert.Equal(8f, a.Attack);
        Assert.Equal(new[] { AttributeType.ATTACK }, types);
        // A row without attributes is still found: true means that the row exists, not that it
        // gives a bonus.
        Assert.True(m.TryGetBreakAttribute(1001, 2, out a));
        Assert.True(a.GetEmpty());
        Assert.Equal("技能", m[1001].DicBreakAdditional[2].SKillDescribe);
        Assert.False(m.TryGetBreakAttribute(Card, 1, out _)); // a servant id is not a prototype id
    }

    [Fact]
    public void Equipment_rows_give_each_piece_its_silver_and_bonus_and_the_first_two_stats_in_screen_order()
    {
        // The attribute names decide which stat an id feeds, so this table is loaded before the
        // equipment rows that refer to it.
        Load(AttributeTableManager.Instance, "属性编号,属性名称\n1,qhAtk\n2,qhHp\n3,qhSpd\n");
        Load(UpgradeEquipmentTableManager.Instance, "id,职业,等级,腰带银两,项链银两,属性,武器,衣服\n7,1,1,300,600,\"1,2\",\"10,50\",\"0,0\"\n8,1,2,,,\"3,2\",\"5,9\",\n");
        var m = UpgradeEquipmentTableManager.Instance;
        var row = m[1].DicEquipment[1];
        Assert.Equal((300u, 600u, 0u), (row.DicNeedSilver[EquipmentType.Sash], row.DicNeedSilver[EquipmentType.Necklace], row.DicNeedSilver[EquipmentType.Weapon]));
        // Each number of a piece pairs by position with the attribute list: ids 1,2 and values
        // 10,50 give attack 10 and health 50.
        Assert.True(m.GetAddAttribute(JobType.YULIN, 1, EquipmentType.Weapon, out var weapon));
        Assert.Equal((10f, 50f), (weapon.Attack, weapon.Hp));
        // Subtracting the expected set and finding nothing left checks every stat at once,
        // including those that must stay zero.
        Assert.True((weapon - new AttributeData { Attack = 10, Hp = 50 }).GetEmpty());
        // The map holds an entry for all six pieces, even though the text has columns for only two
        // of them.
        Assert.Equal(6, row.DicAttribute.Count);

        // The row lists speed before health, yet health comes back first: the order is fixed by
        // the screen and not by the table.
        Assert.True(m.GetAddAttributeType(JobType.YULIN, 2, EquipmentType.Weapon, out var one, out var two));
        Assert.Equal((AttributeType.HP, AttributeType.SPEED), (one, two));
        // Both values of this piece are 0, so neither stat counts and the lookup reports false.
        Assert.False(m.GetAddAttributeType(JobType.YULIN, 1, EquipmentType.Clothe, out one, out two));
        Assert.Equal((AttributeType.NONE, AttributeType.NONE), (one, two));
        Assert.False(m.GetAddAttribute(JobType.HANLIN, 1, EquipmentType.Weapon, out weapon));
        Assert.False(m.GetAddAttributeType(JobType.HANLIN, 1, EquipmentType.Weapon, out one, out two));
        Load(UpgradeEquipmentTableManager.Instance, "职业,等级,属性,武器\n1,3,\"3,2\",\"0,4\"\n");
        Assert.False(m.GetAddAttributeType(JobType.YULIN, 3, EquipmentType.Weapon, out one, out two)); // one stat only
        // False does not mean that nothing was found: speed is 0 and skipped, while health with 4
        // is still handed out as the first stat.
        Assert.Equal((AttributeType.HP, AttributeType.NONE), (one, two));
    }

    /// <summary>
    /// Each row gives formula, level and expected attack. The results are not the level 1 figure
    /// times the level: 30001 gives 29 at level 1 but 144, not 145, at level 5, so rounding has to
    /// come after the level is applied. Level 0 gives 0.
    /// </summary>
    public static TheoryData<uint, uint, float> Formulas => new()
    {
        { 30000, 1, 144 }, { 30001, 1, 29 }, { 30002, 1, 16 }, { 30003, 1, 14 }, { 30005, 1, 120 }, { 30006, 1, 32 },
        { 30008, 1, 19 }, { 30010, 1, 132 }, { 30011, 1, 26 }, { 30012, 1, 16 }, { 30015, 1, 20 },
        { 30001, 5, 144 }, { 30011, 5, 132 }, { 30003, 8, 111 },
        { 30019, 1, 20 }, { 30001, 0, 0 }, { 30013, 0, 0 }, { 30020, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Formulas))]
    public void Gem_formulas_by_level(uint formula, uint level, float value)
    {
        // Writes ids 30000 to 30020, so the zero expected for 30020 does not come from a missing
        // row.
        Load(FormulaTableManager.Instance, "公式编号\n" + string.Join("\n", Enumerable.Range(30000, 21)) + "\n");
        UpgradeJewelTableManager.Instance.GetAddAttribute(level, 3, formula, out var a);
        Assert.Equal(value, a.Attack);
    }

    [Fact]
    public void Gem_rows_sockets_money_and_rounding()
    {
        // Money type 2 reads as gold and 1 as silver; 4 is neither and leaves the value at zero.
        Load(UpgradeJewelTableManager.Instance, "职业,宝石类型编号,宝石最大等级,货币类型,宝石属性编号,宝石属性公式编号\n1,11,9,2,3,30000\n1,12,5,1,3,30000\n1,13,5,4,3,30000\n");
        Load(EquipmentInlaidJewelTypeTableManager.Instance, "职业,装备类型,宝石1,宝石2,宝石3,名字\n1,1,11,12,13,武器\n");
        var m = UpgradeJewelTableManager.Instance;
        Assert.Equal((MoneyType.GOLD, MoneyType.SILVER, (MoneyType)0), (m[1].DicJewel[11].NeedMoneyType, m[1].DicJewel[12].NeedMoneyType, m[1].DicJewel[13].NeedMoneyType));
        // The limit is found in two steps: the weapon's first socket names gem type 11, whose row
        // allows level 9.
        Assert.Equal(9, m.GetJewelMax(JobType.YULIN, EquipmentType.Weapon, JewelPositionType.One));
        // Sockets run from 1 to 3; the numbers just outside must give false, 0 and an empty bonus
        // instead of throwing.
        foreach (var bad in new[] { (JewelPositionType)0, (JewelPositionType)4 })
        {
            Assert.False(m.TryGetJewelData(JobType.YULIN, EquipmentType.Weapon, bad, out _));
            Assert.Equal(0, m.GetJewelMax(JobType.YULIN, EquipmentType.Weapon, bad));
            m.GetJewelAttribute(JobType.YULIN, EquipmentType.Weapon, bad, 3, out var none);
            Assert.True(none.GetEmpty());
        }
        // The prices fit 500 × (level + 1): level 9 costs 5000.
        Assert.Equal((500u, 1000u, 5000u), (m.GetNeedMoney(0), m.GetNeedMoney(1), m.GetNeedMoney(9)));
        // Rounding goes away from zero, so 2.4 becomes 3 and -2.4 becomes -3, while a whole number
        // stays as it is.
        Assert.Equal(new[] { 3m, 3m, 3m, -3m, 7m }, new[] { 2.4m, 2.5m, 2.6m, -2.4m, 7m }.Select(v => m.RoundUp(v, 0)));
        Assert.True(EquipmentInlaidJewelTypeTableManager.Instance.TryGetJewelTypeTableData(JobType.YULIN, EquipmentType.Weapon, out var socket));
        Assert.Equal("武器", socket.Name);
    }

    [Fact]
    public void Evolution_rows_by_piece_and_level()
    {
        Load(EquipmentEvolutionTableManager.Instance, "部位,阶级,图标,品质\n1,0,a,1\n1,0,b,2\n");
        var m = EquipmentEvolutionTableManager.Instance;
        // Both rows share piece 1 and level 0, so the later one supplies the icon and the frame.
        Assert.Equal(("b", 2u), (m.GetEquipmentIcon(0, EquipmentType.Weapon), m.GetEquipmentFrame(0, EquipmentType.Weapon)));
        Assert.Equal((null, 0u), (m.GetEquipmentIcon(1, EquipmentType.Weapon), m.GetEquipmentFrame(1, EquipmentType.Weapon)));
    }

    [Fact]
    public void Bond_lines_nest_by_servant_slot_and_level_and_the_first_line_of_a_slot_fixes_it()
    {
        Load(KizunaTableManager.Instance, "随从编号,渊源序列,渊源随从,渊源等级,渊源属性,渊源加成\n" +
            "300001,1,300002,1,\"5,6\",\"10,20\"\n" +
            "300001,1,300009,1,\"6,5,5\",\"7,1,3\"\n" +  // same level again: replaces the level, not the partner
            "300001,1,300009,2,\"5,99,6\",\"4,4,4\"\n" + // an unknown id drops what follows
            "300001,2,300003,1,5,8\n");                 // fewer than two ids
        Load(KizunaAdditionTableManager.Instance, "激活次数,效果加成\n1,x\n");
        var slot = KizunaTableManager.Instance[Card].DicKizuna[KizunaType.One];
        // Partner and stat types stay as the first line set them, although later lines of the slot
        // name 300009 and list the ids in another order.
        Assert.Equal((300002u, AttributeType.ATTACK, AttributeType.HP), (slot.ServantId, slot.OneAttributeType, slot.TwoAttributeType));
        // The repeated id 5 has 1 and then 3; the later value wins, so attack is 3 and not the sum
        // 4.
        Assert.Equal((3f, 7f), (slot.DicKizuna[1].Attribute.Attack, slot.DicKizuna[1].Attribute.Hp));
        // Id 5 gives attack 4, then 99 stops the reading, so the 4 meant for health is lost.
        Assert.Equal((4f, 0f), (slot.DicKizuna[2].Attribute.Attack, slot.DicKizuna[2].Attribute.Hp));
        var single = KizunaTableManager.Instance[Card].DicKizuna[KizunaType.Two];
        Assert.Equal((AttributeType.ATTACK, AttributeType.NONE), (single.OneAttributeType, single.TwoAttributeType));
        Assert.Contains(_log.Lines, l => l.Message.Contains("slot 2 level 1 lists 1 attribute ids"));
        // The text x is not a number and reads as 0 instead of failing the load.
        Assert.Equal(0f, KizunaAdditionTableManager.Instance[1].Addition);

        var record = new KizunaData();
        record.SetTable(KizunaTableManager.Instance[Card]);
        // The record refers to the table's own map, so writing to it would change the table for
        // every servant that uses it.
        Assert.Same(KizunaTableManager.Instance[Card].DicKizuna, record.DicKizuna);
    }

    [Theory]
    [InlineData("\"1,2,3\"", "\"5,7\"", new uint[] { 1, 2 }, new uint[] { 5, 7 })] // more items than counts
    [InlineData("\"1,2\"", "\"5,0,7\"", new uint[] { 1 }, new uint[] { 5 })]     // more counts than items
    public void A_need_list_pairs_items_and_counts_only_as_far_as_both_go(string items, string counts, uint[] ids, uint[] numbers)
    {
        // In the first case item 3 has no count and is dropped; in the second, item 2 has count 0
        // and the 7 has no item, so only item 1 is left.
        Load(UpgradeBreakTableManager.Instance, $"怪物编号,突破等级,需要玩家等级,升级需要道具,升级需要道具数量\n1001,1,20,{items},{counts}\n");
        Assert.True(UpgradeBreakTableManager.Instance.TryGetBreakNeed(Card, 1, out var got, out var gotCounts, out uint level));
        Assert.Equal(ids, got);
        Assert.Equal(numbers, gotCounts);
        Assert.Equal(20u, level);
    }

    [Fact]
    public void Job_and_servant_experience_tables()
    {
        Load(ServantExpTableManager.Instance, "等级,升级所需经验,升级需要道具编号\n1,100,\"10,11\"\n");
        // No job table is loaded here, so the name comes from the base tables; an unknown job
        // gives an empty text and not null.
        Assert.Equal(("御林", ""), (JobTableManager.Instance.GetJobName(1), JobTableManager.Instance.GetJobName(7)));
        Assert.True(ServantExpTableManager.Instance.TryGetNeedItems(1, out var items));
        Assert.Equal(new uint[] { 10, 11 }, items);
        Assert.False(ServantExpTableManager.Instance.TryGetNeedItems(2, out items));
        Assert.Empty(items);
    }

    [Fact]
    public void A_new_servant_record_starts_empty_and_its_battle_view_shares_its_maps()
    {
        var s = new ServantData();
        // A new record has its collections ready, so readers and screens can fill or count them
        // without a null check.
        Assert.Empty(s.DicEquipment);
        Assert.Empty(s.DicKizuna);
        Assert.Empty(s.DicTreasure);
        Assert.Empty(s.DicTreasureEquipment);
        Assert.Empty(s.DicAccomplishment);
        Assert.Empty(s.TreasureSuitOneIdList);
        Assert.True(s.ForeverAttribute.GetEmpty());

        UserInfo.Instance.strName = "我";
        var data = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        var hero = Servant(Protagonist);
        var card = Servant(Card);
        card.SkillId = 5;
        Own(hero, card);
        Assert.True(data.GetNewCombatServant(Protagonist, out var heroView, true));
        Assert.True(data.GetNewCombatServant(Card, out var cardView, true));
        // The leading role is shown under the player's own name, while the card takes its name
        // from the tables and its skill from the record.
        Assert.Equal(("我", 77u), (heroView.Name, heroView.PostiveSkillId));
        Assert.Equal(("小翠", 5u, JobType.YULIN, "御林"), (cardView.Name, cardView.PostiveSkillId, cardView.JobType, cardView.JobName));
        // The view holds the same map as the record, not a copy, so a change to one is seen in the
        // other.
        Assert.Same(card.DicEquipment, cardView.DicEquipment);
        Assert.Equal(ServantAttributeManager.Instance.GetCombatPower(cardView.Attribute), cardView.CombatPower);
        Assert.True(data.GetNewCombatServant(Partner, out var tableView, true)); // not owned: from the tables
        Assert.Equal(tableView.Attribute.Hp, tableView.HpMax);
    }
}
