/*
 * Drives the sandbox server with the client's own request writers and checks the outcome on both
 * ends: the hub data the client readers filled, and the servant and bag state the server holds.
 * The constructor builds a road, loads the client's tables, starts collecting servant notices and
 * only then enters the role. A test then passes a request to Send, which empties the notices and
 * polls until the expected code arrives. Requests the sandbox turns down show up in two ways: as
 * an answer with a failing payload, or as no answer and a higher IgnoredCount. The client's table
 * managers, user info and data hub are singletons, so their content outlives a single test.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The sandbox's servants against the client's own servant readers: the pushes after entry, the formation and the talent spends.</summary>
public sealed class ServantsSandboxTests : IDisposable
{
    /// <summary>
    /// The server's tables are read from this folder, while the client's managers load theirs
    /// through Resources in the constructor.
    /// </summary>
    private static readonly string TableFolder = ShippedAssets.CsvData;

    /// <summary>
    /// The formation tests compute ids as 300000 + i, so the servant ids have to stay consecutive.
    /// In the talent sums a Page is worth 10 experience and a Note 50.
    /// </summary>
    private const uint Leader = SandboxRoleInfo.LeadRoleId, Wan = 300001, Qing = 300002, Mu = 300003, Page = 100110, Note = 100120;

    private readonly FeatureRoad _road;
    private readonly DataNotices<DialogServantDataType> _notices;

    /// <summary>
    /// The role is not entered while the road is built, because the servant pushes come with entry:
    /// tables, leading role id and notice collector have to be in place first, or the List notice
    /// awaited at the end could be missed.
    /// </summary>
    public ServantsSandboxTests()
    {
        var commands = new CommandsSet();
        FeatureRegistry.Build([new ServantFeature(), new BagFeature()]).RegisterResponses(commands);
        _road = new FeatureRoad(enterRole: false, commands: commands, itemTables: SandboxItemTables.FromFolder(TableFolder),
            servantTables: SandboxServantTables.FromFolder(TableFolder));
        foreach (var (table, file) in new (IConfigTable, string)[]
                 {
                     (ItemTableManager.Instance, "item_data"), (FunctionEntranceTableManager.Instance, "xt_open_data"),
                     (JobTableManager.Instance, "job_data"), (RoleProtoTableManager.Instance, "monster_prototype_data"), (RoleTableManager.Instance, "monster_data"),
                 })
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
        UserInfo.Instance.LeadingRoleId = Leader;
        _notices = new DataNotices<DialogServantDataType>(ZRDataType.SERVANT, static code => (DialogServantDataType)code);
        _road.EnterRole();
        Wait.Until(() => _notices.Any(n => n.Code == DialogServantDataType.List), _road.Player.PollMsg, what: "the servants after role entry");
    }

    public void Dispose()
    {
        _notices.Dispose();
        _road.Dispose();
    }

    /// <summary>
    /// Looked up at each use, so assertions read what the last handled message left there.
    /// </summary>
    private static DialogServantData Hub => ZRDataSubjectManager.Instance.GetData<DialogServantData>();

    /// <summary>
    /// The server's side of the same servants, used to check stored state and to change it without
    /// a request.
    /// </summary>
    private SandboxServants Servants => _road.Features!.Get<SandboxServants>();

    /// <summary>
    /// Renders the hub's servants in list order as id:station, with a dash for one not in the
    /// formation. Stations are the enum's numbers, counted from zero, so Mu at station Five reads
    /// 300003:4.
    /// </summary>
    private string Stations() => string.Join(" ", Hub.ListServantData.Select(s => s.Id + ":" + (s.Embattle ? ((int)s.PositionType).ToString() : "-")));

    /// <summary>Sends a request and waits for the notice it ends with (a fence of the servant list for requests without an answer of their own).</summary>
    private void Send(AbstractBinaryMsgWriter request, DialogServantDataType until)
    {
        // Without clearing, a notice left from an earlier request could end the wait at once. It
        // also means that First and DoesNotContain in the tests look at this exchange alone.
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Code == until), request);
    }

    /// <summary>
    /// The placements describe the whole line-up, not a change to it: a servant left out loses its
    /// station, as the round-trip test shows for Wan and Qing.
    /// </summary>
    private AbstractBinaryMsgWriter Formation(params (EmbattlePositionType Station, uint Id)[] placements)
    {
        return UpdateServantEmbattleWriter.Instance.Writer(placements.Select(p => new ServantEmbattleData { PositionType = p.Station, ServantId = p.Id }));
    }

    [Fact]
    public void After_entry_the_hub_holds_the_leading_role_and_cards_with_all_pieces_flags_and_talents()
    {
        Assert.Equal($"{Leader}:0 {Wan}:1 {Qing}:2 {Mu}:- 300004:- 300005:-", Stations());
        foreach (var s in Hub.ListServantData)
        {
            Assert.Equal(6, s.DicEquipment.Count);
            Assert.All(s.DicEquipment.Values, p => Assert.Equal(new[] { JewelPositionType.One, JewelPositionType.Two, JewelPositionType.Three }, p.DicJewel.Keys.Order()));
            Assert.Equal(Enumerable.Range(1, 5).Select(i => (TreasurePositionType)i), s.DicTreasureEquipment.Keys.Order());
            // Compared without sorting, unlike the jewels and treasure slots above, so the talents
            // also have to come in rising order from 10000 to 10009.
            Assert.Equal(Enumerable.Range(10000, 10).Select(i => (uint)i), s.DicAccomplishment.Keys);
            Assert.All(s.DicAccomplishment.Values, t => Assert.Equal(1u, t.AccomplishmentLevel));
            Assert.True(Hub.dicCombatServant.ContainsKey(s.Id));
        }
        Assert.Equal(2u, Hub.Palace.Level);
        Assert.Equal(new[] { 310004u, 310001u, 310002u, 310003u }, Hub.ListTreasureData.Select(t => t.ItemId)); // quality 5 first
        Assert.True(Hub.dicServant[Qing].DicTreasureEquipment[TreasurePositionType.ONE]); // an empty slot a loose treasure fits
    }

    [Fact]
    public void A_formation_round_trips_and_the_sandbox_refuses_a_missing_leading_role_too_many_and_strangers()
    {
        // Waits for List rather than for the EMBATTLE answer, since the assertions below read the
        // servants from the hub. Stations Two and Five become positions 1 and 4 there and in the
        // server's state.
        Send(Formation((EmbattlePositionType.Two, Leader), (EmbattlePositionType.Five, Mu)), DialogServantDataType.List);
        Assert.Equal((DialogServantDataType.EMBATTLE, (object?)true), _notices.First(n => n.Code == DialogServantDataType.EMBATTLE));
        Assert.Equal($"{Leader}:1 {Wan}:- {Qing}:- {Mu}:4 300004:- 300005:-", Stations());
        Assert.Equal(Mu, Hub.GetEmbattlePosition()[4]);
        Assert.Equal(4, Servants.ServantsOf(_road.RoleId).Find(Mu)!.Position);

        // The third case places six servants, the leading role at 0 and 300001 to 300005 at 1 to
        // 5, one more than the five that level 10 allows.
        foreach (var refused in new[]
                 {
                     Formation((EmbattlePositionType.One, Wan)),                                           // no leading role
                     Formation((EmbattlePositionType.One, Leader), (EmbattlePositionType.Two, 399999)),    // not the role's
                     Formation(Enumerable.Range(0, 6).Select(i => ((EmbattlePositionType)i, i == 0 ? Leader : 300000u + (uint)i)).ToArray()), // more than level 10 allows
                 })
        {
            // A refused formation is answered with false and still followed by a List notice,
            // which is what ends this wait. The stations must match those of the accepted
            // formation above, so nothing of a refused one is kept.
            Send(refused, DialogServantDataType.List);
            Assert.Equal(false, _notices.First(n => n.Code == DialogServantDataType.EMBATTLE).Payload);
            Assert.Equal($"{Leader}:1 {Wan}:- {Qing}:- {Mu}:4 300004:- 300005:-", Stations());
        }

        int ignored = _road.IgnoredCount;
        // These two messages are written by hand and get no answer at all, so there is no notice
        // to wait for; they are sent directly and counted afterwards.
        _road.Player.SendMsg(FeatureRoad.Raw(10, 54, w => { w.WriteUint32(1); w.WriteUint8(7); w.WriteUint32(Leader); w.WriteUint32(1); }));
        _road.Player.SendMsg(FeatureRoad.Raw(10, 54, w => { w.WriteUint32(1); w.WriteUint8(0); w.WriteUint32(Leader); w.WriteUint32(2); }));
        // The list request is a fence: once its List notice is in, the two messages sent before it
        // have been handled, and the missing EMBATTLE notice and the ignored count can be judged.
        Send(UpdateServantListWriter.Instance.Writer(), DialogServantDataType.List);
        Assert.DoesNotContain(_notices, n => n.Code == DialogServantDataType.EMBATTLE);
        Assert.Equal(ignored + 2, _road.IgnoredCount);
        _road.AssertStillOpen();
    }

    [Fact]
    public void Level_10_lets_five_stand()
    {
        // Station 0 takes the leading role and station i takes 300000 + i, so 300001 to 300004
        // fill stations 1 to 4 and 300005 stays out.
        Send(Formation(Enumerable.Range(0, 5).Select(i => ((EmbattlePositionType)i, i == 0 ? Leader : 300000u + (uint)i)).ToArray()), DialogServantDataType.List);
        Assert.Equal(true, _notices.First(n => n.Code == DialogServantDataType.EMBATTLE).Payload);
        Assert.Equal($"{Leader}:0 {Wan}:1 {Qing}:2 {Mu}:3 300004:4 300005:-", Stations());
    }

    [Fact]
    public void After_a_formation_the_palace_figure_and_the_stored_powers_are_the_line_ups_own()
    {
        // The palace notice is the one to wait for here, because the hub's MaxCombatPower is
        // compared next.
        Send(Formation((EmbattlePositionType.One, Leader), (EmbattlePositionType.Two, Mu)), DialogServantDataType.UpdatePalace);
        var role = _road.ServerSide.Role!;
        // Calculates the powers afresh from the role and compares them with two separate places:
        // the figure pushed to the client and the record kept by the server's role info.
        var (computedLineUp, whole) = _road.Features.Get<SandboxServants>().PowerOf(role);
        Assert.Equal(computedLineUp, Hub.Palace.MaxCombatPower);
        var stored = _road.Server.RoleInfo.StateOf(_road.RoleId);
        Assert.Equal((computedLineUp, whole), (stored.EmbattlePower, stored.TotalPower));
        Assert.NotEqual(25600u, stored.TotalPower); // the start record's figure is not kept
    }

    [Theory]
    [InlineData(299u, false)]
    [InlineData(300u, true)] // 1500 palace power reach level 3
    public void The_palace_tells_when_its_next_level_is_reached(uint gain, bool ready)
    {
        // The gain is made on the server and no request is sent, so Send can't be used and its
        // clear-then-wait is repeated by hand.
        _notices.Clear();
        Servants.GainPalacePower(_road.ServerSide, gain);
        Wait.Until(() => _notices.Any(n => n.Code == DialogServantDataType.UpdatePalace), _road.Player.PollMsg, what: "the palace");
        // The palace starts with 1200, so a gain of 299 gives 1499 and is not ready, while 300
        // gives exactly 1500 and is. The level stays 2 in both cases: reaching the need only sets
        // the flag.
        Assert.Equal((1200u + gain, 2u, ready), (Hub.Palace.Exp, Hub.Palace.Level, Hub.Palace.LevelUpgrade));
    }

    [Fact]
    public void The_leading_roles_hit_points_grow_with_its_official_grade()
    {
        // Writes the post straight into the official store and then calculates the leading role's
        // attributes anew, so two calls differ only by the post. The tests take entry 5 of the
        // result as the hit points.
        float HpAt(uint post)
        {
            _road.Features.Get<SandboxOfficial>().Store.Update(_road.RoleId, s => s.Post = post);
            var state = Servants.ServantsOf(_road.RoleId);
            return Servants.CalculatorOf(_road.ServerSide.Role!).Attributes(state, state.Find(Leader)!)![5];
        }
        // the post table's hit points: 200 at grade 1, 400 at grade 2
        Assert.Equal(200f, HpAt(1002) - HpAt(1001));
        // Post 0 adds no hit points, so grade 1 shows its full 200 against it; the step before is
        // 400 - 200.
        Assert.Equal(200f, HpAt(1001) - HpAt(0));
    }

    [Fact]
    public void All_the_pages_held_reaching_the_need_exactly_raise_the_talent()
    {
        // ten pages of 10 are the 100 level 1 needs
        var bag = _road.Features.Get<SandboxBag>();
        // Pays away all pages but ten, so that the request below spends the whole stock. The
        // subtraction is unsigned and needs at least ten pages held at the start.
        Assert.True(bag.TryPay(_road.ServerSide, [(Page, (uint)bag.BagOf(_road.RoleId).Held(Page) - 10)], out _));
        Send(UseDebris.Instance.Writer(Mu, 10000, new Dictionary<uint, uint> { [Page] = 10 }), DialogServantDataType.Accomplishment);
        var result = Assert.IsType<UseDebrisData>(_notices.First(n => n.Code == DialogServantDataType.Accomplishment).Payload);
        // 10 × 10 = 100 meets the need of level 1 exactly, so the talent is at level 2 with
        // nothing left over.
        Assert.Equal((0, 2u, 0u), (result.Back, result.NewLevel, result.AccompolishmentExp));
        Assert.Equal(0ul, bag.BagOf(_road.RoleId).Held(Page));
    }

    [Fact]
    public void Fragments_raise_a_talent_up_to_its_cap_and_the_bag_pays_only_what_was_used()
    {
        _road.Features!.Get<SandboxBag>().Grant(_road.RoleId, Page, 30);
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, Note, 60);
        var pages = new Dictionary<uint, uint> { [Page] = 12 };
        Send(UseDebris.Instance.Writer(Mu, 10000, pages), DialogServantDataType.Accomplishment);
        var result = Assert.IsType<UseDebrisData>(_notices.First(n => n.Code == DialogServantDataType.Accomplishment).Payload);
        // 12 × 10 = 120: level 1 needs 100 → level 2 with 20
        Assert.Equal((0, 2u, 1u, 20u), (result.Back, result.NewLevel, result.OldLevel, result.AccompolishmentExp));
        Assert.Equal(new Dictionary<uint, uint> { [Page] = 12 }, result.dicUseDebris);
        Assert.Equal((2u, 20u), (Hub.dicServant[Mu].DicAccomplishment[10000].AccomplishmentLevel, Hub.dicServant[Mu].DicAccomplishment[10000].AccomplishmentExp));
        Assert.Equal(48ul, _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(Page)); // 30 from the start, 30 granted

        // the cap is the servant's level 8: levels 2 to 7 need 2700, 20 are there, so 54 notes of 50 reach it and 6 are kept
        Send(UseDebris.Instance.Writer(Mu, 10000, new Dictionary<uint, uint> { [Note] = 60 }), DialogServantDataType.Accomplishment);
        result = Assert.IsType<UseDebrisData>(_notices.First(n => n.Code == DialogServantDataType.Accomplishment).Payload);
        Assert.Equal((8u, 54u), (result.NewLevel, result.dicUseDebris[Note]));
        // The role had 10 notes before the grant of 60, and 70 - 54 leaves 16.
        Assert.Equal(16ul, _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(Note));
        // At the cap a further fragment is answered with HighestLevel instead of being ignored.
        Send(UseDebris.Instance.Writer(Mu, 10000, new Dictionary<uint, uint> { [Note] = 1 }), DialogServantDataType.Accomplishment);
        Assert.Equal(UseDebrisMessage.HighestLevel, Assert.IsType<UseDebrisData>(_notices.Last().Payload).Back);

        // Asks for 99 pages with 48 held: the answer is TooFew, the level stays 1 and no page is
        // taken, not even those that are there.
        Send(UseDebris.Instance.Writer(Qing, 10001, new Dictionary<uint, uint> { [Page] = 99 }), DialogServantDataType.Accomplishment);
        result = Assert.IsType<UseDebrisData>(_notices.Last(n => n.Code == DialogServantDataType.Accomplishment).Payload);
        Assert.Equal((UseDebrisMessage.TooFew, 1u), (result.Back, result.NewLevel));
        Assert.Equal(48ul, _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(Page));

        Send(UseOneDebris.Instance.Writer(Qing, 10001, Page), DialogServantDataType.Accomplishment);
        // the single fragment's result comes after the servant's record, so a screen redrawing on it shows the new experience
        Assert.True(_notices.FindIndex(n => n.Code == DialogServantDataType.List) < _notices.FindIndex(n => n.Code == DialogServantDataType.Accomplishment));
        // One page gives 10 experience. Reading the last notice relies on the order just asserted,
        // with the result arriving after List.
        Assert.Equal((0, 10u), (Assert.IsType<UseDebrisData>(_notices.Last().Payload).Back, Hub.dicServant[Qing].DicAccomplishment[10001].AccomplishmentExp));
        Assert.Equal(47ul, _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(Page));

        int ignored = _road.IgnoredCount;
        // These four are dropped without an answer, unlike TooFew and HighestLevel above, so the
        // list request after them serves as the fence before the count is read.
        _road.Player.SendMsg(UseDebris.Instance.Writer(399999, 10000, pages));                                   // not the role's servant
        _road.Player.SendMsg(UseDebris.Instance.Writer(Qing, 10000, new Dictionary<uint, uint> { [500001] = 5 })); // silver is no fragment
        _road.Player.SendMsg(UseDebris.Instance.Writer(Qing, 10004, pages));                                    // opens at level 10, Qing is 8
        _road.Player.SendMsg(UseOneDebris.Instance.Writer(Qing, 10009, Page));                                   // opens at level 20
        Send(UpdateServantListWriter.Instance.Writer(), DialogServantDataType.List);
        Assert.Equal(ignored + 4, _road.IgnoredCount);
        Assert.Equal(1u, Servants.ServantsOf(_road.RoleId).Find(Qing)!.Talents[10004].Level);
        Assert.DoesNotContain(_notices, n => n.Code == DialogServantDataType.Accomplishment);
    }

    [Fact]
    public void One_fragment_worth_many_levels_stops_at_the_cap_and_a_kind_left_unused_is_not_spent()
    {
        // one note made worth a million: Mu's talent 10000 rises from 1 to her level 8 and no further; the page after it is not needed
        _road.Server.Options.ServantTables.Fragments[Note] = 1_000_000;
        var bag = _road.Features.Get<SandboxBag>();
        bag.Grant(_road.RoleId, Note, 1);
        ulong pages = bag.BagOf(_road.RoleId).Held(Page);
        // Level 1 needs 100 and levels 2 to 7 need 2700, so 2800 would do and the rest of the
        // million must not carry the talent past level 8. The page is part of the request but
        // missing from the result and still in the bag.
        Send(UseDebris.Instance.Writer(Mu, 10000, new Dictionary<uint, uint> { [Note] = 1, [Page] = 1 }), DialogServantDataType.Accomplishment);
        var result = Assert.IsType<UseDebrisData>(_notices.First(n => n.Code == DialogServantDataType.Accomplishment).Payload);
        Assert.Equal((0, 8u), (result.Back, result.NewLevel));
        Assert.Equal(new Dictionary<uint, uint> { [Note] = 1 }, result.dicUseDebris);
        Assert.Equal(8u, Servants.ServantsOf(_road.RoleId).Find(Mu)!.Talents[10000].Level);
        Assert.Equal(pages, bag.BagOf(_road.RoleId).Held(Page));
    }

    [Fact]
    public void A_talent_list_request_carries_the_servants_and_a_bond_activation_pushes_the_servant()
    {
        Send(UpdateServantAccomplishment.Instance.Writer(), DialogServantDataType.List);
        Assert.Equal(6, Hub.ListServantData.Count);
        // Kept for a comparison by reference: the pushed servant replaces the hub's object, so a
        // reference held across a push goes stale.
        var before = Hub.dicServant[Wan];
        Send(ActivationKizunaWriter.Instance.Writer(new ActivationKizunaData { Id = Wan, Type = KizunaType.Two }), DialogServantDataType.List);
        Assert.NotSame(before, Hub.dicServant[Wan]);
    }

    /// <summary>
    /// The target is the OnlyId of a treasure, not its item id, or the Unload marker to empty the
    /// slot.
    /// </summary>
    private AbstractBinaryMsgWriter Change(uint servant, TreasurePositionType slot, string target)
    {
        return ChangeTreasureWriter.Instance.Writer(servant, slot, target);
    }

    [Fact]
    public void A_treasure_is_worn_swapped_and_taken_off_only_in_its_own_slot()
    {
        // Finds a treasure's OnlyId by its item id in the hub's list of loose treasures. Both ids
        // are read up front because a worn treasure leaves that list and First would then throw.
        string Of(uint item) => Hub.ListTreasureData.First(t => t.ItemId == item).OnlyId;
        string pin = Of(310001), bangle = Of(310002);
        // Each turned-down change in this block is answered with false rather than ignored, so
        // waiting for ChangeTreasure is enough.
        Send(Change(Wan, TreasurePositionType.TWO, pin), DialogServantDataType.ChangeTreasure); // a slot-1 treasure in slot 2
        Assert.Equal(false, _notices.Last().Payload);
        Send(Change(Wan, TreasurePositionType.ONE, "zb999"), DialogServantDataType.ChangeTreasure);
        Assert.Equal(false, _notices.Last().Payload);
        Send(Change(399999, TreasurePositionType.ONE, pin), DialogServantDataType.ChangeTreasure); // a servant the role lacks
        Assert.Equal(false, _notices.Last().Payload);
        Send(Change(Wan, TreasurePositionType.ONE, ChangeTreasureMessage.Unload), DialogServantDataType.ChangeTreasure); // nothing worn
        Assert.Equal(false, _notices.Last().Payload);
        Send(Change(Wan, TreasurePositionType.FIVE, ChangeTreasureMessage.Unload), DialogServantDataType.ChangeTreasure); // the last slot: answered too
        Assert.Equal(false, _notices.Last().Payload);

        // A successful change is awaited by its TreasureList notice, as the assertions need the
        // updated list of loose treasures. The answer is no longer sure to be the last notice,
        // hence First with a code.
        Send(Change(Wan, TreasurePositionType.ONE, pin), DialogServantDataType.TreasureList);
        Assert.Equal(true, _notices.First(n => n.Code == DialogServantDataType.ChangeTreasure).Payload);
        Assert.Equal(pin, Hub.dicServant[Wan].DicTreasure[TreasurePositionType.ONE].OnlyId);
        Assert.DoesNotContain(Hub.ListTreasureData, t => t.OnlyId == pin);
        Assert.Single(Servants.ServantsOf(_road.RoleId).Find(Wan)!.Worn);

        Send(Change(Wan, TreasurePositionType.ONE, ChangeTreasureMessage.Unload), DialogServantDataType.TreasureList);
        Assert.Empty(Hub.dicServant[Wan].DicTreasure);
        Assert.Contains(Hub.ListTreasureData, t => t.OnlyId == pin);
        Assert.Contains(Hub.ListTreasureData, t => t.OnlyId == bangle);
    }

    [Fact]
    public void A_talent_takes_fragments_from_exactly_its_open_level()
    {
        // talent 10004 opens at level 10: Qing raised to it takes one page
        Servants.Change(_road.RoleId, st => st.Find(Qing)!.Level = 10);
        int ignored = _road.IgnoredCount;
        Send(UseOneDebris.Instance.Writer(Qing, 10004, Page), DialogServantDataType.Accomplishment);
        Assert.Equal(0, Assert.IsType<UseDebrisData>(_notices.Last(n => n.Code == DialogServantDataType.Accomplishment).Payload).Back);
        // An unchanged count shows the request was accepted and not dropped.
        Assert.Equal(ignored, _road.IgnoredCount);
    }
}
