/*
 * Checks how the servant hub turns records and table rows into battle units. A test loads its rows
 * first and then calls UpdateServantList, because the cached units in dicCombatServant are
 * computed from the tables and records at that moment. It then asks the hub for a cached, a new or
 * an enemy unit and compares level, hit points and attack with sums of base value plus growth per
 * level above 1. The hub, the tables, the arena info and the world boss's hit points sit behind
 * shared instances, so each test sets up the state it reads.
 */
namespace Client.Tests.Servant;

using static HubTables;

/// <summary>Battle units from servant records: the cached unit, fresh and table-made units, arena opponents and bosses.</summary>
public sealed class ServantUnitTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in text order, so the tables are set up before the log capture is
    /// constructed. The missing-row test compares the whole error list and relies on a clean start.
    /// </summary>
    private readonly HubTables _t = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        // Released in the reverse order of construction.
        _log.Dispose();
        _t.Dispose();
    }

    [Fact]
    public void An_owned_servant_fights_with_its_own_skill_and_scale_and_the_leading_role_with_the_players_name()
    {
        // The record's skill 88 differs from the 77 that the leading role and the unowned Partner
        // get below, so the assertion shows that the record decides and not the role row.
        var card = Full(Card, level: 2);
        card.SkillId = 88;
        card.DicAccomplishment[10000] = new AccomplishmentLevelData { Id = 10000, AccomplishmentLevel = 2 };
        Hub.UpdateServantList(new List<ServantData> { card, Full(Leader, embattle: false, station: EmbattlePositionType.Two) });

        Assert.True(Hub.GetNewCombatServant(Card, out var unit, true));
        Assert.Equal((88u, 88u, 0.8f, "小翠"), (unit.PostiveSkillId, unit.SkillId, unit.Scale, unit.Name));
        Assert.Same(card.DicEquipment, unit.DicEquipment);
        Assert.Empty(unit.DicAccomplishment); // talents are inside the attributes
        // A new unit is a separate object from the cached one, yet its equipment dictionary is the
        // record's own instance. A change to that dictionary through the unit therefore also
        // changes the servant.
        Assert.NotSame(Hub.dicCombatServant[Card], unit);
        Assert.True(Hub.GetCombatServant(Card, out var cached, false));
        Assert.Same(Hub.dicCombatServant[Card], cached);

        // The record carries station Two but is not deployed, and the unit must ignore the
        // leftover station.
        Assert.True(Hub.GetNewCombatServant(Leader, out var hero, true));
        Assert.Equal(("宛如", 77u, EmbattlePositionType.None), (hero.Name, hero.PostiveSkillId, hero.PositionType)); // not deployed: no station

        Assert.True(Hub.GetNewCombatServant(Partner, out var stranger, true)); // not owned: from the tables
        Assert.Equal((0.5f, 77u, 1u), (stranger.Scale, stranger.PostiveSkillId, stranger.Level));
        Assert.Equal(stranger.Attribute.Hp, stranger.HpMax);
        // A unit made from the tables still gets all six equipment entries with three jewels each,
        // so code that walks them needs no special case for a servant the player lacks.
        Assert.Equal(6, stranger.DicEquipment.Count);
        Assert.All(stranger.DicEquipment.Values, p => Assert.Equal(3, p.DicJewel.Count));
    }

    [Fact]
    public void A_companion_list_that_changes_the_bonus_rebuilds_every_cached_unit_and_one_that_does_not_keeps_them()
    {
        // rough 1 converts, for a female player, into hit points at half its points
        Load(CompanionLVSZTableManager.Instance, "编号,属性类型男,属性类型女\n1,才艺,才学\n");
        Load(CompanionGwPropChatTableManager.Instance, "编号,类型名,类型,转换属性编号,转换的属性比,玩家最大属性值,NPC最大属性值\n1,才学,1,20021,0.5,,\n");
        // The gender selects the column of the first table. Female gives 才学, which has a
        // conversion row here, while the male column's 才艺 has none.
        UserInfo.Instance.Gender = emSexType.Female;
        var companions = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        // Starting from no points makes the empty refresh below a real "no change" case.
        companions.Reset();
        Hub.UpdateServantList(new List<ServantData> { Full(Card, level: 2), Full(Leader, embattle: false, station: EmbattlePositionType.Two) });
        var card = Hub.dicCombatServant[Card];
        // Drops what the setup raised, so that the checks below count only notices caused by the
        // two refreshes.
        _t.Notices.Clear();
        companions.RefreshCompanionNPCInfo(new Dictionary<uint, CompanionNPCInfo>(), new Dictionary<uint, uint>());
        Assert.Same(card, Hub.dicCombatServant[Card]); // nothing changed: the units stay, nothing is told
        Assert.Empty(_t.Notices);

        // 100 points at ratio 0.5 give 50 hit points.
        companions.RefreshCompanionNPCInfo(new Dictionary<uint, CompanionNPCInfo>(), new Dictionary<uint, uint> { [1] = 100 });
        // The variable still holds the unit from before the refresh. It can serve as the baseline
        // because a rebuild puts a new object in the cache and leaves the old one as it was.
        Assert.Equal(card.Attribute.Hp + 50, Hub.dicCombatServant[Card].Attribute.Hp);
        Assert.Equal(DialogServantDataType.ListSort, Assert.Single(_t.Notices).Code);
        Assert.Equal(50u, Hub.GetCombatPower(Card, StrongCombatValueType.Companion)); // the growth screen's companion share
        // Companion points and both tables live in shared instances, so they are emptied here to
        // keep the bonus out of other tests.
        companions.Reset();
        CompanionLVSZTableManager.Instance.ClearTable();
        CompanionGwPropChatTableManager.Instance.ClearTable();
    }

    [Fact]
    public void A_world_boss_takes_the_bosss_current_hit_points_only_with_base_hp()
    {
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateWorldBossHpAndLevel(3, 123456);
        Assert.True(Hub.GetNewCombatServant(Boss, out var boss, true));
        // The value sent for the boss replaces the hit points without being clamped: 123456 stands
        // although the maximum is 1000 + 29 * 100 = 3900.
        Assert.Equal(123456f, boss.Attribute.Hp);
        float full = boss.HpMax;
        Assert.Equal(1000f + 29 * 100f, full); // the table's hit points at the row's level 30
        Assert.True(Hub.GetNewCombatServant(Boss, out boss, false));
        Assert.Equal((full, full), (boss.Attribute.Hp, boss.HpMax));
        // The enemy look-up behaves like the call with base hit points switched on.
        Assert.True(Hub.GetEnemyCombatServant(Boss, out boss));
        Assert.Equal(123456f, boss.Attribute.Hp);
    }

    [Fact]
    public void An_arena_enemy_is_built_at_the_robots_level_or_with_the_players_attributes()
    {
        Load(RobotTableManager.Instance, "机器人编号,机器人等级\n90001,12\n");
        // Level 17 and 4321 hit points match nothing the tables yield for this servant, so the
        // assertions can tell which source the unit came from.
        var sent = new AttributeData { Hp = 4321, Level = 17 };

        // The opponent's id decides the source. "90001" is a number with a robot row, so the unit
        // is built from the tables at level 12 and the sent attributes are ignored.
        OnBattleDataManager.Instance.InitPVPInfo("", "90001", 0);
        Assert.True(Hub.GetCombatServant(BattleType.Pvp, UnitCamp.Enemy, Card, sent, out var robotUnit, false));
        Assert.Equal(12u, robotUnit.Level);
        Assert.NotEqual(4321f, robotUnit.Attribute.Hp);

        OnBattleDataManager.Instance.InitPVPInfo("", "player-7", 0); // no number: a real player
        Assert.True(Hub.GetCombatServant(BattleType.Pvp, UnitCamp.Enemy, Card, sent, out var playerUnit, false));
        Assert.Equal((17u, 4321f), (playerUnit.Level, playerUnit.Attribute.Hp));

        // In the arena a neutral camp yields no unit, even for a servant that has a role row.
        Assert.False(Hub.GetCombatServant(BattleType.Pvp, UnitCamp.Neutrality, Card, sent, out _, false));
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateWorldBossHpAndLevel(1, 5);
        Assert.True(Hub.GetCombatServant(BattleType.Pve, UnitCamp.Enemy, Boss, sent, out var pveBoss, false));
        Assert.Equal(5f, pveBoss.Attribute.Hp); // outside the arena: a fresh unit with the boss's hit points
    }

    /// <summary>A robot fields the table's servant even when the player owns one of that id: none of the player's bonuses.</summary>
    [Fact]
    public void A_robot_s_servant_of_an_id_the_player_owns_gets_none_of_the_player_s_bonuses()
    {
        Load(RobotTableManager.Instance, "机器人编号,机器人等级\n90001,12\n");
        // The palace bonus separates the two units. The owned servant at level 12 has 1000 + 1100
        // + 500 = 2600 hit points, while the robot's has 2100 at the same level.
        Load(UpgradePalaceTableManager.Instance, "等级差间距,宫力生命\n0,500\n");
        Hub.UpdateServantList(new List<ServantData> { Full(Card, level: 12) });
        Assert.Equal(1000f + 11 * 100 + 500, Hub.dicCombatServant[Card].Attribute.Hp);
        OnBattleDataManager.Instance.InitPVPInfo("", "90001", 0);
        Assert.True(Hub.GetCombatServant(BattleType.Pvp, UnitCamp.Enemy, Card, new AttributeData(), out var robotUnit, false));
        Assert.Equal(1000f + 11 * 100, robotUnit.Attribute.Hp);
    }

    /// <summary>
    /// A unit of a record: an owned servant's from its cached unit (the record's own level left aside),
    /// any other from the record: its level, its break-through extras, a boss's current hit points; none without a role row.
    /// </summary>
    [Fact]
    public void A_record_s_unit_is_the_cached_one_when_owned_else_built_from_the_record()
    {
        Load(AttributeTableManager.Instance, "属性编号,属性名称\n4,tpjhAtk\n");
        // Break-through level 1 of prototype 1001 adds 8 to attribute 4, which the row above names
        // tpjhAtk and which counts towards attack.
        Load(UpgradeBreakAdditionalTableManager.Instance, "怪物编号,突破等级,增加属性编号,属性数值,类型,技能系数\n1001,1,4,8,0,\n");
        Hub.UpdateServantList(new List<ServantData> { Full(Card, level: 2) });
        // The record passed in says level 4, but the owned servant was cached at level 2 and the
        // cached unit wins.
        Assert.True(Hub.GetCombatServant(Full(Card, level: 4), out var owned));
        Assert.Equal(2u, owned.Level);

        var stranger = Full(Partner, level: 4);
        stranger.BreakLevel = 1;
        Assert.True(Hub.GetCombatServant(stranger, out var unit));
        // Three levels of growth give 1300 hit points and 130 attack, and the break-through extra
        // lifts the attack to 138.
        Assert.Equal((4u, 1000f + 3 * 100, 100f + 3 * 10 + 8), (unit.Level, unit.Attribute.Hp, unit.Attribute.Attack));

        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateWorldBossHpAndLevel(3, 123456);
        Assert.True(Hub.GetCombatServant(Full(Boss, level: 30), out var boss));
        Assert.Equal(123456f, boss.Attribute.Hp);

        Assert.False(Hub.GetCombatServant(Full(777), out _));
    }

    /// <summary>An owned servant's attributes and battle unit count the extras of its break-through levels, its last level's too.</summary>
    [Fact]
    public void An_owned_servant_s_unit_counts_its_break_through_extras()
    {
        Load(AttributeTableManager.Instance, "属性编号,属性名称\n4,tpjhAtk\n");
        Load(UpgradeBreakAdditionalTableManager.Instance, "怪物编号,突破等级,增加属性编号,属性数值,类型,技能系数\n1001,1,4,8,0,\n");
        // At level 2 the attack is 100 + 10, and the break-through adds 8, so both the attribute
        // look-up and the cached unit must give 118.
        var card = Full(Card, level: 2);
        card.BreakLevel = 1;
        Hub.UpdateServantList(new List<ServantData> { card });
        Assert.True(Hub.GetServantAttribute(Card, out var attributes));
        Assert.Equal(100f + 10 + 8, attributes.Attack);
        Assert.Equal(100f + 10 + 8, Hub.dicCombatServant[Card].Attribute.Attack);
    }

    /// <summary>An arena opponent's servant whose role names a missing prototype has no unit.</summary>
    [Fact]
    public void An_arena_opponent_s_servant_without_its_prototype_row_has_no_unit()
    {
        Load(RoleTableManager.Instance, "怪物编号,怪物名称,怪物类型,怪物品质,怪物等级,原型编号,怪物职业,技能编号\n300009,小紫,3,3,1,9999,1,77\n");
        // Proves that the role row did load, so the refusal below comes from the absent prototype
        // 9999.
        Assert.True(RoleTableManager.Instance.ContainsKey(300009));
        Assert.False(Hub.GetEnemyCombatServant(300009, out _));
    }

    [Fact]
    public void Opponent_units_go_to_the_oldest_requester_and_are_dropped_when_none_waits()
    {
        var got = new List<string>();
        // Nobody waits yet, so unit 1 is lost and is not kept for a later requester.
        Hub.PvpCombatServant(new CombatServant { Id = 1 });
        Hub.PvpCombatServantCallBack.Add(u => got.Add("first " + u.Id));
        Hub.PvpCombatServantCallBack.Add(u => got.Add("second " + u.Id));
        // Each delivery serves one callback and removes it: unit 2 goes to the first, unit 3 to
        // the second, and unit 4 finds the list empty.
        Hub.PvpCombatServant(new CombatServant { Id = 2 });
        Hub.PvpCombatServant(new CombatServant { Id = 3 });
        Hub.PvpCombatServant(new CombatServant { Id = 4 });
        Assert.Equal(new[] { "first 2", "second 3" }, got);
    }

    [Fact]
    public void A_missing_role_row_is_logged_also_for_an_empty_stations_id_0()
    {
        Assert.False(Hub.GetNewCombatServant(0, out var empty, true));
        // On failure this look-up still hands out an object, while GetCombatServant below gives
        // null. Callers must go by the returned flag.
        Assert.NotNull(empty);
        Assert.Equal(new[] { "Id：0，获取怪物表失败,不存在这个数据。" }, _log.Errors);
        Assert.False(Hub.GetNewCombatServant(777, out _, true));
        Assert.Contains("Id：777，获取怪物表失败,不存在这个数据。", _log.Errors);
        Assert.False(Hub.GetCombatServant(777, out var none, true));
        Assert.Null(none);
    }
}
