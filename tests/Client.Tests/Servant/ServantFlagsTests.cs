/*
 * Drives the hub's upgrade flags through small tables and holdings. HubTables supplies the tables
 * and the helpers that set money, bag and records; a case changes what is held, builds a record
 * and passes it to SetUpdate, which writes the flags into that record and returns whether one
 * changed. The rules for single flags run as named cases whose delegates are called inside the
 * theory, once the tables are loaded. Further tests cover change reporting, missing table rows,
 * and the talent, palace and evolution checks asked of the hub directly.
 */
namespace Client.Tests.Servant;

using static HubTables;

/// <summary>The upgrade flags recomputed from the tables and holdings each time a record is applied.</summary>
public sealed class ServantFlagsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new class instance for each case, so the tables are set up again before each
    /// Hold runs and disposed of after it.
    /// </summary>
    private readonly HubTables _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>One flag case, run by its name: what is held, the record, and the flag read after <see cref="DialogServantData.SetUpdate"/>.</summary>
    public sealed record Case(string Name, Action Hold, Func<ServantData> Record, Func<ServantData, bool> Flag, bool Expected)
    {
        /// <summary>
        /// Shows the case's own words instead of the record's generated text, which would print the
        /// delegates too.
        /// </summary>
        public override string ToString() => Name;
    }

    private static EquipmentData Weapon(ServantData s) => s.DicEquipment[EquipmentType.Weapon];

    /// <summary>
    /// The gem cases read one gem only, the weapon's first.
    /// </summary>
    private static JewelData Gem(ServantData s) => Weapon(s).DicJewel[JewelPositionType.One];

    /// <summary>
    /// The jade is fixed at 10, just what a level 2 gem needs, so the money alone decides. The case
    /// that is one jade short sets its 9 by hand.
    /// </summary>
    private static void Gems(uint money) { Money(MoneyType.SILVER, money); Money(MoneyType.ATTACK_JEWEL, 10); }

    /// <summary>
    /// Many cases sit on either side of a limit: 100 silver raises a piece and 99 does not, 3 break
    /// items suffice and 2 do not. The level flag takes its cost from the servant's present level:
    /// with ExpNeeds(100, 100, 200, 300) level 1 costs 100, which two pills of 50 cover, while with
    /// (100, 200, 100, 300) it costs 200 and they fall short. The array is static, so holdings and
    /// records are wrapped in delegates that touch the hub only when the theory calls them.
    /// </summary>
    private static readonly Case[] s_cases =
    [
        new("a piece at its servant's level, whatever the silver", () => Silver(99999), () => Full(Card, level: 2, piece: 2), s => Weapon(s).Upgrade, false),
        new("a piece below its servant's level with the silver", () => Silver(100), () => Full(Card, level: 2, piece: 1), s => Weapon(s).Upgrade, true),
        new("a piece below its servant's level without the silver", () => Silver(99), () => Full(Card, level: 2, piece: 1), s => Weapon(s).Upgrade, false),
        new("a piece at the table's last level", () => Silver(99999), () => Full(Card, level: 9, piece: 3), s => Weapon(s).Upgrade, false),
        new("a gem at level 2 with 2000 of the money (500 × 3 + 500)", () => Gems(2000), () => Full(Card, level: 3, gem: 2), s => Gem(s).Upgrade, true),
        new("a gem at level 2 with 1999 of the money", () => Gems(1999), () => Full(Card, level: 3, gem: 2), s => Gem(s).Upgrade, false),
        new("a gem with the money but one jade short", () => { Money(MoneyType.SILVER, 2000); Money(MoneyType.ATTACK_JEWEL, 9); }, () => Full(Card, level: 3, gem: 2), s => Gem(s).Upgrade, false),
        new("a piece whose next level costs more than the silver held", RisingCosts, () => Full(Card, level: 3, piece: 1), s => Weapon(s).Upgrade, false),
        new("a piece whose next level costs the silver held", () => { RisingCosts(); Silver(200); }, () => Full(Card, level: 3, piece: 1), s => Weapon(s).Upgrade, true),
        new("a piece at the cap (constant 10042 = 2) with a next level in the table", () => { EquipmentCap(2); Silver(99999); }, () => Full(Card, level: 3, piece: 2), s => Weapon(s).Upgrade, false),
        new("a piece one level below the cap", () => { EquipmentCap(2); Silver(100); }, () => Full(Card, level: 3, piece: 1), s => Weapon(s).Upgrade, true),
        new("a gem at its highest level", () => Gems(99999), () => Full(Card, level: 9, gem: 3), s => Gem(s).Upgrade, false),
        new("a gem at its servant's level", () => Gems(99999), () => Full(Card, level: 2, gem: 2), s => Gem(s).Upgrade, false),
        new("pills worth exactly the next level, one below the leading role", () => Bag((Pill, 2)), () => Full(Card, level: 1), s => s.LevelUpgrade, true),
        new("pills short of the next level", () => Bag((Pill, 1)), () => Full(Card, level: 1), s => s.LevelUpgrade, false),
        new("pills for a next level equal to the leading role's", () => Bag((Pill, 2)), () => Full(Card, level: 2), s => s.LevelUpgrade, true),
        new("pills worth the need to rise from the level (100), short of the next level's (200)", () => { ExpNeeds(100, 100, 200, 300); Bag((Pill, 2)); }, () => Full(Card, level: 1), s => s.LevelUpgrade, true),
        new("pills worth the next level's need (100), short of the level's own (200)", () => { ExpNeeds(100, 200, 100, 300); Bag((Pill, 2)); }, () => Full(Card, level: 1), s => s.LevelUpgrade, false),
        new("the leading role itself", () => Bag((Pill, 99)), () => Hub.dicServant[Leader], s => s.LevelUpgrade, false),
        new("a servant at the leading role's level", () => Bag((Pill, 99)), () => Full(Card, level: 3), s => s.LevelUpgrade, false),
        new("a break at the last star with the items", () => Bag((BreakItem, 3)), () => Star(Full(Card, level: 2), 1), s => s.BreakUpgrade, true),
        new("a break at the last star one item short", () => Bag((BreakItem, 2)), () => Star(Full(Card, level: 2), 1), s => s.BreakUpgrade, false),
        new("a break below the level the next row needs", () => Bag((BreakItem, 3)), () => Star(Full(Card, level: 1), 1), s => s.BreakUpgrade, false),
        new("a break short of the awakening the next row needs", () => { Bag((BreakItem, 3)); AwakenNeed(1); }, () => Star(Full(Card, level: 2), 1), s => s.BreakUpgrade, false),
        new("a break past the awakening the next row needs", () => { Bag((BreakItem, 3)); AwakenNeed(1); }, () => Awakened(Star(Full(Card, level: 2), 1), 2), s => s.BreakUpgrade, true),
        new("a break below the last star", () => Bag((BreakItem, 3)), () => Star(Full(Card, level: 2), 0), s => s.BreakUpgrade, false),
        new("a break at the last break level", () => Bag((BreakItem, 3)), () => Break(Star(Full(Card, level: 2), 1), 1), s => s.BreakUpgrade, false),
        new("a star up needs no items in the table", () => { }, () => Full(Card), s => s.StarUpgrade, true),
        new("a star up at the last star level", () => { }, () => Star(Full(Card), 1), s => s.StarUpgrade, false),
        new("an evolution with the item at the step's level", () => Bag((BreakItem, 1)), () => Full(Card, level: 2, piece: 1), s => Weapon(s).EvolutionUpgrade, true),
        new("an evolution without the item", () => { }, () => Full(Card, level: 2, piece: 1), s => Weapon(s).EvolutionUpgrade, false),
        new("an evolution below the step's level", () => Bag((BreakItem, 1)), () => Full(Card, level: 2, piece: 0), s => Weapon(s).EvolutionUpgrade, false),
        new("an evolution at the last step", () => Bag((BreakItem, 1)), () => Evolved(Full(Card, level: 9, piece: 5), 1), s => Weapon(s).EvolutionUpgrade, false),
        new("an evolution behind a closed entrance", () => { Bag((BreakItem, 1)); UserInfo.Instance.dwUserLevel = 0; }, () => Full(Card, level: 2, piece: 1), s => Weapon(s).EvolutionUpgrade, false),
        new("a pill without its experience value", PillsWithoutValue, () => Full(Card, level: 1), s => s.LevelUpgrade, false),
        new("a break table missing the next break level", BreakGap, () => Star(Full(Card, level: 2), 1), s => s.BreakUpgrade, false),
        new("no treasure worn, for the first suit bonus", () => { }, () => Full(Card), s => s.TreasureSuitOne, false),
        new("no treasure worn, for the second suit bonus", () => { }, () => Full(Card), s => s.TreasureSuitTwo, false),
        new("an empty slot a loose treasure fits", Loose, () => Slot(Full(Card)), s => s.DicTreasureEquipment[TreasurePositionType.ONE], true),
        new("an occupied slot", Loose, () => Worn(Slot(Full(Card))), s => s.DicTreasureEquipment[TreasurePositionType.ONE], false),
        new("a slot no loose treasure fits", () => { }, () => Slot(Full(Card)), s => s.DicTreasureEquipment[TreasurePositionType.ONE], false),
    ];

    /// <summary>
    /// Only the names travel to the theory, which looks the case up again with Single, so each name
    /// must be unique.
    /// </summary>
    public static TheoryData<string> Cases => new(s_cases.Select(static c => c.Name));

    /// <summary>
    /// These helpers change the record they are given and hand the same one back, so that calls can
    /// nest, as in Awakened(Star(Full(Card, level: 2), 1), 2).
    /// </summary>
    private static ServantData Star(ServantData s, uint star) { s.StarLevel = star; return s; }
    private static ServantData Awakened(ServantData s, uint awaken) { s.AwakenLevel = awaken; return s; }
    private static ServantData Evolved(ServantData s, uint step) { Weapon(s).EvolutionLevel = step; return s; }

    /// <summary>
    /// Tells the next level's cost from the present one's. A level 1 piece would pay 100 by its own
    /// row and 200 by row 2; the 150 silver held lies between the two, so a false flag shows that
    /// row 2 sets the price.
    /// </summary>
    private static void RisingCosts()
    {
        Load(UpgradeEquipmentTableManager.Instance, "id,职业,等级,武器银两,衣服银两,腰带银两,帽子银两,鞋子银两,项链银两\n" +
            string.Concat(new[] { 50, 100, 200, 400 }.Select((cost, l) => $"{l},1,{l},{cost},{cost},{cost},{cost},{cost},{cost}\n")));
        // A case that wants another amount must set it after calling this method, as the one with
        // 200 silver does.
        Silver(150);
    }

    /// <summary>The constant table with the pill's experience and the equipment cap.</summary>
    private static void EquipmentCap(uint cap) => Load(ConstTableManager.Instance, $"编号,常量英文名,常量类型,常量值\n1,{Pill},I,50\n10042,EquipmentLevelMax,I,{cap}\n");

    /// <summary>Servant levels from 0, each row's need to rise from its level, all fed by the pill.</summary>
    private static void ExpNeeds(params uint[] needs) =>
        Load(ServantExpTableManager.Instance, "等级,升级所需经验,升级需要道具编号\n" + string.Concat(needs.Select((n, l) => $"{l},{n},{Pill}\n")));

    /// <summary>Levels whose rows list the break item as their pill: it has no experience value.</summary>
    private static void PillsWithoutValue()
    {
        Load(ServantExpTableManager.Instance, "等级,升级所需经验,升级需要道具编号\n" + string.Concat(Enumerable.Range(0, 6).Select(l => $"{l},100,{BreakItem}\n")));
        // With 99 items held, the flag can only fail on the missing experience value and not on a
        // short stack.
        Bag((BreakItem, 99));
    }

    /// <summary>Break levels 0 and 2 without 1, the items held.</summary>
    private static void BreakGap()
    {
        // Emptied first so that no row for break level 1 can remain.
        UpgradeBreakTableManager.Instance.ClearTable();
        // Row 2 asks for level 2 and 3 items, and the case meets both at its last star. Only the
        // gap can hold the flag back, so the very next break level must have a row; a higher one
        // does not replace it.
        Load(UpgradeBreakTableManager.Instance, $"怪物编号,突破等级,需要玩家等级,觉醒等级,升级需要道具,升级需要道具数量\n1001,0,0,0,,\n1001,2,2,0,{BreakItem},3\n");
        Bag((BreakItem, 3));
    }

    /// <summary>
    /// The need goes into row 1, the break that a servant at break level 0 is heading for. With a
    /// need of 1, awakening 0 falls short and awakening 2 passes, so the need is a minimum and not
    /// an exact match.
    /// </summary>
    private static void AwakenNeed(uint need) =>
        Load(UpgradeBreakTableManager.Instance, $"怪物编号,突破等级,需要玩家等级,觉醒等级,升级需要道具,升级需要道具数量\n1001,0,0,0,,\n1001,1,2,{need},{BreakItem},3\n");
    private static ServantData Break(ServantData s, uint level) { s.BreakLevel = level; return s; }
    /// <summary>
    /// SetUpdate adds no slot of its own, so the slot must already be in the record, as false,
    /// before the flag can turn true.
    /// </summary>
    private static ServantData Slot(ServantData s) { s.DicTreasureEquipment[TreasurePositionType.ONE] = false; return s; }
    private static ServantData Worn(ServantData s) { s.DicTreasure[TreasurePositionType.ONE] = new TreasureData { OnlyId = "w", ItemId = 310001 }; return s; }
    /// <summary>
    /// The same loose treasure is held in the empty-slot and the occupied-slot case, so only the
    /// worn treasure makes the difference.
    /// </summary>
    private static void Loose() => Hub.UpdateTreasureList(new List<TreasureData> { new() { OnlyId = "l", ItemId = 310002, PositionType = TreasurePositionType.ONE } });

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_flag_follows_its_rule(string name)
    {
        var c = s_cases.Single(x => x.Name == name);
        // The leading role must be listed before Record runs, since one case takes its record from
        // Hub.dicServant. Its level 3 is also the ceiling for the others: a card at level 2 may
        // rise to 3, and one at level 3 may not rise.
        Hub.UpdateServantList(new List<ServantData> { Full(Leader, level: 3) });
        c.Hold();
        var s = c.Record();
        Hub.SetUpdate(s);
        Assert.Equal(c.Expected, c.Flag(s));
    }

    /// <summary>
    /// The cost comes from the present level's row, yet the next level must have a row too. Level
    /// 19 finds row 20 and can rise; level 20 has its own row but no row 21.
    /// </summary>
    [Theory]
    [InlineData(1u, true)]
    [InlineData(19u, true)]  // the row of level 20 is the last
    [InlineData(20u, false)]
    public void The_level_mark_follows_experience_rows_keyed_from_level_1(uint level, bool expected)
    {
        // shaped as the shipped rows: levels 1 to 20, no row 0
        ServantExpTableManager.Instance.ClearTable();
        Load(ServantExpTableManager.Instance, "等级,升级所需经验,升级需要道具编号\n" + string.Concat(Enumerable.Range(1, 20).Select(l => $"{l},100,{Pill}\n")));
        // Level 21 keeps the leading role out of the result: by that rule a servant at 20 could
        // still rise, so its false comes from the end of the table.
        Hub.UpdateServantList(new List<ServantData> { Full(Leader, level: 21) });
        Bag((Pill, 2));
        var s = Full(Card, level: level);
        Hub.SetUpdate(s);
        Assert.Equal(expected, s.LevelUpgrade);
    }

    [Fact]
    public void SetUpdate_reports_a_change_once_skips_missing_pieces_and_adds_no_slot()
    {
        Silver(100);
        var s = Full(Card, level: 2, piece: 1);
        // A record may lack a piece or a gem. The recomputation has to pass over both gaps without
        // throwing and without creating the entries.
        s.DicEquipment.Remove(EquipmentType.Necklace);
        s.DicEquipment[EquipmentType.Cap].DicJewel.Remove(JewelPositionType.Two);
        // The star flag starts false and its rule gives true, so at least one flag is sure to
        // change. The && runs SetUpdate only once that start is confirmed.
        Assert.True(s.StarUpgrade == false && Hub.SetUpdate(s));
        Assert.False(Hub.SetUpdate(s)); // the recomputed flags equal the stored ones
        Assert.False(s.DicEquipment.ContainsKey(EquipmentType.Necklace));
        Assert.False(s.DicEquipment[EquipmentType.Cap].DicJewel.ContainsKey(JewelPositionType.Two));
        Assert.Empty(s.DicTreasureEquipment);
        // Shows that the pieces still present were recomputed despite the gaps.
        Assert.True(s.DicEquipment[EquipmentType.Shoe].Upgrade);

        s.AwakenUpgrade = true; // delivered by the server, never recomputed
        Hub.SetUpdate(s);
        Assert.True(s.AwakenUpgrade);
    }

    /// <summary>
    /// Takes away one holding at a time, so that each reported change comes from a single kind of
    /// flag. A comparison that skipped pieces, gems or the level would miss one of the three steps.
    /// </summary>
    [Fact]
    public void A_change_of_only_one_kind_of_flag_is_reported()
    {
        Hub.UpdateServantList(new List<ServantData> { Full(Leader, level: 3) });
        Silver(100);
        Gems(1500);
        Bag((Pill, 2));
        var s = Full(Card, level: 2, piece: 1, gem: 1);
        Hub.SetUpdate(s);
        // With the record settled here, the changes reported next can only come from the holdings.
        Assert.False(Hub.SetUpdate(s));
        Silver(99); // the six pieces' upgrades
        Assert.True(Hub.SetUpdate(s));
        Gems(0); // the eighteen gems' upgrades
        // A change here means that the gem flags outlived Silver(99), so pieces and gems are paid
        // from separate holdings.
        Assert.True(Hub.SetUpdate(s));
        Bag(); // the level
        // The empty bag has no pills left, which drops the level flag; the call after this one
        // finds nothing more to change.
        Assert.True(Hub.SetUpdate(s));
        Assert.False(Hub.SetUpdate(s));
    }

    /// <summary>One missing-row case: the table emptied, the flag it clears, and the star level the flag needs.</summary>
    public sealed record Missing(string Name, Func<IConfigTable> Table, Func<ServantData, bool> Flag, uint Star)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Star is 1 for the break cases, because a break needs the last star, and 0 for the star
    /// cases, because a star up needs a star still to gain. With the wrong value the flag would be
    /// false before the table is emptied.
    /// </summary>
    private static readonly Missing[] s_missingRows =
    [
        new("the role row, for the piece", () => RoleTableManager.Instance, s => Weapon(s).Upgrade, 1),
        new("the role row, for the break", () => RoleTableManager.Instance, s => s.BreakUpgrade, 1),
        new("the role row, for the star", () => RoleTableManager.Instance, s => s.StarUpgrade, 0),
        new("the job row, for the gem", () => JobTableManager.Instance, s => Gem(s).Upgrade, 1),
        new("the piece costs of the job", () => UpgradeEquipmentTableManager.Instance, s => Weapon(s).Upgrade, 1),
        new("the evolution rows of the piece", () => EquipmentEvolutionTableManager.Instance, s => Weapon(s).EvolutionUpgrade, 1),
        new("the gem rows of the job", () => UpgradeJewelTableManager.Instance, s => Gem(s).Upgrade, 1),
        new("the servant level rows", () => ServantExpTableManager.Instance, s => s.LevelUpgrade, 1),
        new("the break rows of the prototype", () => UpgradeBreakTableManager.Instance, s => s.BreakUpgrade, 1),
        new("the star rows, for the break", () => UpgradeStarTableManager.Instance, s => s.BreakUpgrade, 1),
        new("the star rows, for the star", () => UpgradeStarTableManager.Instance, s => s.StarUpgrade, 0),
    ];

    public static TheoryData<string> MissingRows => new(s_missingRows.Select(static c => c.Name));

    [Theory]
    [MemberData(nameof(MissingRows))]
    public void A_missing_row_clears_the_flag_it_holds(string name)
    {
        var c = s_missingRows.Single(x => x.Name == name);
        Hub.UpdateServantList(new List<ServantData> { Full(Leader, level: 3) });
        // Everything is held in plenty, and the piece and gem stand below the servant's level, so
        // the flag under test is not blocked by cost or level.
        Silver(99999);
        Gems(99999);
        Bag((Pill, 99), (BreakItem, 99));
        var s = Star(Full(Card, level: 2, piece: 1, gem: 1), c.Star);
        Hub.SetUpdate(s);
        Assert.True(c.Flag(s)); // with every row
        // Empties the whole table, not one row. The same record is then recomputed, so a flag
        // merely left as it was would still read true and fail the test.
        c.Table().ClearTable();
        Hub.SetUpdate(s);
        Assert.False(c.Flag(s));
    }

    /// <summary>Talent 1 ends at level 3 and needs 100 experience to leave each level; fragment 201001 gives 10.</summary>
    private static ServantData Talented(uint level, uint exp)
    {
        Load(AccomplishmentTableManager.Instance, "编号,名称,属性编号,开启等级,初始等级,最高等级\n1,琴,,1,1,3\n");
        Load(AccomplishmentUpgradeExpTableManager.Instance, "等级,升级需要经验\n1,100\n2,100\n3,100\n");
        Load(AccomplishmentDebrisExpTabelManager.Instance, "编号,碎片经验\n201001,10\n");
        Load(ItemTableManager.Instance, "物品编号,名称,类别,品质\n201001,琴谱,2,3\n");
        var s = Full(Card);
        s.DicAccomplishment[1] = new AccomplishmentLevelData { Id = 1, AccomplishmentLevel = level, AccomplishmentExp = exp };
        return s;
    }

    /// <summary>
    /// Fragments count against what the level still lacks: at 40 of 100, six fragments of 10 cover
    /// the 60 and five give only 50. At 100 of 100 nothing is lacking, and the answer is false
    /// however many fragments are held.
    /// </summary>
    [Theory]
    [InlineData(2u, 40u, 6u, true)]    // 60 of the 60 still needed
    [InlineData(2u, 40u, 5u, false)]
    [InlineData(3u, 0u, 99u, false)]   // at the end level
    [InlineData(2u, 100u, 99u, false)] // the level's experience already full
    [InlineData(1u, 0u, 0u, false)]    // no fragments
    public void A_talent_can_rise_below_its_end_level_with_the_fragments_for_what_the_level_still_needs(uint level, uint exp, uint fragments, bool expected)
    {
        var s = Talented(level, exp);
        // For the case of no fragments the bag is given an entry with a count of 0; the next test
        // gives it no entry at all.
        Bag((201001, fragments));
        Assert.Equal(expected, Hub.GetAccomplishmentUpgrade(s, 1));
    }

    [Fact]
    public void A_talent_cannot_rise_without_any_fragment_stack()
    {
        // The same level and experience can rise with six fragments, so the empty bag alone
        // decides here.
        var s = Talented(2, 40);
        Bag();
        Assert.False(Hub.GetAccomplishmentUpgrade(s, 1));
    }

    /// <summary>Flags behind entrances that are not open yet are false, and asking for them shows the player no locked tip.</summary>
    [Fact]
    public void Flags_behind_closed_entrances_show_no_locked_tip()
    {
        // Closes the evolution entrance, while the items held and the piece's level would allow
        // the step.
        UserInfo.Instance.dwUserLevel = 0;
        Bag((BreakItem, 9));
        // The tips belong to a shared manager, so the test compares counts and does not expect an
        // empty list.
        int tips = TipManager.Instance.Shown.Count;
        var s = Full(Card, level: 2, piece: 1);
        Hub.SetUpdate(s);
        Assert.False(Weapon(s).EvolutionUpgrade);
        // A second path that must stay quiet as well, besides SetUpdate.
        Hub.ServantUpgrade();
        Assert.Equal(tips, TipManager.Instance.Shown.Count);
    }

    /// <summary>
    /// The price stands in the next level's row: level 0 needs the 500 of row 1, not the 0 of its
    /// own row. Level 2 has no row 3, so even 99999 experience does not help.
    /// </summary>
    [Theory]
    [InlineData(0u, 500u, true)]
    [InlineData(0u, 499u, false)]
    [InlineData(2u, 99999u, false)] // the last level
    public void The_palace_can_rise_with_the_next_levels_experience(uint level, uint exp, bool expected)
    {
        Load(UpgradePalaceTableManager.Instance, "等级差间距,升级需要宫力\n0,0\n1,500\n2,900\n");
        Hub.UpdatePalace(new PalaceData { Level = level, Exp = exp });
        Assert.Equal(expected, Hub.GetPalacePowerUpgrade());
    }

    [Fact]
    public void An_item_listed_without_a_count_is_not_needed()
    {
        // Two items are listed against a single count, which leaves the pill without one. The bag
        // holds one break item and no pill, and the flag must still be true. The second row gives
        // the piece a next step to evolve to.
        Load(EquipmentEvolutionTableManager.Instance, $"编号,部位,阶级,可进阶等级,消耗材料,消耗材料数量\n1,1,0,1,\"{BreakItem},{Pill}\",1\n2,1,1,5,,\n");
        Bag((BreakItem, 1));
        var s = Full(Card, level: 2, piece: 1);
        Assert.True(Hub.GetEvolutionUpgrade(s, EquipmentType.Weapon));
    }

    [Fact]
    public void A_worn_treasure_without_its_suit_row_clears_both_suit_flags()
    {
        Load(TreasureTableManager.Instance, "编号,部位,套装编号\n310001,1,7\n310002,2,7\n310003,3,8\n");
        // Suit 7 grants its first bonus at 2 pieces and its second at 3.
        Load(TreasureSuitTableManager.Instance, "套装编号,套数1,套数2\n7,2,3\n");
        var s = Full(Card);
        s.DicTreasure[TreasurePositionType.ONE] = new TreasureData { ItemId = 310001 };
        s.DicTreasure[TreasurePositionType.TWO] = new TreasureData { ItemId = 310002 };
        Hub.SetUpdate(s);
        // Two pieces of suit 7 reach the 2 but not the 3.
        Assert.Equal((true, false), (s.TreasureSuitOne, s.TreasureSuitTwo));
        s.DicTreasure[TreasurePositionType.THREE] = new TreasureData { ItemId = 310003 }; // suit 8 has no row
        Hub.SetUpdate(s);
        // The two pieces of suit 7 are still worn, yet the first flag falls as well: one worn
        // treasure whose suit has no row is enough to clear both.
        Assert.Equal((false, false), (s.TreasureSuitOne, s.TreasureSuitTwo));
    }
}
