/*
 * Checks how the hub stores servants and treasures and tells its listeners about changes.
 * UpdateServantList keeps the delivered list, fills dicServant by id and builds one display unit
 * per servant in dicCombatServant; later calls rebuild a unit only when its record is new or its
 * flags changed. NeedSort carries a pending sort from that step to UpdateServantListSort, which
 * reorders the list and clears it. Tests read the notices collected by HubTables to see what was
 * announced, and often clear them first so that only the call under test is counted.
 */
using System.Globalization;

namespace Client.Tests.Servant;

using static HubTables;

/// <summary>The servant data hub: applying lists and single records, the sort, the loose treasures, the look-ups and the reset.</summary>
public sealed class ServantHubTests : IDisposable
{
    private readonly HubTables _t = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        // Released in the reverse order of creation: the log capture was set up after the tables,
        // so it goes first.
        _log.Dispose();
        _t.Dispose();
    }

    [Fact]
    public void A_list_keeps_the_delivered_object_and_rebuilds_units_only_for_new_records_or_changed_flags()
    {
        var card = Full(Card);
        // The slot starts unflagged and no loose treasure exists yet, so the treasure added
        // further down is what turns this flag on.
        card.DicTreasureEquipment[TreasurePositionType.ONE] = false;
        var partner = Full(Partner);
        var list = new List<ServantData> { card, partner };
        Hub.UpdateServantList(list);
        // The hub keeps the caller's list and records and not copies, so a later change to one of
        // these objects is visible through the hub.
        Assert.Same(list, Hub.ListServantData);
        Assert.Same(card, Hub.dicServant[Card]);
        Assert.True(Hub.NeedSort);
        Assert.Equal(new[] { DialogServantDataType.List }, _t.Notices.Select(n => n.Code));
        var (cardUnit, partnerUnit) = (Hub.dicCombatServant[Card], Hub.dicCombatServant[Partner]);

        // Reset by hand, so that the next updates show whether they ask for a sort themselves.
        Hub.NeedSort = false;
        Hub.UpdateServantList(list); // the same objects, nothing changed: the units stay
        Assert.Same(cardUnit, Hub.dicCombatServant[Card]);
        Assert.Same(partnerUnit, Hub.dicCombatServant[Partner]);
        Assert.False(Hub.NeedSort);

        // A loose treasure that fits slot ONE does not touch the servants by itself here; the flag
        // is read after the next list update.
        Hub.UpdateTreasureList(new List<TreasureData> { new() { OnlyId = "t1", ItemId = 310001, PositionType = TreasurePositionType.ONE } });
        Hub.UpdateServantList(list); // the card's slot flag changes: only its unit is rebuilt
        Assert.True(card.DicTreasureEquipment[TreasurePositionType.ONE]);
        Assert.NotSame(cardUnit, Hub.dicCombatServant[Card]);
        Assert.Same(partnerUnit, Hub.dicCombatServant[Partner]);
        // A rebuilt unit alone does not call for a new sort: only records new to the hub set
        // NeedSort, as the last step shows.
        Assert.False(Hub.NeedSort);

        // The ids are the same but the objects are new, and that alone counts as a change: records
        // are compared by identity, not by content.
        Hub.UpdateServantList(new List<ServantData> { Full(Card), Full(Partner) }); // new objects: every unit rebuilt
        Assert.NotSame(partnerUnit, Hub.dicCombatServant[Partner]);
        Assert.True(Hub.NeedSort);
    }

    [Fact]
    public void The_first_list_builds_units_as_owned_servants_with_the_palace_bonus()
    {
        // The palace stays at its starting level 0, whose row already counts: 1000 base hit points
        // + 500 = 1500. The table must be loaded before the list, because units are built while
        // the list is applied.
        Load(UpgradePalaceTableManager.Instance, "等级差间距,宫力生命\n0,500\n");
        Hub.UpdateServantList(new List<ServantData> { Full(Card) });
        var unit = Hub.dicCombatServant[Card];
        Assert.Equal(1500f, unit.Attribute.Hp);
        Assert.Equal(ServantAttributeManager.Instance.GetCombatPower(unit.Attribute), unit.CombatPower);
        Assert.Equal(0.8f, unit.Scale); // the servant screens' scale for an owned servant's unit
    }

    [Fact]
    public void A_servant_left_out_of_a_later_list_is_found_by_id_only_and_an_unlisted_single_record_changes_nothing()
    {
        var card = Full(Card);
        Hub.UpdateServantList(new List<ServantData> { card, Full(Partner) });
        // Applying a list replaces ListServantData but removes nothing from the two dictionaries,
        // so Card is gone for GetServant and still there for GetServantData.
        Hub.UpdateServantList(new List<ServantData> { Hub.dicServant[Partner] });
        Assert.False(Hub.GetServant(Card, out _));
        Assert.False(Hub.GetContainsServant(Card));
        Assert.True(Hub.GetServantData(Card, out var kept));
        Assert.Same(card, kept);
        Assert.True(Hub.dicCombatServant.ContainsKey(Card));

        _t.Notices.Clear();
        // A single record only replaces a servant that is already listed. For an unknown id
        // nothing is stored and no notice goes out.
        Hub.UpdateServant(Full(Third));
        Assert.Empty(_t.Notices);
        Assert.False(Hub.dicServant.ContainsKey(Third));

        // A newer record for a listed servant has to reach three places together: its slot in the
        // list, the dictionary and a rebuilt unit. If one were missed, screens would show old and
        // new data side by side.
        var newer = Full(Partner, level: 3);
        Hub.UpdateServant(newer);
        Assert.Same(newer, Hub.ListServantData[0]);
        Assert.Same(newer, Hub.dicServant[Partner]);
        Assert.Equal(3u, Hub.dicCombatServant[Partner].Level);
        Assert.Equal(DialogServantDataType.List, Assert.Single(_t.Notices).Code);
    }

    /// <summary>
    /// Each row delivers the servants in the reverse of the expected order, so a sort that did
    /// nothing would fail. The loser often leads on a lesser key: Leader at level 60 still comes
    /// after a deployed level 10 card, and Partner's better quality does not make up for level 2
    /// against 5.
    /// </summary>
    public static TheoryData<string, ServantData[], uint[]> SortCases => new()
    {
        // a deployed level-10 card before an undeployed leading role of level 60
        { "deployed first", new[] { Full(Leader, level: 60), Full(Card, level: 10, embattle: true, station: EmbattlePositionType.Two) }, new[] { Card, Leader } },
        // among the deployed the leading role first, whatever its level
        { "leading role first", new[] { Full(Card, level: 50, embattle: true, station: EmbattlePositionType.One), Full(Leader, level: 2, embattle: true, station: EmbattlePositionType.Two) }, new[] { Leader, Card } },
        { "higher level", new[] { Full(Partner, level: 2), Full(Card, level: 5) }, new[] { Card, Partner } },
        { "higher quality", new[] { Full(Card, level: 5), Full(Partner, level: 5) }, new[] { Partner, Card } },
        { "higher unit power", new[] { Full(Third, level: 5), Full(Partner, level: 5, piece: 2) }, new[] { Partner, Third } },
        { "no role row last", new[] { Full(999999, level: 90, embattle: true, station: EmbattlePositionType.One), Full(Card) }, new[] { Card, 999999u } },
    };

    [Theory]
    [MemberData(nameof(SortCases))]
    public void The_sort_orders_by_deployment_leading_role_level_quality_and_power(string @case, ServantData[] servants, uint[] expected)
    {
        Load(AttributeTableManager.Instance, "属性编号,属性名称\n1002,qhAtk\n");
        // Only the row for level 2 gives the weapon anything, 40 attack, and that decides the
        // power case between servants of equal level and quality. It is loaded before the list
        // because the units take their power when they are built.
        Load(UpgradeEquipmentTableManager.Instance, "id,职业,等级,属性,武器\n0,1,0,1002,0\n1,1,1,1002,0\n2,1,2,1002,40\n");
        Hub.UpdateServantList(servants.ToList());
        Hub.UpdateServantListSort();
        Assert.True(expected.SequenceEqual(Hub.ListServantData.Select(s => s.Id)), @case);
        // A servant without a role row is kept, sorted last even though it is deployed at level
        // 90, and reported as a warning that names its id.
        if (expected.Contains(999999u)) Assert.Contains(_log.Lines, l => l.Message.Contains("999999", StringComparison.Ordinal) && l.Kind == LogKind.Warning);
    }

    [Fact]
    public void A_sort_runs_once_per_pending_change()
    {
        Hub.UpdateServantList(new List<ServantData> { Full(Partner), Full(Card, level: 4) });
        _t.Notices.Clear();
        Hub.UpdateServantListSort();
        // The first call cleared NeedSort, so this one does nothing and sends no second notice.
        Hub.UpdateServantListSort();
        Assert.Equal(DialogServantDataType.ListSort, Assert.Single(_t.Notices).Code);
        Assert.Equal(Card, Hub.ListServantData[0].Id);
        Assert.False(Hub.NeedSort);
    }

    [Fact]
    public void A_pending_sort_of_an_empty_list_is_told_all_the_same()
    {
        Hub.UpdateServantList(new List<ServantData>());
        // Set by hand, so the test does not depend on whether an empty list marks a sort as
        // pending.
        Hub.NeedSort = true;
        _t.Notices.Clear();
        Hub.UpdateServantListSort();
        Assert.Equal(DialogServantDataType.ListSort, Assert.Single(_t.Notices).Code);
    }

    /// <summary>Recomputing the flags rebuilds the unit of a servant whose flags changed, with them, and keeps the others' units.</summary>
    [Fact]
    public void Recomputed_flags_rebuild_only_the_units_whose_flags_changed()
    {
        // The leading role's level is the ceiling for the others: Card at 1 has room to grow,
        // Partner at 3 has none.
        Hub.UpdateServantList(new List<ServantData> { Full(Leader, level: 3), Full(Card, level: 1), Full(Partner, level: 3) });
        var (card, partner) = (Hub.dicCombatServant[Card], Hub.dicCombatServant[Partner]);
        Assert.False(card.LevelUpgrade);
        // The pills are what Card lacked for a level. Filling the bag changes no unit until the
        // flags are recomputed.
        Bag((Pill, 2));
        _t.Notices.Clear();
        Hub.UpdateServantListUpgarde();
        Assert.True(Hub.dicCombatServant[Card].LevelUpgrade);
        Assert.Same(partner, Hub.dicCombatServant[Partner]); // at the leading role's level: no flag, the same unit
        // However many units were rebuilt, listeners get one notice, and it carries the ListSort
        // code.
        Assert.Equal(DialogServantDataType.ListSort, Assert.Single(_t.Notices).Code);
    }

    [Fact]
    public void The_leading_role_s_unit_is_rebuilt_on_its_own()
    {
        Hub.UpdateServantList(new List<ServantData> { Full(Leader), Full(Card) });
        var card = Hub.dicCombatServant[Card];
        // The leading role's unit shows the player's own name, taken when the unit is built, so a
        // rename needs UpdateProtagonist to appear.
        UserInfo.Instance.strName = "婉儿";
        Hub.UpdateProtagonist();
        Assert.Equal("婉儿", Hub.dicCombatServant[Leader].Name);
        Assert.Same(card, Hub.dicCombatServant[Card]);
    }

    [Fact]
    public void Loose_treasures_sort_by_quality_then_exp_then_item_and_are_found_before_worn_ones()
    {
        var list = new List<TreasureData>
        {
            new() { OnlyId = "a", ItemId = 310003, Exp = 90, PositionType = TreasurePositionType.TWO },  // quality 3
            new() { OnlyId = "b", ItemId = 310002, Exp = 5, PositionType = TreasurePositionType.ONE },   // quality 4
            new() { OnlyId = "c", ItemId = 310001, Exp = 5, PositionType = TreasurePositionType.ONE },   // quality 4, lower id
            new() { OnlyId = "d", ItemId = 310004, Exp = 0, PositionType = TreasurePositionType.ONE },   // quality 5
            new() { OnlyId = "e", ItemId = 399999, Exp = 99, PositionType = TreasurePositionType.ONE },  // no item row: last
            new() { OnlyId = "f", ItemId = 310001, Exp = 7, PositionType = TreasurePositionType.ONE },   // quality 4, more exp
        };
        Hub.UpdateTreasureList(list);
        // d leads with quality 5. Then come the three of quality 4: f with exp 7, and c before b
        // because both have exp 5 and c's item id is lower. a follows with quality 3 in spite of
        // exp 90, and e has no item row.
        Assert.Equal("dfcbae", string.Concat(Hub.ListTreasureData.Select(t => t.OnlyId)));
        Assert.Same(list, Assert.Single(_t.Notices, n => n.Code == DialogServantDataType.TreasureList).Payload);
        // Only a sits on slot TWO. e is counted although its item has no row, since the count goes
        // by slot alone.
        Assert.Equal(5u, Hub.GetTreasureCount(TreasurePositionType.ONE));

        var worn = Full(Card);
        // Shares its OnlyId with a loose treasure, so the look-up has to choose between them; w
        // exists only as a worn one and proves the fallback.
        worn.DicTreasure[TreasurePositionType.ONE] = new TreasureData { OnlyId = "c", ItemId = 310002 };
        worn.DicTreasure[TreasurePositionType.TWO] = new TreasureData { OnlyId = "w", ItemId = 310002 };
        Hub.UpdateServantList(new List<ServantData> { worn });
        Assert.True(Hub.GetTreasure("c", out var found));
        Assert.Same(list.First(t => t.OnlyId == "c"), found);
        Assert.True(Hub.GetTreasure("w", out found));
        Assert.Same(worn.DicTreasure[TreasurePositionType.TWO], found);
        Assert.False(Hub.GetTreasure("C", out _)); // exact comparison

        _t.Notices.Clear();
        // An empty list is applied like any other: it empties the store and is announced, so
        // screens do not keep showing the old treasures.
        Hub.UpdateTreasureList(new List<TreasureData>());
        Assert.Empty(Hub.ListTreasureData);
        Assert.Single(_t.Notices, n => n.Code == DialogServantDataType.TreasureList);
    }

    // delivered "id:item:exp" in wire order, the order kept; items 310010 quality 0, 310011 quality 1,
    // 310012 and 310013 quality 4, 399999 without a row
    [Theory]
    [InlineData("a:310012:5 b:310012:5 c:310012:5", "abc")] // all keys equal: the delivered order stays
    [InlineData("a:310013:5 b:310012:5 c:310013:5", "bac")] // equal quality and exp: the lower item first, equal items keep their order
    [InlineData("a:310012:1 b:310013:9", "ba")] // more exp before the lower item
    [InlineData("a:310011:99 b:310010:0 c:310012:0", "cab")] // quality before exp
    [InlineData("e:399999:99 z:310010:0", "ze")] // no item row: after quality 0
    [InlineData("e:399999:99 o:310011:0", "oe")] // no item row: after quality 1 whatever its exp
    [InlineData("z:310010:0 e:399999:99", "ze")] // ... also when delivered after it
    public void Treasures_equal_in_a_key_are_ordered_by_the_next_and_equal_in_all_keep_their_order(string delivered, string order)
    {
        // Quality 0 has a row of its own here, because a missing row must rank below it: in the
        // case "e z" the result is "ze" despite e's 99 exp.
        Load(ItemTableManager.Instance, "物品编号,名称,类别,品质\n310010,木梳,3,0\n310011,竹簪,3,1\n310012,金钗,3,4\n310013,玉镯,3,4\n");
        var list = delivered.Split(' ').Select(t => t.Split(':'))
            .Select(f => new TreasureData { OnlyId = f[0], ItemId = uint.Parse(f[1], CultureInfo.InvariantCulture), Exp = uint.Parse(f[2], CultureInfo.InvariantCulture) })
            .ToList();
        // Ties must keep the delivered order. List.Sort does not promise that, so the ordering
        // behind this call has to be a stable one.
        Hub.UpdateTreasureList(list);
        Assert.Equal(order, string.Concat(Hub.ListTreasureData.Select(t => t.OnlyId)));
    }

    [Fact]
    public void A_unit_keeps_its_station_only_while_deployed()
    {
        var record = Full(Partner, station: EmbattlePositionType.Two); // a station left over from an earlier line-up
        Hub.UpdateServantList(new List<ServantData> { Full(Card, embattle: true, station: EmbattlePositionType.Three), record });
        // These records do not pass through ServantDataReader, which would drop the leftover
        // station, so the unit has to check deployment itself.
        Assert.Equal((EmbattlePositionType.Three, EmbattlePositionType.None), (Hub.dicCombatServant[Card].PositionType, Hub.dicCombatServant[Partner].PositionType));
    }

    [Fact]
    public void Clear_forgets_the_role_and_its_palace_record()
    {
        Hub.UpdateServantList(new List<ServantData> { Full(Card, embattle: true, station: EmbattlePositionType.Three) });
        Hub.UpdateTreasureList(new List<TreasureData> { new() { OnlyId = "t" } });
        var palace = new PalaceData { Level = 4, Exp = 9 };
        Hub.UpdatePalace(palace);
        Assert.Same(palace, Assert.Single(_t.Notices, n => n.Code == DialogServantDataType.UpdatePalace).Payload); // the palace and line-up screens follow it
        // Registered only so that Clear has something to remove; a callback left over would still
        // be called for the next role.
        Hub.PvpCombatServantCallBack.Add(_ => { });
        Hub.Clear();
        Assert.False(Hub.GetServant(Card, out _));
        Assert.Empty(Hub.dicServant);
        Assert.Empty(Hub.dicCombatServant);
        Assert.Empty(Hub.ListTreasureData);
        Assert.Empty(Hub.PvpCombatServantCallBack);
        // Clear leaves an empty palace record and not null, so readers can go on using Palace
        // without a check.
        Assert.Equal((0u, 0u), (Hub.Palace.Level, Hub.Palace.Exp));
        // The station map goes back to six empty stations and not to an empty map, the same state
        // as before the first list.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => new KeyValuePair<int, uint>(i, 0)), Hub.GetEmbattlePosition());
    }

    [Fact]
    public void The_relays_store_nothing_and_pass_their_result_on()
    {
        var debris = new UseDebrisData { Back = 5 };
        Hub.UpdateAccomplishment(debris);
        Hub.UpdateEmbattle(true);
        Hub.ChangeTreasure(false);
        Hub.UpgradePalace(2);
        // Payloads are compared as boxed objects, so the cast to byte matters: a boxed int 2 is
        // not equal to a boxed byte 2. The notices must also come in the order of the calls, one
        // for each.
        Assert.Equal(new (DialogServantDataType, object?)[]
        {
            (DialogServantDataType.Accomplishment, debris), (DialogServantDataType.EMBATTLE, true),
            (DialogServantDataType.ChangeTreasure, false), (DialogServantDataType.UpgradePalace, (byte)2),
        }, _t.Notices);
        Assert.Empty(Hub.ListServantData);
    }
}
