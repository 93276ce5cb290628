/*
 * Feeds server replies to their readers and checks what reaches the servant hub and the garden
 * data, along with the change notices sent on the way. The replies are built from message records,
 * so each test controls the exact wire values. Hub notices are collected through the table fixture
 * and garden notices through a second collector. Several tests feed one reader twice, because a
 * reader outlives a message and must not carry entries over.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Servant;

using static HubTables;

/// <summary>The servant, treasure, talent and feeding replies as they reach the servant and garden data.</summary>
public sealed class ServantReaderTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the tables exist before the garden
    /// collector is made; Dispose releases the two in reverse order.
    /// </summary>
    private readonly HubTables _t = new();
    private readonly DataNotices _garden;

    public ServantReaderTests() => _garden = new DataNotices(ZRDataType.GARDEN);

    public void Dispose()
    {
        _garden.Dispose();
        _t.Dispose();
    }

    [Fact]
    public void A_servant_record_becomes_a_hub_record_with_its_maps_and_a_single_record_replaces_a_listed_one()
    {
        // Both gems sit in position 1, with levels 2 and 3, so a map keyed by position can keep
        // only one of them.
        var record = new ServantRecord
        {
            Id = Card, Level = 4, Embattle = true, PositionType = 3,
            Equipment = ValueList.Of(new EquipmentRecord(2, 5, true, 1, false, ValueList.Of(new JewelRecord(1, 2, false), new JewelRecord(1, 3, false)))),
            Bonds = ValueList.Of(new BondRecord(1, true)), Treasures = ValueList.Of(new WornTreasureRecord("w", 310001, 7, 3, 1)),
            SlotFlags = ValueList.Of(new SlotFlagRecord(2, true)), TreasureSuitOne = true, TreasureSuitOneIds = ValueList.Of(4u),
            Forever = new ForeverRecord(1, 2, 3, 4, 5, 6),
            TalentIds = ValueList.Of(10002u), Talents = ValueList.Of(new TalentRecord(10002, "书", ValueList.Of(23023u), 9, 2)),
        };
        // The second record is a copy that still carries station 3 but is not deployed, which
        // separates the station number from the deployed flag.
        Feed(new UpdateServantListReader(), new UpdateServantListMessage.Response(ValueList.Of(record, record with { Id = Partner, Embattle = false })));
        var s = Hub.dicServant[Card];
        // Wire value 3 becomes Four, so stations count from zero on the wire.
        Assert.Equal(EmbattlePositionType.Four, s.PositionType);
        Assert.Equal(3u, s.DicEquipment[EquipmentType.Clothe].DicJewel[JewelPositionType.One].Level); // a later gem of the position wins
        Assert.True(s.DicKizuna[KizunaType.One].Activation);
        // A worn treasure lists experience 7 before level 3, the reverse of the loose treasure
        // list, so the two layouts must not share reading code blindly.
        Assert.Equal((7u, 3u), (s.DicTreasure[TreasurePositionType.ONE].Exp, s.DicTreasure[TreasurePositionType.ONE].Level));
        Assert.Equal(new[] { 4u }, s.TreasureSuitOneIdList);
        Assert.Equal((1f, 6f), (s.ForeverAttribute.Attack, s.ForeverAttribute.Hp));
        Assert.Equal((2u, 9u), (s.DicAccomplishment[10002].AccomplishmentLevel, s.DicAccomplishment[10002].AccomplishmentExp));
        // Without the deployed flag the station number 3 is ignored and the servant has no
        // station.
        Assert.Equal(EmbattlePositionType.None, Hub.dicServant[Partner].PositionType);

        // A push for a listed id replaces that entry in place: the level goes from 4 to 6 at index
        // 0.
        Feed(new UpdateServantReader(), new UpdateServantMessage.Push(record with { Level = 6 }));
        Assert.Equal(6u, Hub.ListServantData[0].Level);
        // A push for an id the hub does not list is dropped, so a single record can update the
        // list but not extend it.
        Feed(new UpdateServantReader(), new UpdateServantMessage.Push(record with { Id = Third }));
        Assert.False(Hub.dicServant.ContainsKey(Third));
    }

    [Fact]
    public void The_treasure_replies_keep_one_list_and_any_non_zero_byte_is_done()
    {
        var reader = new UpdateTreasureListReader();
        Feed(reader, new UpdateTreasureListMessage.Push(ValueList.Of(new UpdateTreasureListMessage.Treasure("a", 310001, 2, 9, 1))));
        // The hub holds the reader's own list instance, so a change made through either one shows
        // in both.
        Assert.Same(reader.TreasureList, Hub.ListTreasureData);
        Assert.Equal((2u, 9u), (Hub.ListTreasureData[0].Level, Hub.ListTreasureData[0].Exp)); // level before exp
        Feed(reader, new UpdateTreasureListMessage.Push(ValueList<UpdateTreasureListMessage.Treasure>.Empty));
        Assert.Empty(Hub.ListTreasureData);

        var change = new ChangeTreasureReader();
        // The value 2 rather than 1 shows that success means non-zero, not equal to one.
        Feed(change, new ChangeTreasureMessage.Response(2));
        Assert.True(change.Back);
        Assert.Equal((DialogServantDataType.ChangeTreasure, (object?)true), _t.Notices.Last());
    }

    [Fact]
    public void A_restore_reply_without_items_still_tells_change_20()
    {
        Feed(new ServantRestoreReader(), new ServantRestoreMessage.Response(3, ValueList<ItemGain>.Empty));
        var (code, payload) = _t.Notices.Last();
        Assert.Equal(20, (int)code);
        var data = Assert.IsType<ServantRestoreData>(payload);
        // The code 3 is passed through, and the two item lists are present but empty, so a
        // listener can count them without a null check.
        Assert.Equal((3, 0, 0), (data.Back, data.ItemIdList.Count, data.ItemNumberList.Count));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_target_servant_reply_gives_the_oldest_requester_the_view_with_a_players_seventeen_values(bool isUser)
    {
        var got = new List<CombatServant>();
        // Requesters wait in order: one reply serves and removes the first, and the second would
        // throw if it were called as well.
        Hub.PvpCombatServantCallBack.Add(got.Add);
        Hub.PvpCombatServantCallBack.Add(_ => throw new InvalidOperationException("the second requester waits"));
        // The values run from 1.5 to 25.5 and all differ, so two swapped fields would show up in
        // the comparison.
        var values = Enumerable.Range(1, 17).Select(i => i * 1.5f).ToArray();
        // For anyone but a player the reply carries no values, and the view must then be worked
        // out from the tables.
        Feed(new GetTargetServantAttributeReader(), new GetTargetServantAttributeMessage.Response(isUser, Card, isUser ? values : []));
        var view = Assert.Single(got);
        Assert.Single(Hub.PvpCombatServantCallBack);
        Assert.Equal(Card, view.Id);
        var a = view.Attribute;
        // The fields are listed in the order the reply sends them; a new or moved field has to
        // change here and in the reader together.
        float[] shown = [a.Attack, a.MagicAttack, a.Defense, a.MagicDefense, a.Speed, a.Hp, a.Mp, a.Hit, a.Dodge, a.CrticalStrike, a.Fortitude,
            a.CrticalStrikeHurt, a.HitRatio, a.DodgeRatio, a.CrticalStrikeRatio, a.CrticalStrikeHurtRatio, a.FortitudeRatio];
        if (isUser) Assert.Equal(values, shown);
        else Assert.NotEqual(values, shown); // the tables' own figures
    }

    [Fact]
    public void The_bond_reply_passes_its_servant_and_code_on_unchanged_as_change_11()
    {
        var reader = new ActivationKizunaReader();
        Feed(reader, new ActivationKizunaMessage.Response(300001, 7));
        var (code, payload) = _t.Notices.Last();
        Assert.Equal(11, (int)code);
        var data = Assert.IsType<ActivationKizunaData>(payload);
        Assert.Equal((300001u, (byte)7), (data.Id, data.Back));
    }

    [Fact]
    public void A_spend_reply_is_read_into_its_one_record_emptied_first()
    {
        var reader = new UseDebrisResponse();
        // The first reply leaves one spend in the record, so the empty second reply can show that
        // the map is cleared before reading.
        Feed(reader, new UseDebrisMessage.Response(Card, 10000, 2, 1, 5, ValueList.Of(new UseDebrisMessage.Spend(100110, 3)), 0));
        Feed(reader, new UseDebrisMessage.Response(Card, 10000, 2, 2, 5, ValueList<UseDebrisMessage.Spend>.Empty, UseDebrisMessage.HighestLevel));
        var data = Assert.IsType<UseDebrisData>(_t.Notices.Last().Payload);
        // The notice hands out the reader's own record, so a listener that keeps it will see the
        // next reply overwrite it.
        Assert.Same(reader.useDebrisData, data);
        Assert.Empty(data.dicUseDebris);
        Assert.Equal(UseDebrisMessage.HighestLevel, data.Back);
    }

    [Fact]
    public void The_feeding_replies_reach_the_garden_data_also_with_empty_counts()
    {
        // one reader serves every message of its kind: the second message must not keep the first one's entries
        var eatInfo = new CmdReceiveGetCurrentServantEatInfoFromLs();
        // Both stages have type 6, with stages 2 and 3; the map is keyed by type, so HP ends at
        // stage 3.
        Feed(eatInfo, new ServantEatInfoMessage.Push(Card, ValueList.Of(new ServantEatInfoMessage.Stage(6, 2, 40),
            new ServantEatInfoMessage.Stage(6, 3, 10)), 2, ValueList.Of(new ServantEatInfoMessage.Addition(1, 15))));
        var garden = ZRDataSubjectManager.Instance.GetData<DialogGardenData>();
        Assert.Equal(3u, garden.pairsForUse[AttributeType.HP].attributeStage); // a repeated type keeps its last entry
        Assert.Equal(15u, garden.totalHistoryAttributeAdd[AttributeType.ATTACK]);
        Feed(eatInfo, new ServantEatInfoMessage.Push(Card, ValueList<ServantEatInfoMessage.Stage>.Empty, 0,
            ValueList<ServantEatInfoMessage.Addition>.Empty));
        Assert.Empty(garden.pairsForUse);
        Assert.Empty(garden.totalHistoryAttributeAdd);

        var foods = new CmdReceiveGetUserFoodListFromLs();
        Feed(foods, new UserFoodListMessage.Push(ValueList.Of(130002u)));
        Feed(foods, new UserFoodListMessage.Push(ValueList.Of(130001u)));
        Assert.Equal(new[] { 130001u }, foods.allFoodList);
        // Result 2 means the servant is full, yet the name and amount are still stored and the
        // notice is still sent.
        Feed(new CmdReceiveServantEatFoodMultiFromLs(), new ServantEatFoodMultiMessage.Push(new EatFoodResult(2, "生命", 7)));
        Assert.Equal(("生命", 7u), (garden.attributeName, garden.attriNumAdd));
        // Every message sends its own notice, the empty one included: two feeding states as 52,
        // two food lists as 53, one meal as 54.
        Assert.Equal(new[] { 52, 52, 53, 53, 54 }, _garden.Select(n => n.Code));
        Assert.Equal(ResultType.FAILFORFULL, _garden[4].Payload);
    }
}
