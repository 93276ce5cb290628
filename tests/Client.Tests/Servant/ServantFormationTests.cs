/*
 * Checks what the hub works out from the servants it is given: the map from station to servant id,
 * combat power in total and by growth source, talent bonuses, and the red dots. A test loads the
 * table rows it needs, sets the palace or player level, passes servants to Hub.UpdateServantList
 * and compares the hub's answers with numbers worked out by hand. Tables, managers and UserInfo
 * are reached through shared Instance objects, so the order of load, apply and read matters. The
 * red-dot cases are rows of delegates which one theory replays by name.
 */
namespace Client.Tests.Servant;

using static HubTables;

/// <summary>The station map, combat power in total and per growth source, the talent bonuses and the red dots.</summary>
public sealed class ServantFormationTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test, so this initializer runs before
    /// each test body and Dispose after it.
    /// </summary>
    private readonly HubTables _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Sets the deployed flag and the station together. A test that needs a station without
    /// deployment has to set PositionType itself, as the combat power test does.
    /// </summary>
    private static ServantData Placed(uint id, EmbattlePositionType station, uint level = 1) => Full(id, level, embattle: true, station: station);

    [Fact]
    public void The_station_map_has_six_stations_and_the_later_servant_on_a_station_wins()
    {
        // Before a list is applied the map already holds all six stations, each with id 0 for
        // empty, so readers need no check for a missing key.
        Assert.Equal(new uint[6], Hub.GetEmbattlePosition().OrderBy(p => p.Key).Select(p => p.Value));
        // Card and Partner both claim station Three and Partner comes later in the list, so
        // Partner must hold it. Full(Third) is given no station and must not show up at all.
        Hub.UpdateServantList(new List<ServantData>
        {
            Placed(Card, EmbattlePositionType.Three), Full(Third), Placed(Partner, EmbattlePositionType.Three), Placed(Leader, EmbattlePositionType.One),
        });
        var map = Hub.GetEmbattlePosition();
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, map.Keys);
        // Keys count from 0, so station One is index 0 and station Three is index 2.
        Assert.Equal(new uint[] { Leader, 0, Partner, 0, 0, 0 }, map.Values);
    }

    [Fact]
    public void Combat_power_per_source_counts_the_deployed_and_placed_servants_by_hand()
    {
        // The palace rows add up from level 0 to the palace's level: at level 1 that is 100 + 200
        // hit points and 10 + 20 attack.
        Load(UpgradePalaceTableManager.Instance, "等级差间距,宫力生命,宫力物攻\n0,100,10\n1,200,20\n");
        Hub.UpdatePalace(new PalaceData { Level = 1 });
        // This servant has a station but is not deployed, and Boss has neither. Together they
        // separate the two ways of counting: the power per source takes three servants, the total
        // over the stations takes four.
        var placedNotDeployed = Full(Third, level: 3);
        placedNotDeployed.PositionType = EmbattlePositionType.Four;
        Hub.UpdateServantList(new List<ServantData>
        {
            Placed(Card, EmbattlePositionType.One, level: 3), Placed(Partner, EmbattlePositionType.Two, level: 3),
            Placed(Leader, EmbattlePositionType.Three, level: 3), placedNotDeployed, Full(Boss, level: 3),
        });

        // level growth at level 3: attack 100 + 2 × 10 = 120, hit points 1000 + 2 × 100 = 1200 → 1200 + 3 × 120 = 1560 each
        Assert.Equal(3 * 1560u, Hub.GetEmbattleCombatPower(StrongCombatValueType.ServantUpgrade));
        // the palace's levels 0 and 1: 300 hit points, 30 attack → 390, the same for every servant
        Assert.Equal(3 * 390u, Hub.GetEmbattleCombatPower(StrongCombatValueType.PalacePower));
        // The question about a single servant does not ask for deployment: Third gets the full 300
        // + 3 × 30.
        Assert.Equal(390u, Hub.GetCombatPower(Third, StrongCombatValueType.PalacePower));
        // A source outside the enum's known values gives 0 and does not throw, for the line-up as
        // well as for one servant.
        Assert.Equal(0u, Hub.GetEmbattleCombatPower((StrongCombatValueType)999));
        Assert.Equal(0u, Hub.GetCombatPower(Card, (StrongCombatValueType)999));
        // An id that is not owned gives 0 even for the palace, whose bonus is otherwise the same
        // for every servant.
        Assert.Equal(0u, Hub.GetCombatPower(777777, StrongCombatValueType.PalacePower));

        // the full power: (120 + 30) attack, (1200 + 300) hit points → 1500 + 450 = 1950 for an owned servant
        Hub.GetEmbattleCombatPower(out uint placed);
        Assert.Equal(4 * 1950u, placed); // placed counts the station, deployed or not
        Assert.True(Hub.GetAllCombatPower(out uint all));
        // The sum over all owned servants adds only Boss, the one without a station, to the four
        // already counted.
        Assert.Equal(placed + ServantPower(Hub.dicServant[Boss]), all);
    }

    private static uint ServantPower(ServantData s)
    {
        ServantAttributeManager.Instance.GetCombatPower(s, out uint power);
        return power;
    }

    [Fact]
    public void Talent_bonuses_pair_each_amount_with_its_own_talent_and_level()
    {
        // These names tie the attribute ids to hit points, physical attack, magic attack and
        // defense, and the talent rows below refer to the ids.
        Load(AttributeTableManager.Instance, "属性编号,属性命名\n20023,生命\n21023,物攻\n22023,法攻\n23023,物防\n");
        // In row 10002 the two quoted cells are matched by position: 21023 goes with lv*5 and
        // 22023 with lv*7. Row 10001 is left out on purpose for the talent that has no row.
        Load(AccomplishmentTableManager.Instance, "编号,属性编号,每级增加属性\n10000,20023,（lv*10)\n10002,\"21023,22023\",\"（lv*5),（lv*7)\"\n10003,23023,（lv*4)\n");
        var s = Full(Card);
        Talent(s, 10000, 3);
        Talent(s, 10001, 9); // no row: adds nothing and shifts nothing
        Talent(s, 10002, 2); // job 1 takes physical attack
        Talent(s, 10003, 0); // level 0 counts as level 1
        Hub.UpdateServantList(new List<ServantData> { s });
        Assert.True(Hub.TryAddServantAccomplishmentAttributes(Card, out var bonus));
        // The lv in a formula is the talent level less one: level 3 gives 2 × 10 = 20 hit points,
        // level 2 gives 1 × 5 = 5 attack, and level 0, taken as 1, gives 0 × 4 = 0 defense. Magic
        // attack stays 0 because the servant's job takes the other half of row 10002.
        Assert.Equal((20f, 5f, 0f, 0f), (bonus.Hp, bonus.Attack, bonus.MagicAttack, bonus.Defense));
        // Power counts a hit point once and a point of attack three times: 20 + 3 × 5 = 35.
        Assert.Equal(20u + 15u, Hub.GetCombatPower(Card, StrongCombatValueType.Servantaccomplishment));

        // The call returns true here too, so its result does not tell an owned servant from an
        // unowned one; only the empty bonus does.
        Assert.True(Hub.TryAddServantAccomplishmentAttributes(Partner, out bonus)); // not owned: no bonus
        Assert.True(bonus.GetEmpty());
    }

    private static void Talent(ServantData s, uint id, uint level) =>
        s.DicAccomplishment[id] = new AccomplishmentLevelData { Id = id, AccomplishmentLevel = level };

    /// <summary>A red-dot case: the entrances open at the player's level 5 (others at 99), the deployed servant's flags, the palace's.</summary>
    public sealed record DotCase(string Name, uint[] Open, Action<ServantData> Flags, bool PalaceReady, Func<DialogServantData, bool> Dot, bool Expected)
    {
        /// <summary>
        /// A record's generated text would list every member, delegates included; the name alone
        /// keeps a case readable.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Both red-dot tests write one entrance row for each id here, so an id used in a case's Open
    /// must also be in this array or it gets no row. The field must stay above s_dotCases: static
    /// initializers run in text order, and a case that names All would otherwise capture null.
    /// </summary>
    private static readonly uint[] All = { 10033, 10035, 10036, 10037, 10042, 10060 };

    /// <summary>
    /// Names must be unique, since the theory finds its case with Single. The palace rows show how
    /// gates combine: with 10042 open a ready palace lights the servant and line-up dots, but the
    /// bond dot needs 10035 as well.
    /// </summary>
    private static readonly DotCase[] s_dotCases =
    [
        new("star only, 10037 open", new uint[] { 10037 }, s => s.StarUpgrade = true, false, h => h.ServantUpgrade(), true),
        new("star only, 10037 closed", Array.Empty<uint>(), s => s.StarUpgrade = true, false, h => h.ServantUpgrade(), false),
        new("a gem lights the servant dot without 10033", Array.Empty<uint>(), s => s.DicEquipment[EquipmentType.Cap].DicJewel[JewelPositionType.Two].Upgrade = true, false, h => h.ServantUpgrade(), true),
        new("the gem dot needs 10033", Array.Empty<uint>(), s => s.DicEquipment[EquipmentType.Cap].DicJewel[JewelPositionType.Two].Upgrade = true, false, h => h.ServantJewelUpgrade(), false),
        new("the gem dot with 10033", new uint[] { 10033 }, s => s.DicEquipment[EquipmentType.Cap].DicJewel[JewelPositionType.Two].Upgrade = true, false, h => h.ServantJewelUpgrade(), true),
        new("a palace ready, 10042 closed", new uint[] { 10035 }, _ => { }, true, h => h.ServantUpgrade() || h.KizunaUpgrade() || h.EmbattleUpgrade(), false),
        new("a palace ready lights the servant dot", new uint[] { 10042 }, _ => { }, true, h => h.ServantUpgrade(), true),
        new("a palace ready lights the bond dot with 10035", new uint[] { 10042, 10035 }, _ => { }, true, h => h.KizunaUpgrade(), true),
        new("a palace ready, the bond dot without 10035", new uint[] { 10042 }, _ => { }, true, h => h.KizunaUpgrade(), false),
        new("a palace ready lights the line-up dot", new uint[] { 10042 }, _ => { }, true, h => h.EmbattleUpgrade(), true),
        new("a flagged slot NONE", All, s => s.DicTreasureEquipment[TreasurePositionType.NONE] = true, false, h => h.TreasureUpgrade(), false),
        new("a flagged slot ONE", new uint[] { 10036, 10042 }, s => s.DicTreasureEquipment[TreasurePositionType.ONE] = true, false, h => h.TreasureUpgrade(), true),
        new("a flagged slot ONE without 10042", new uint[] { 10036 }, s => s.DicTreasureEquipment[TreasurePositionType.ONE] = true, false, h => h.TreasureUpgrade(), false),
        new("an evolution without 10060", new uint[] { 10033, 10035, 10036, 10037, 10042 }, s => s.DicEquipment[EquipmentType.Shoe].EvolutionUpgrade = true, false, h => h.ServantEvolutionUpgrade(), false),
        new("an evolution lights the servant dot", Array.Empty<uint>(), s => s.DicEquipment[EquipmentType.Shoe].EvolutionUpgrade = true, false, h => h.ServantUpgrade(), true),
        new("a piece lights the main dot", Array.Empty<uint>(), s => s.DicEquipment[EquipmentType.Weapon].Upgrade = true, false, h => h.MainServantUpgrade() && h.ServantEquipmentUpgrade(), true),
        new("nothing pending", All, _ => { }, false, h => h.MainServantUpgrade() || h.ServantEquipmentUpgrade() || h.ServantJewelUpgrade() || h.EmbattleUpgrade(), false),
    ];

    /// <summary>
    /// Only the names go to xUnit, because it can serialize strings, and so list each case
    /// separately, but not the delegates in a DotCase.
    /// </summary>
    public static TheoryData<string> DotCases => new(s_dotCases.Select(static c => c.Name));

    /// <summary>
    /// The record's byte counts stations from 0, so 0 becomes One and 5 becomes Six. The value 6 is
    /// the first past the end and gives None, and a valid 2 is dropped as well when the servant is
    /// not deployed.
    /// </summary>
    [Theory]
    [InlineData(true, (byte)0, EmbattlePositionType.One)]
    [InlineData(true, (byte)5, EmbattlePositionType.Six)]
    [InlineData(true, (byte)6, EmbattlePositionType.None)]
    [InlineData(true, (byte)7, EmbattlePositionType.None)]
    [InlineData(false, (byte)2, EmbattlePositionType.None)]
    public void A_records_station_is_kept_only_for_a_deployed_servant_on_one_of_the_six(bool deployed, byte station, EmbattlePositionType kept) =>
        Assert.Equal(kept, ServantDataReader.Read(new Protocol.Messages.ServantRecord { Id = Card, Embattle = deployed, PositionType = station }).PositionType);

    [Fact]
    public void One_flag_of_any_deployed_servant_lights_the_dots()
    {
        // Every entrance opens at level 5 and the player is exactly level 5, so reaching the level
        // is enough and no gate hides a flag.
        Load(FunctionEntranceTableManager.Instance, "编号,开放等级\n" + string.Concat(All.Select(id => $"{id},5\n")));
        UserInfo.Instance.dwUserLevel = 5;
        var first = Placed(Card, EmbattlePositionType.One);
        var second = Placed(Partner, EmbattlePositionType.Two);
        Hub.UpdateServantList(new List<ServantData> { first, second });
        // Clearing comes after the list is applied, because applying it can change flags on the
        // records. From here on only the flags set below can light a dot.
        foreach (var piece in first.DicEquipment.Values.Concat(second.DicEquipment.Values))
        {
            piece.Upgrade = piece.EvolutionUpgrade = false;
            foreach (var gem in piece.DicJewel.Values) gem.Upgrade = false;
        }
        // The flags sit on the second servant and on three different pieces, so a search that
        // stopped at the first servant or the first piece would fail.
        second.DicEquipment[EquipmentType.Weapon].Upgrade = true;
        second.DicEquipment[EquipmentType.Shoe].EvolutionUpgrade = true;
        second.DicEquipment[EquipmentType.Cap].DicJewel[JewelPositionType.Two].Upgrade = true;
        Assert.Equal((true, true, true), (Hub.ServantEquipmentUpgrade(), Hub.ServantEvolutionUpgrade(), Hub.ServantJewelUpgrade()));
    }

    [Theory]
    [MemberData(nameof(DotCases))]
    public void Each_red_dot_reads_the_stored_flags_behind_its_gates(string name)
    {
        var c = s_dotCases.Single(x => x.Name == name);
        // With the player at level 5, an entrance listed in Open gets level 5 and passes, while
        // the others get 99 and stay shut.
        Load(FunctionEntranceTableManager.Instance, "编号,开放等级\n" + string.Concat(All.Select(id => $"{id},{(c.Open.Contains(id) ? 5 : 99)}\n")));
        UserInfo.Instance.dwUserLevel = 5;
        var s = Placed(Card, EmbattlePositionType.One);
        s.DicTreasureEquipment[TreasurePositionType.NONE] = false;
        s.DicTreasureEquipment[TreasurePositionType.ONE] = false;
        Hub.UpdateServantList(new List<ServantData> { s });
        s.LevelUpgrade = s.StarUpgrade = s.BreakUpgrade = false; // the stored flags are the case's alone
        foreach (var piece in s.DicEquipment.Values) piece.Upgrade = piece.EvolutionUpgrade = false;
        // Runs after the clearing, or the case's flag would be wiped. The hub holds this same
        // object, so the change is seen without applying the list again.
        c.Flags(s);
        // Palace readiness belongs to the hub's palace record and not to a servant, which is why a
        // case carries it apart from Flags.
        Hub.Palace = new PalaceData { LevelUpgrade = c.PalaceReady };
        Assert.Equal(c.Expected, c.Dot(Hub));
    }

    [Fact]
    public void The_bond_dot_skips_the_leading_role_and_needs_a_listed_partner()
    {
        // Card and Leader get the same bond with Partner at level 1, so a different answer for the
        // two can only come from the leading-role rule.
        Load(KizunaTableManager.Instance, $"随从编号,渊源序列,渊源随从,渊源等级\n{Card},1,{Partner},1\n{Leader},1,{Partner},1\n");
        var card = Placed(Card, EmbattlePositionType.One);
        var leader = Placed(Leader, EmbattlePositionType.Two);
        card.DicKizuna[KizunaType.One] = new KizunaData { Type = KizunaType.One };
        leader.DicKizuna[KizunaType.One] = new KizunaData { Type = KizunaType.One };
        Hub.UpdateServantList(new List<ServantData> { card, leader });
        Assert.False(Hub.KizunaUpgrade()); // the partner is not listed
        // Card drops out of the list here, so its pending bond no longer counts, although the hub
        // can still find the record by id.
        Hub.UpdateServantList(new List<ServantData> { leader, Full(Partner) });
        Assert.False(Hub.KizunaUpgrade()); // only the leading role has the pending bond
        // Partner is listed but not deployed, and that is enough for Card's bond to be ready.
        Hub.UpdateServantList(new List<ServantData> { card, leader, Full(Partner) });
        Assert.True(Hub.KizunaUpgrade());
        Assert.True(Hub.GetActivationKizunaUpgrade(card, KizunaType.One));
        // Set on the object the hub already holds: the dot goes out at once, with no new list
        // applied.
        card.DicKizuna[KizunaType.One].Activation = true;
        Assert.False(Hub.KizunaUpgrade());
    }
}
