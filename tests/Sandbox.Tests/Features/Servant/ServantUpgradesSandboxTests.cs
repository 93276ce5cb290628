/*
 * Drives a sandbox server and the real client code through servant growth: levels, equipment,
 * gems, stars, break-throughs, awakening, evolution, palace, treasures and resets. The constructor
 * enters a role on a FeatureRoad and records the client's servant notices. A test then sets up
 * server state directly with Hold, Grow or Change, sends a request through Ask, Level or Reset,
 * and checks the reply, the server's servants and bag, and at times the client's own copy.
 * Requests the server drops have no reply, so those tests count IgnoredCount and use a later
 * answered request as the sign that the dropped ones were handled.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The sandbox's servant growth steps and resets against the client's own writers and readers: costs from the shipped tables, the reply before the servant.</summary>
public sealed class ServantUpgradesSandboxTests : IDisposable
{
    private static readonly string TableFolder = ShippedAssets.CsvData;

    /// <summary>
    /// Wan and Qing start at level 8 without experience, and the leading role starts at the role's
    /// own level, 10. The expected numbers in the tests below are worked out from these starts.
    /// </summary>
    private const uint Leader = SandboxRoleInfo.LeadRoleId, Wan = 300001, Qing = 300002, Mu = 300003;
    /// <summary>
    /// The pills give 100, 500 and 2000 experience. The start bag holds 30, 20 and 5 of them, which
    /// is where the remainders checked below come from.
    /// </summary>
    private const uint Small = 101000, Middle = 101001, Big = 101002;

    private readonly FeatureRoad _road;
    /// <summary>
    /// Records what the client itself announces after it has parsed a reply, with the parsed
    /// payload. A test that waits on it therefore covers the client's reader as well as the server.
    /// </summary>
    private readonly DataNotices<DialogServantDataType> _notices;

    /// <summary>
    /// xUnit creates the class anew for each test case, so each one enters the role again and
    /// starts from the same servants and bag.
    /// </summary>
    public ServantUpgradesSandboxTests()
    {
        var commands = new CommandsSet();
        // The client's readers must be registered on the command set before the road uses it, or
        // the replies would have no reader.
        FeatureRegistry.Build([new ServantFeature(), new ServantUpgradesFeature(), new BagFeature()]).RegisterResponses(commands);
        // The role does not enter yet: the leading role's id and the notice recorder have to be in
        // place first, otherwise the servant list pushed on entry could pass unrecorded.
        _road = new FeatureRoad(enterRole: false, commands: commands, itemTables: SandboxItemTables.FromFolder(TableFolder),
            servantTables: SandboxServantTables.FromFolder(TableFolder));
        UserInfo.Instance.LeadingRoleId = Leader;
        _notices = new DataNotices<DialogServantDataType>(ZRDataType.SERVANT, static code => (DialogServantDataType)code);
        _road.EnterRole();
        // Waiting here for the first servant list keeps it from arriving during a test, where it
        // could be taken for the push that follows an upgrade.
        Wait.Until(() => _notices.Any(n => n.Code == DialogServantDataType.List), _road.Player.PollMsg, what: "the servants after role entry");
    }

    public void Dispose()
    {
        // The recorder goes first, so it no longer listens while the road is being closed.
        _notices.Dispose();
        _road.Dispose();
    }

    /// <summary>
    /// Looks the servant up in the server's state on each call, so an assertion after a request
    /// sees the present values. The id must belong to the role, because a missing servant is not
    /// handled here.
    /// </summary>
    private SandboxServant Servant(uint id) => _road.Features.Get<SandboxServants>().ServantsOf(_road.RoleId).Find(id)!;

    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    /// <summary>Sends one request and waits for its reply's notice; the codes noticed from then on.</summary>
    private T Ask<T>(AbstractBinaryMsgWriter request, DialogServantDataType reply, bool thenServant = true)
    {
        // Clearing first keeps an earlier notice of the same code from ending the wait. With
        // thenServant the wait also needs a servant list, so the client's copy is up to date when
        // Ask returns. Refused steps push no list and must pass false, or the wait would not end.
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Code == reply) && (!thenServant || _notices.Any(n => n.Code == DialogServantDataType.List)), request);
        // Takes the first reply of that code, and the cast fails the test if the client produced a
        // payload of another type.
        return (T)_notices.First(n => n.Code == reply).Payload!;
    }

    private UpgradeServantLevel Level(bool all, uint servant, uint item, bool changes = true) =>
        Ask<UpgradeServantLevel>(UpgradeServantLevelWriter.Instance.Writer(all, servant, item), DialogServantDataType.UpgradeLevel, changes);

    [Fact]
    public void Experience_items_raise_one_level_or_all_up_to_the_role_level_and_the_reply_comes_before_the_servant()
    {
        // level 8 needs 6400: thirteen middle pills (500 each) raise it one level with 100 to spare
        var one = Level(false, Wan, Middle);
        // Twelve pills give 6000 and are not enough. The thirteenth makes 6500, which pays the
        // 6400 and leaves 100.
        Assert.Equal((UpgradeServantLevelMessage.Done, 13u), (one.Back, one.Number));
        // the reply, the palace power the step added, then the servant
        Assert.Equal(new[] { DialogServantDataType.UpgradeLevel, DialogServantDataType.UpdatePalace, DialogServantDataType.List }, _notices.Select(n => n.Code).Take(3));
        // The palace starts with 1200 power. The client's copy is read here, so this also shows
        // that the palace push was parsed and not only sent.
        Assert.Equal(1200u + SandboxServantUpgrades.PalacePowerPerStep, ZRDataSubjectManager.Instance.GetData<DialogServantData>().Palace.Exp);
        Assert.Equal((9u, 100u), (Servant(Wan).Level, Servant(Wan).Exp));
        Assert.Equal(9u, ZRDataSubjectManager.Instance.GetData<DialogServantData>().dicServant[Wan].Level);
        Assert.Equal(7ul, Held(Middle));

        // thirty small pills give 3000 of the 8100 level 9 needs: experience only
        var quiet = Level(true, Wan, Small);
        // Quiet is the answer when items were used but no level was gained: 100 left over and 3000
        // new make 3100, still below 8100.
        Assert.Equal((UpgradeServantLevelMessage.Quiet, 30u), (quiet.Back, quiet.Number));
        Assert.Equal((9u, 3100u), (Servant(Wan).Level, Servant(Wan).Exp));
        Assert.Equal(0ul, Held(Small));

        // all levels stops at the role's level 10, after three big pills
        var all = Level(true, Wan, Big);
        // From 3100, two big pills reach 7100 and are short of 8100. The third makes 9100, so the
        // servant is at level 10 with 1000 left, and the other two pills stay in the bag.
        Assert.Equal((UpgradeServantLevelMessage.Done, 3u), (all.Back, all.Number));
        Assert.Equal(10u, Servant(Wan).Level);
        Assert.True(Servant(Wan).Exp < 10000, "the bar stays short of full at the cap");
        Assert.Equal(2ul, Held(Big));

        // Neither refusal waits for a servant. Wan stands at the role's level, so items cannot
        // raise it, and Qing is refused because the small pills were used up above. The last line
        // proves that the refused big pill was not taken.
        Assert.Equal(UpgradeServantLevelMessage.LevelShort, Level(false, Wan, Big, changes: false).Back);
        Assert.Equal(UpgradeServantLevelMessage.ItemShort, Level(false, Qing, Small, changes: false).Back);
        Assert.Equal(2ul, Held(Big));
    }

    [Fact]
    public void An_upgrade_brings_the_role_record_with_the_line_up_power_of_the_placed_servants()
    {
        var servants = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        // The power comes with the role record, which is a different message from the servant
        // list. Without this wait the value taken as the start could still be 0, and any later
        // record would look like a rise.
        Wait.Until(() => UserInfo.Instance.EmbattleCombatPower > 0, _road.Player.PollMsg, what: "the role record");
        uint before = UserInfo.Instance.EmbattleCombatPower;
        Level(true, Wan, Big);
        Wait.Until(() => UserInfo.Instance.EmbattleCombatPower != before, _road.Player.PollMsg, what: "the role record after the upgrade");
        // Adds the power of the servants placed in the line-up, as the client knows them.
        // Aggregate is used because LINQ's Sum has no overload for uint.
        uint placed = servants.ListServantData.Where(s => s.PositionType != EmbattlePositionType.None).Aggregate(0u, (sum, s) => sum + s.CombatPower);
        Assert.True(UserInfo.Instance.EmbattleCombatPower > before);
        Assert.Equal(placed, UserInfo.Instance.EmbattleCombatPower);
    }

    [Fact]
    public void The_leading_role_rises_with_the_role_and_the_record_carries_its_power()
    {
        var hub = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        Wait.Until(() => UserInfo.Instance.EmbattleCombatPower > 0, _road.Player.PollMsg, what: "the role record");
        uint before = UserInfo.Instance.EmbattleCombatPower, leadBefore = hub.dicServant[Leader].CombatPower;
        Assert.Equal(10u, hub.dicServant[Leader].Level);

        // The level is raised on the server, without a request from the client, so there is no
        // reply to wait for. The wait needs both the servant's new level and a changed record,
        // because the two arrive separately.
        _road.Server.RoleInfo.RaiseLevel(_road.ServerSide.Role!, 14);
        Wait.Until(() => hub.dicServant[Leader].Level == 14 && UserInfo.Instance.EmbattleCombatPower != before, _road.Player.PollMsg, what: "the risen leading role and its record");

        Assert.Equal(14u, Servant(Leader).Level);
        Assert.True(hub.dicServant[Leader].CombatPower > leadBefore);
        uint placed = hub.ListServantData.Where(s => s.PositionType != EmbattlePositionType.None).Aggregate(0u, (sum, s) => sum + s.CombatPower);
        Assert.Equal(placed, UserInfo.Instance.EmbattleCombatPower);
        // The record may grow only by what the leading role gained. If another placed servant had
        // risen as well, the total would be higher than this.
        Assert.Equal(before + (hub.dicServant[Leader].CombatPower - leadBefore), UserInfo.Instance.EmbattleCombatPower);
        Assert.Equal((8u, 8u), (Servant(Wan).Level, Servant(Qing).Level)); // the cards stay where they were
    }

    [Fact]
    public void Level_requests_for_the_leading_role_a_stranger_or_an_item_of_no_experience_are_dropped()
    {
        // Four requests that must be dropped: the leading role, an unknown servant, an item that
        // gives no experience, and servant 0. The list request sent after them is answered, and
        // its answer shows that the four were already dealt with, so the missing reply and the
        // count can be checked.
        int ignored = _road.IgnoredCount;
        _road.Player.SendMsg(UpgradeServantLevelWriter.Instance.Writer(false, Leader, Middle));
        _road.Player.SendMsg(UpgradeServantLevelWriter.Instance.Writer(false, 399999, Middle));
        _road.Player.SendMsg(UpgradeServantLevelWriter.Instance.Writer(false, Wan, 101003));
        _road.Player.SendMsg(UpgradeServantLevelWriter.Instance.Writer(false, 0, Middle));
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Code == DialogServantDataType.List), UpdateServantListWriter.Instance.Writer());
        Assert.DoesNotContain(_notices, n => n.Code == DialogServantDataType.UpgradeLevel);
        Assert.Equal(ignored + 4, _road.IgnoredCount);
        Assert.Equal((8u, 0u), (Servant(Wan).Level, Servant(Wan).Exp));
        // All twenty middle pills are still there, so a dropped request takes no item before it is
        // rejected.
        Assert.Equal(20ul, Held(Middle));
        _road.AssertStillOpen();
    }

    [Fact]
    public void One_key_equipment_raises_every_piece_to_the_servant_level_for_silver_then_reports_the_level()
    {
        ulong silver = Held(SandboxBag.SilverItem);
        var done = Ask<UpgradeServantEquipmentData>(UpgradeServantEquipmentWriter.Instance.Writer(UpgradeServantEquipmentMessage.AllPieces, Wan),
            DialogServantDataType.UpgradeEquipment);
        // Number counts levels gained over all pieces, not pieces touched.
        Assert.Equal((UpgradeServantEquipmentMessage.Done, 18u), (done.Back, done.Number)); // six pieces from 5 to 8
        Assert.All(Servant(Wan).Pieces, p => Assert.Equal(8u, p.Level));
        var hub = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        Assert.All(hub.dicServant[Wan].DicEquipment.Values, p => Assert.Equal(8u, p.Level));
        // Adds the silver of the three steps from the shipped table instead of a fixed number. The
        // table is keyed by the level a piece reaches, hence 6, 7 and 8, and each entry holds the
        // prices of the separate pieces.
        ulong paid = 0;
        foreach (uint level in new uint[] { 6, 7, 8 })
            paid += (ulong)SandboxServantTables.FromFolder(TableFolder).Costs.EquipmentSilver[(1, level)].Sum(s => (long)s);
        Assert.Equal(silver - paid, Held(SandboxBag.SilverItem));

        // All pieces now stand at the servant's level 8, so the same request is refused, and the
        // silver must be what it was after the first one.
        var again = Ask<UpgradeServantEquipmentData>(UpgradeServantEquipmentWriter.Instance.Writer(UpgradeServantEquipmentMessage.AllPieces, Wan),
            DialogServantDataType.UpgradeEquipment, thenServant: false);
        Assert.Equal(UpgradeServantEquipmentMessage.LevelShort, again.Back);
        Assert.Equal(silver - paid, Held(SandboxBag.SilverItem));

        var one = Ask<UpgradeServantEquipmentData>(UpgradeServantEquipmentWriter.Instance.Writer(UpgradeServantEquipmentMessage.OneLevel, Qing, EquipmentType.Cap),
            DialogServantDataType.UpgradeEquipment);
        Assert.Equal((UpgradeServantEquipmentMessage.Done, 1u), (one.Back, one.Number));
        // The cap is at index 3. The others staying at 5 shows that a request for one level raises
        // only the named piece.
        Assert.Equal(new uint[] { 5, 5, 5, 6, 5, 5 }, Servant(Qing).Pieces.Select(p => p.Level));
    }

    /// <summary>The first answer of each other step for the start servants and bag (card at level 8, break 1, star 2, awakening 1, pieces at 5).</summary>
    public static TheoryData<string, byte> OtherSteps => new()
    {
        { "star", UpgradeStarMessage.Done },                      // star 3 costs three star stones of the ten
        { "break", UpgradeServantBreakMessage.Refused },          // the stars of the stage are not full yet
        { "awaken", UpgradeServantAwakeningMessage.LevelShort },  // awakening 2 needs level 20
        { "evolution", EquipmentEvolutionMessage.LevelShort },    // the weapon's second step needs piece level 10
        { "gem", UpgradeServantJewelMessage.MoneyShort },         // 1500 lamps for the weapon's first gem at level 2
        { "palace", UpgradePalacePowerLevelMessage.ExpShort },
    };

    [Theory]
    [MemberData(nameof(OtherSteps))]
    public void The_other_steps_answer_by_the_tables_and_the_bag(string step, byte expected)
    {
        // Pairs each request with the code its answer arrives under. The last arm takes any other
        // name, so a new step needs its own arm or it would silently test the palace.
        var (request, code) = step switch
        {
            "star" => (UpgradeStarWriter.Instance.Writer(Mu), DialogServantDataType.UpgradeStar),
            "break" => (UpgradeServantBreakWriter.Instance.Writer(Mu), DialogServantDataType.Break),
            "awaken" => (UpgradeServantAwakeningWriter.Instance.Writer(Mu), DialogServantDataType.Awaken),
            "evolution" => (EquipmentEvolutionWriter.Instance.Writer(Wan, EquipmentType.Weapon), DialogServantDataType.EquipmentEvolution),
            "gem" => (UpgradeServantJewelWriter.Instance.Writer(false, Wan, EquipmentType.Weapon, JewelPositionType.One), DialogServantDataType.UpgradeJewel),
            _ => (UpgradePalacePowerLevelWriter.Instance.Writer(), DialogServantDataType.UpgradePalace),
        };
        // Only the star step succeeds with the start bag, so it alone is followed by a servant
        // list. Waiting for one after the refusals would never end.
        bool changes = step == "star";
        ulong silver = Held(SandboxBag.SilverItem);
        var payload = Ask<object>(request, code, changes);
        // The client reports some steps as a data object and others as a bare byte, so the answer
        // code has to be taken out by type. An unknown type throws instead of being compared.
        byte back = payload switch
        {
            UpgradeServantStarData s => s.Back,
            UpgradeServantBreakData b => b.Back,
            UpgradeServantJewelData j => j.Back,
            byte b => b,
            _ => throw new InvalidOperationException(payload.GetType().Name),
        };
        Assert.Equal(expected, back);
        if (!changes) return;
        Assert.Equal(3u, Servant(Mu).StarLevel);
        // Ten stones less the three that were paid.
        Assert.Equal(7ul, Held(101003));
        Assert.Equal(silver + 300, Held(SandboxBag.SilverItem)); // the third star's reward
    }

    /// <summary>Leaves the role exactly <paramref name="count"/> of <paramref name="item"/>.</summary>
    private void Hold(uint item, uint count)
    {
        var bag = _road.Features.Get<SandboxBag>();
        // Pays away everything held and then grants the exact count, so the start bag does not
        // matter. Both calls go to the server's bag directly. Paying and granting are skipped at
        // zero, so Hold(item, 0) simply empties the item.
        if (Held(item) > 0) Assert.True(bag.TryPay(_road.ServerSide, [(item, (uint)Held(item))], out _));
        if (count > 0) bag.Grant(_road.RoleId, item, count);
    }

    private void Grow(uint servant, uint level, uint awaken)
    {
        // Sets the level and awakening on the server without paying for them. Experience, stars,
        // break level and pieces keep their values. The returned 0 only satisfies the delegate
        // that Change takes, and nobody reads it.
        _road.Features.Get<SandboxServants>().Change(_road.RoleId, state =>
        {
            var s = state.Find(servant)!;
            (s.Level, s.AwakenLevel) = (level, awaken);
            return 0;
        });
    }

    [Theory]
    [InlineData("gem")]        // the necklace's third gem: lamps short
    [InlineData("piece")]      // the necklace one level
    [InlineData("evolution")]  // the necklace's first step
    public void A_request_for_the_last_piece_and_gem_is_answered(string step)
    {
        var (request, reply) = step switch
        {
            "gem" => (UpgradeServantJewelWriter.Instance.Writer(false, Wan, EquipmentType.Necklace, JewelPositionType.Three), DialogServantDataType.UpgradeJewel),
            "piece" => (UpgradeServantEquipmentWriter.Instance.Writer(UpgradeServantEquipmentMessage.OneLevel, Wan, EquipmentType.Necklace), DialogServantDataType.UpgradeEquipment),
            _ => (EquipmentEvolutionWriter.Instance.Writer(Wan, EquipmentType.Necklace), DialogServantDataType.EquipmentEvolution),
        };
        // The answer itself is not checked, only that there is one and that nothing was ignored.
        // This guards the upper end of the accepted range: a limit one too low would drop the
        // necklace or the third gem as invalid.
        int ignored = _road.IgnoredCount;
        Ask<object>(request, reply, thenServant: false);
        Assert.Equal(ignored, _road.IgnoredCount);
    }

    [Fact]
    public void Experience_that_reaches_the_levels_need_exactly_raises_the_level()
    {
        // level 8 needs 6400: 5900 and one middle pill of 500
        _road.Features.Get<SandboxServants>().Change(_road.RoleId, static state => state.Find(Qing)!.Exp = 5900);
        // The sum is exactly 6400, so the comparison must accept equality, and the new level
        // begins with 0 experience.
        var one = Level(false, Qing, Middle);
        Assert.Equal((UpgradeServantLevelMessage.Done, 1u), (one.Back, one.Number));
        Assert.Equal((9u, 0u), (Servant(Qing).Level, Servant(Qing).Exp));
    }

    [Theory]
    [InlineData("palace")]   // level 3 needs 1500 palace power: 1200 at the start and 300 more
    [InlineData("gem")]      // the weapon's first gem from 2 to 3: 1500 lamps and two of item 500017
    [InlineData("break")]    // break-through 2 at level 20 and awakening 2: 2000 silver, one of 101004 twice, 101005 four times
    [InlineData("awaken")]   // awakening 2 at level 20: 4000 silver and two of 101006
    [InlineData("evolution")] // the second piece's first step at piece level 5: one of 102001
    public void A_step_whose_needs_are_met_exactly_is_done_and_takes_them(string step)
    {
        // This card already has the stars its break-through asks for, so only level, awakening and
        // items have to be set. Mu lacks those stars and is refused for the same step.
        const uint Ready = 300005;
        var hub = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        switch (step)
        {
            case "palace":
                // The first record must be in before its power is noted, or the comparison after
                // the palace step would start from 0.
                Wait.Until(() => UserInfo.Instance.EmbattleCombatPower > 0, _road.Player.PollMsg, what: "the role record");
                uint power = UserInfo.Instance.EmbattleCombatPower;
                // Lifts the 1200 at the start to exactly the 1500 that level 3 needs. The notices
                // are cleared afterwards, so that the wait below looks for what the request
                // brings.
                _road.Features.Get<SandboxServants>().GainPalacePower(_road.ServerSide, 300);
                _notices.Clear();
                _road.Send(() => _notices.Any(n => n.Code == DialogServantDataType.UpgradePalace) && _notices.Any(n => n.Code == DialogServantDataType.List),
                    UpgradePalacePowerLevelWriter.Instance.Writer());
                // The payload is a boxed byte, so the constant is cast to object as well and the
                // two are compared as boxed values.
                Assert.Equal((object)UpgradePalacePowerLevelMessage.Done, _notices.First(n => n.Code == DialogServantDataType.UpgradePalace).Payload);
                Assert.Equal(3u, _road.Features.Get<SandboxServants>().ServantsOf(_road.RoleId).PalaceLevel);
                Assert.Equal(3u, hub.Palace.Level);
                // every servant's power rose with the palace: the role record follows
                Wait.Until(() => UserInfo.Instance.EmbattleCombatPower > power, _road.Player.PollMsg, what: "the role record after the palace");
                break;
            case "gem":
                Hold(SandboxBag.LampItem, 1500);
                Hold(500017, 2);
                var gem = Ask<UpgradeServantJewelData>(UpgradeServantJewelWriter.Instance.Writer(false, Wan, EquipmentType.Weapon, JewelPositionType.One), DialogServantDataType.UpgradeJewel);
                Assert.Equal(UpgradeServantJewelMessage.Done, gem.Back);
                // The gem is now 3 and both stocks are at 0, which shows that the exact amount is
                // enough and that all of it is taken.
                Assert.Equal((3u, 0ul, 0ul), (Servant(Wan).Pieces[0].Gems[0], Held(SandboxBag.LampItem), Held(500017)));
                break;
            case "break":
                // Level and awakening are set to exactly the values the stage asks for, and the
                // bag is filled with exactly its price, so one unit less of anything would be
                // refused.
                Grow(Ready, 20, 2);
                Hold(SandboxBag.SilverItem, 2000);
                Hold(101004, 2);
                Hold(101005, 4);
                var broken = Ask<UpgradeServantBreakData>(UpgradeServantBreakWriter.Instance.Writer(Ready), DialogServantDataType.Break);
                Assert.Equal(UpgradeServantBreakMessage.Done, broken.Back);
                Assert.Equal((2u, 0ul, 0ul, 0ul), (Servant(Ready).BreakLevel, Held(SandboxBag.SilverItem), Held(101004), Held(101005)));
                break;
            case "evolution":
                Hold(102001, 1);
                _notices.Clear();
                _road.Send(() => _notices.Any(n => n.Code == DialogServantDataType.EquipmentEvolution) && _notices.Any(n => n.Code == DialogServantDataType.List),
                    EquipmentEvolutionWriter.Instance.Writer(Wan, (EquipmentType)2));
                Assert.Equal((object)EquipmentEvolutionMessage.Done, _notices.First(n => n.Code == DialogServantDataType.EquipmentEvolution).Payload);
                // Equipment type 2 is the piece at index 1, so the type's number is one above the
                // index in Pieces.
                Assert.Equal((1u, 0ul), (Servant(Wan).Pieces[1].Evolution, Held(102001)));
                break;
            default:
                // Only the level has to change here, since Mu is already at awakening 1. The two
                // stocks are then set to exactly the price of the second awakening.
                Grow(Mu, 20, 1);
                Hold(SandboxBag.SilverItem, 4000);
                Hold(101006, 2);
                _notices.Clear();
                _road.Send(() => _notices.Any(n => n.Code == DialogServantDataType.Awaken) && _notices.Any(n => n.Code == DialogServantDataType.List),
                    UpgradeServantAwakeningWriter.Instance.Writer(Mu));
                Assert.Equal((object)UpgradeServantAwakeningMessage.Done, _notices.First(n => n.Code == DialogServantDataType.Awaken).Payload);
                Assert.Equal((2u, 0ul, 0ul), (Servant(Mu).AwakenLevel, Held(SandboxBag.SilverItem), Held(101006)));
                break;
        }
    }

    [Fact]
    public void All_levels_rise_through_several_levels_and_the_last_level_of_the_table_is_the_maximum()
    {
        // from level 1, twenty middle pills (10000): levels need 100, 400, 900, 1600, 2500 and 3600, 900 left in level 7
        Grow(Qing, 1, 1);
        Hold(Middle, 20);
        var all = Level(true, Qing, Middle);
        Assert.Equal((UpgradeServantLevelMessage.Done, 20u), (all.Back, all.Number));
        Assert.Equal((7u, 900u), (Servant(Qing).Level, Servant(Qing).Exp));

        // The role is lifted to 25, above the servant's 20, so the role's level cannot be the
        // reason for the refusal. What stops the servant is the end of the level table, and no
        // pill is taken.
        _road.Server.RoleInfo.RaiseLevel(_road.ServerSide.Role!, 25);
        Grow(Qing, 20, 1);
        Assert.Equal(UpgradeServantLevelMessage.AtMaximum, Level(false, Qing, Small, changes: false).Back);
        Assert.Equal(30ul, Held(Small));
    }

    [Fact]
    public void Equipment_silver_met_exactly_raises_a_piece_and_one_key_raises_the_lowest_pieces_first()
    {
        // the weapon from 5 to 6 costs 700
        Hold(SandboxBag.SilverItem, 700);
        // The silver equals the price, so the piece must rise and the purse must end at 0.
        var one = Ask<UpgradeServantEquipmentData>(UpgradeServantEquipmentWriter.Instance.Writer(UpgradeServantEquipmentMessage.OneLevel, Qing, EquipmentType.Weapon),
            DialogServantDataType.UpgradeEquipment);
        Assert.Equal((UpgradeServantEquipmentMessage.Done, 1u), (one.Back, one.Number));
        Assert.Equal((6u, 0ul), (Servant(Qing).Pieces[0].Level, Held(SandboxBag.SilverItem)));

        // 710 + 720 + 730 raise the clothes, the sash and the cap, not the weapon again
        Hold(SandboxBag.SilverItem, 2160);
        // The weapon is at 6 and the other five at 5, so the lowest ones come first in piece
        // order. After three steps the silver is gone, and the last two pieces stay at 5.
        var all = Ask<UpgradeServantEquipmentData>(UpgradeServantEquipmentWriter.Instance.Writer(UpgradeServantEquipmentMessage.AllPieces, Qing),
            DialogServantDataType.UpgradeEquipment);
        Assert.Equal((UpgradeServantEquipmentMessage.Done, 3u), (all.Back, all.Number));
        Assert.Equal(new uint[] { 6, 6, 6, 6, 5, 5 }, Servant(Qing).Pieces.Select(p => p.Level));
        Assert.Equal(0ul, Held(SandboxBag.SilverItem));
    }

    /// <summary>The weapon's first gem (at most 10, two of 500017 and 500·L+500 lamps a level) of a servant of a given level.</summary>
    public static TheoryData<uint, uint, bool, uint, uint, byte, uint> Gems => new()
    {
        // servant level, gem level, all levels, lamps, material held, answer, gem level afterwards
        { 8, 2, true, 3500, 4, UpgradeServantJewelMessage.Done, 4 },      // 1500 + 2000 lamps: two levels
        { 8, 2, false, 10000, 20, UpgradeServantJewelMessage.Done, 3 },   // one level, however much is held
        { 3, 2, true, 10000, 20, UpgradeServantJewelMessage.Done, 3 },    // up to the servant's level
        { 3, 2, false, 10000, 20, UpgradeServantJewelMessage.Done, 3 },
        { 2, 2, false, 10000, 20, UpgradeServantJewelMessage.LevelShort, 2 },
        { 20, 9, true, 10000, 20, UpgradeServantJewelMessage.Done, 10 },
        { 20, 10, false, 10000, 20, UpgradeServantJewelMessage.AtMaximum, 10 },
    };

    [Theory]
    [MemberData(nameof(Gems))]
    public void A_gem_rises_one_level_or_all_within_its_maximum_and_the_servant_level(uint servantLevel, uint gem, bool all, uint lamps, uint material, byte back, uint after)
    {
        // The servant's level is set because it limits the gem, and the gem's starting level is
        // then written directly into the first slot of the weapon.
        Grow(Wan, servantLevel, 1);
        _road.Features.Get<SandboxServants>().Change(_road.RoleId, state => state.Find(Wan)!.Pieces[0].Gems[0] = gem);
        Hold(SandboxBag.LampItem, lamps);
        Hold(500017, material);
        // A servant list follows only a successful step, so whether to wait for it depends on the
        // expected answer.
        var answer = Ask<UpgradeServantJewelData>(UpgradeServantJewelWriter.Instance.Writer(all, Wan, EquipmentType.Weapon, JewelPositionType.One),
            DialogServantDataType.UpgradeJewel, thenServant: back == UpgradeServantJewelMessage.Done);
        Assert.Equal(back, answer.Back);
        Assert.Equal(after, Servant(Wan).Pieces[0].Gems[0]);
        // Repeats the price level by level: from 2 to 4 it is 1500 + 2000 = 3500 lamps and 2 × 2 =
        // 4 materials. In the refused cases the loop does not run, so the bag must be untouched.
        uint paid = 0;
        for (uint level = gem; level < after; level++) paid += 500 * level + 500;
        Assert.Equal((ulong)(lamps - paid), Held(SandboxBag.LampItem));
        Assert.Equal((ulong)(material - 2 * (after - gem)), Held(500017));
    }

    /// <summary>Break-through 2 (level 20, awakening 2, 2000 silver, two of 101004 and four of 101005) asked of a servant not quite ready.</summary>
    public static TheoryData<uint, uint, uint, uint, byte> Breaks => new()
    {
        // servant, level, awakening, 101005 held, answer
        { Mu, 20, 2, 4, UpgradeServantBreakMessage.Refused },       // its stars are not full
        { 300005, 20, 1, 4, UpgradeServantBreakMessage.Refused },   // awakening 1
        { 300005, 19, 2, 4, UpgradeServantBreakMessage.LevelShort },
        { 300005, 20, 2, 3, UpgradeServantBreakMessage.ItemShort },  // one of the four missing
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_break_through_needs_full_stars_its_awakening_its_level_and_every_item(uint servant, uint level, uint awaken, uint held, byte back)
    {
        // Each row misses exactly one need and meets the others, so the answer can be traced to
        // that need. Silver and 101004 are in the bag at their full price each time.
        Grow(servant, level, awaken);
        Hold(SandboxBag.SilverItem, 2000);
        Hold(101004, 2);
        Hold(101005, held);
        var answer = Ask<UpgradeServantBreakData>(UpgradeServantBreakWriter.Instance.Writer(servant), DialogServantDataType.Break, thenServant: false);
        Assert.Equal(back, answer.Back);
        // The break level and all three stocks must be as before. In the last row this also shows
        // that silver is not taken when a later item turns out to be short.
        Assert.Equal(1u, Servant(servant).BreakLevel);
        Assert.Equal((2000ul, 2ul, (ulong)held), (Held(SandboxBag.SilverItem), Held(101004), Held(101005)));
    }

    [Fact]
    public void A_piece_at_its_last_evolution_step_is_at_the_maximum()
    {
        // the weapon has six steps, 0 to 5
        _road.Features.Get<SandboxServants>().Change(_road.RoleId, state =>
        {
            var s = state.Find(Wan)!;
            // The piece is replaced by a changed copy, which keeps its gems. Level 30 and ten
            // evolution items are there so that neither a low piece level nor a missing item can
            // be the reason for the refusal.
            s.Pieces[0] = s.Pieces[0] with { Level = 30, Evolution = 5 };
            return 0;
        });
        Hold(102001, 10);
        var back = Ask<byte>(EquipmentEvolutionWriter.Instance.Writer(Wan, EquipmentType.Weapon), DialogServantDataType.EquipmentEvolution, thenServant: false);
        Assert.Equal(EquipmentEvolutionMessage.AtMaximum, back);
        Assert.Equal((5u, 10ul), (Servant(Wan).Pieces[0].Evolution, Held(102001)));
    }

    [Fact]
    public void A_refused_step_pushes_no_servant()
    {
        Hold(SandboxBag.LampItem, 0);
        Assert.Equal(UpgradeServantJewelMessage.MoneyShort,
            Ask<UpgradeServantJewelData>(UpgradeServantJewelWriter.Instance.Writer(false, Wan, EquipmentType.Weapon, JewelPositionType.One), DialogServantDataType.UpgradeJewel, thenServant: false).Back);
        // refused palace steps push nothing either; by the second one's answer a pushed servant would have come
        _road.Send(() => _notices.Count(n => n.Code == DialogServantDataType.UpgradePalace) == 2,
            UpgradePalacePowerLevelWriter.Instance.Writer(), UpgradePalacePowerLevelWriter.Instance.Writer());
        Assert.DoesNotContain(_notices, n => n.Code is DialogServantDataType.List or DialogServantDataType.UpdatePalace);
    }

    [Fact]
    public void A_treasure_levels_at_100_per_level_up_to_its_maximum_where_it_keeps_no_experience()
    {
        // The loose treasures are zb1 to zb4 in this order, so indexes 2 and 3 are zb3 and zb4.
        // Their worth as food, 30 and 80, is checked first because the sums below depend on it.
        var loose = _road.Features.Get<SandboxServants>().ServantsOf(_road.RoleId).Loose;
        Assert.Equal((30u, 80u), (Costs.Treasures[loose[2].ItemId].Exp, Costs.Treasures[loose[3].ItemId].Exp));
        Ask<object>(ChangeTreasureWriter.Instance.Writer(Wan, TreasurePositionType.TWO, "zb2"), DialogServantDataType.ChangeTreasure);
        // Puts the worn treasure straight to a level and experience, so that feeding a single
        // loose one is enough to reach each limit.
        void Set(uint level, uint exp) => _road.Features.Get<SandboxServants>().Change(_road.RoleId, state =>
        {
            var s = state.Find(Wan)!;
            s.Worn[2] = s.Worn[2] with { Level = level, Exp = exp };
            return 0;
        });
        // Reads the server's state afresh at each call. A value kept from before a feeding would
        // show the old level.
        SandboxTreasure Worn() => Servant(Wan).Worn[2];

        // 150 + 30: level 2 needs 200
        Set(2, 150);
        // 180 is below 200, so no level is gained, yet the answer is Done: a feeding counts as
        // done even when it only adds experience.
        Assert.Equal(UpgradeTreasureLevelMessage.Done, Ask<byte>(UpgradeTreasureLevelWriter.Instance.Writer(Wan, TreasurePositionType.TWO, ["zb3"]), DialogServantDataType.TreasureLevel));
        Assert.Equal((2u, 180u), (Worn().Level, Worn().Exp));
        Wait.Until(() => _notices.Any(n => n.Code == DialogServantDataType.TreasureList), _road.Player.PollMsg, what: "the loose treasures after the feeding");
        // a loose treasure fed with a stranger is dropped and nothing is consumed
        int ignored = _road.IgnoredCount;
        // zb4 is loose but zb9 does not exist, so the request is dropped as a whole. That zb4 was
        // not used up is shown by the next feeding, which still finds it.
        _road.Player.SendMsg(UpgradeTreasureLevelWriter.Instance.Writer(Wan, TreasurePositionType.TWO, ["zb4", "zb9"]));
        // 19 needs 1900: 1850 + 80 reaches the maximum 20, which keeps no experience
        Set(19, 1850);
        Assert.Equal(UpgradeTreasureLevelMessage.Done, Ask<byte>(UpgradeTreasureLevelWriter.Instance.Writer(Wan, TreasurePositionType.TWO, ["zb4"]), DialogServantDataType.TreasureLevel));
        Assert.Equal(ignored + 1, _road.IgnoredCount);
        // 1930 passes the 1900 needed, and the 30 beyond it are thrown away instead of being kept
        // at level 20.
        Assert.Equal((20u, 0u), (Worn().Level, Worn().Exp));
        // At the maximum the feeding is refused before anything is eaten, so zb1 has to be among
        // the loose treasures still.
        Assert.Equal(UpgradeTreasureLevelMessage.AtMaximum, Ask<byte>(UpgradeTreasureLevelWriter.Instance.Writer(Wan, TreasurePositionType.TWO, ["zb1"]), DialogServantDataType.TreasureLevel, thenServant: false));
        Assert.Contains(_road.Features.Get<SandboxServants>().ServantsOf(_road.RoleId).Loose, t => t.OnlyId == "zb1");
    }

    [Fact]
    public void A_worn_treasure_is_fed_with_loose_ones_and_strangers_are_dropped()
    {
        // Wearing zb1 takes it out of the loose ones, which makes it a stranger for the first
        // request below.
        Ask<object>(ChangeTreasureWriter.Instance.Writer(Wan, TreasurePositionType.ONE, "zb1"), DialogServantDataType.ChangeTreasure);
        int ignored = _road.IgnoredCount;
        _road.Player.SendMsg(UpgradeTreasureLevelWriter.Instance.Writer(Wan, TreasurePositionType.ONE, ["zb1"])); // worn, not loose
        _road.Player.SendMsg(UpgradeTreasureLevelWriter.Instance.Writer(Wan, TreasurePositionType.TWO, ["zb2"])); // nothing worn there
        // The same treasure named twice must not count twice, so the whole request is dropped.
        _road.Player.SendMsg(UpgradeTreasureLevelWriter.Instance.Writer(Wan, TreasurePositionType.ONE, ["zb2", "zb2"]));

        // 30 and 80: level 1 needs 100, 10 left over in level 2
        var back = Ask<byte>(UpgradeTreasureLevelWriter.Instance.Writer(Wan, TreasurePositionType.ONE, ["zb3", "zb4"]), DialogServantDataType.TreasureLevel);
        Assert.Equal(UpgradeTreasureLevelMessage.Done, back);
        // Checked only after the accepted feeding has been answered, by which time the three
        // requests sent before it have been handled.
        Assert.Equal(ignored + 3, _road.IgnoredCount);
        var worn = Servant(Wan).Worn[1];
        // 30 + 80 = 110, less the 100 of level 1, leaves 10.
        Assert.Equal((2u, 10u), (worn.Level, worn.Exp));
        // Both eaten treasures are gone and zb1 is worn. zb2 is still loose, so none of the
        // dropped requests used it up.
        Assert.Equal(new[] { "zb2" }, _road.Features.Get<SandboxServants>().ServantsOf(_road.RoleId).Loose.Select(t => t.OnlyId));
        var hub = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        Assert.Equal(2u, hub.dicServant[Wan].DicTreasure[TreasurePositionType.ONE].Level);
        _road.AssertStillOpen();
    }

    // ---- resets ----

    private const uint Grown = SandboxServants.ResetReadyCard;

    /// <summary>
    /// What the grown start card (job 1, level 12, break 1, six pieces at level 5 with gems 2, 1, 1, the weapon evolved once) gives
    /// back, by item in order of first appearance: each gem level's materials (the pieces taken weapon, cap, clothes, necklace, sash, shoes),
    /// the weapon's evolution item, the silver (pieces 13500, gems 15000, break-through 1000), the break-through's items, and the
    /// 50600 experience of levels 1 to 11 as 25 of 2000, 1 of 500 and 1 of 100.
    /// </summary>
    private static readonly (uint, uint)[] PaidReturns =
    [
        (500017, 10), (500022, 4), (500024, 10), (500016, 14), (500020, 8), (500023, 10), (500019, 8), (500025, 6), (500018, 4), (500026, 6),
        (500021, 4), (102001, 1), (SandboxBag.SilverItem, 29500), (101004, 1), (101005, 2), (101000, 1), (101001, 1), (101002, 25),
    ];

    /// <summary>
    /// The costs of the running server. Tests that write to Resets change what the next reset
    /// charges on this road.
    /// </summary>
    private SandboxUpgradeCosts Costs => _road.Server.Options.ServantTables.Costs;

    /// <summary>
    /// Works like Ask, but for resets. Pass changes as true only when the reset is expected to
    /// succeed, because a refused one is not followed by a servant list.
    /// </summary>
    private ServantRestoreData Reset(ServantRestoreType type, uint servant, bool changes)
    {
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Code == DialogServantDataType.Restore) && (!changes || _notices.Any(n => n.Code == DialogServantDataType.List)),
            ServantRestoreWriter.Instance.Writer(type, servant));
        return (ServantRestoreData)_notices.First(n => n.Code == DialogServantDataType.Restore).Payload!;
    }

    [Fact]
    public void A_paid_reset_charges_its_cost_gives_everything_back_and_the_reply_comes_before_the_servant()
    {
        ulong gold = Held(SandboxBag.GoldItem), silver = Held(SandboxBag.SilverItem);
        // The price is looked up by the servant's level, and the grown card is at 12.
        var (costItem, cost) = Costs.Resets[12];

        var done = Reset(ServantRestoreType.GOLD, Grown, changes: true);
        Assert.Equal(SandboxServants.RestoreDone, done.Back);
        // Other notices may come in between, so only these two codes are kept before their order
        // is compared.
        Assert.Equal(new[] { DialogServantDataType.Restore, DialogServantDataType.List }, _notices.Select(n => n.Code).Where(c => c is DialogServantDataType.Restore or DialogServantDataType.List).Take(2));
        // Ids and amounts arrive as two lists that belong together by position. Zipping them
        // checks the amounts and the order of the items at once.
        Assert.Equal(PaidReturns, done.ItemIdList.Zip(done.ItemNumberList));
        Assert.Equal(SandboxBag.GoldItem, costItem);
        Assert.Equal(gold - cost, Held(SandboxBag.GoldItem));
        // The silver must rise by exactly what the reply names, so the reply and the bag cannot
        // drift apart.
        Assert.Equal(silver + done.ItemNumberList[done.ItemIdList.IndexOf(SandboxBag.SilverItem)], Held(SandboxBag.SilverItem));
        var after = Servant(Grown);
        Assert.Equal((1u, 0u, 0u, 0u, 0u), (after.Level, after.Exp, after.BreakLevel, after.StarLevel, after.AwakenLevel));
        // The levels are unsigned, so a highest gem of 0 means that all gems of the piece are 0.
        Assert.All(after.Pieces, p => Assert.Equal((0u, 0u, 0u), (p.Level, p.Evolution, p.Gems.Max())));
        Assert.Equal(1u, ZRDataSubjectManager.Instance.GetData<DialogServantData>().dicServant[Grown].Level);
    }

    [Fact]
    public void A_free_reset_costs_nothing_and_gives_back_the_share_of_everything_but_the_split_experience()
    {
        ulong gold = Held(SandboxBag.GoldItem);
        // Cutting turns 4 into 3 (3.2) and 14 into 11 (11.2). The single 102001 and 101004 fall to
        // 0 and are left out of the list. Of the experience 40480 remains: 40000 as big pills, 400
        // as small ones, and the last 80 are lost.
        var done = Reset(ServantRestoreType.FREE, Grown, changes: true);
        Assert.Equal(SandboxServants.RestoreDone, done.Back);
        Assert.Equal(gold, Held(SandboxBag.GoldItem));
        // 0.8 of every amount, cut; the experience of 0.8 × 50600 split afresh: 20 of 2000 and 4 of 100
        Assert.Equal([
            (500017u, 8u), (500022u, 3u), (500024u, 8u), (500016u, 11u), (500020u, 6u), (500023u, 8u), (500019u, 6u), (500025u, 4u), (500018u, 3u),
            (500026u, 4u), (500021u, 3u), (SandboxBag.SilverItem, 23600u), (101005u, 1u), (101000u, 4u), (101002u, 20u),
        ], done.ItemIdList.Zip(done.ItemNumberList));
        Assert.Equal(1u, Servant(Grown).Level);
    }

    [Fact]
    public void A_reset_gives_back_the_items_of_every_evolution_step()
    {
        // the weapon evolved twice: one of 102001 for the first step and two for the second
        _road.Features.Get<SandboxServants>().Change(_road.RoleId, static state =>
        {
            var s = state.Find(Grown)!;
            // The second step is set without paying for it, since a reset reckons from the state
            // and not from what was really spent. The expected amount is 1 + 2 = 3.
            s.Pieces[0] = s.Pieces[0] with { Evolution = 2 };
            return 0;
        });
        var done = Reset(ServantRestoreType.GOLD, Grown, changes: true);
        Assert.Equal(3u, done.ItemNumberList[done.ItemIdList.IndexOf(102001)]);
    }

    [Theory]
    // the servant's level against the reset level 10
    [InlineData(9u, false)]
    [InlineData(10u, true)]
    public void A_reset_is_taken_from_exactly_the_reset_level(uint level, bool done)
    {
        // Only the level changes, and the free kind is used so that gold plays no part in the
        // answer.
        _road.Features.Get<SandboxServants>().Change(_road.RoleId, state => state.Find(Grown)!.Level = level);
        var answer = Reset(ServantRestoreType.FREE, Grown, changes: done);
        Assert.Equal(done ? SandboxServants.RestoreDone : SandboxServants.RestoreRefused, answer.Back);
        // A refused reset must leave the servant at the level it had, here 9.
        Assert.Equal(done ? 1u : level, Servant(Grown).Level);
    }

    [Theory]
    // the gold a paid reset costs beyond what the role holds
    [InlineData(0u, true)]
    [InlineData(1u, false)]
    public void A_paid_reset_may_take_all_the_gold_held(uint beyond, bool done)
    {
        ulong gold = Held(SandboxBag.GoldItem);
        // Sets the price to the gold held plus the extra. With 0 beyond, the role can just pay and
        // ends with nothing. With 1 beyond, it is one short and keeps all its gold.
        Costs.Resets[12] = (SandboxBag.GoldItem, (uint)gold + beyond);
        var answer = Reset(ServantRestoreType.GOLD, Grown, changes: done);
        Assert.Equal(done ? SandboxServants.RestoreDone : SandboxServants.RestoreCostShort, answer.Back);
        Assert.Equal(done ? 0UL : gold, Held(SandboxBag.GoldItem));
    }

    [Fact]
    public void The_leading_role_a_servant_below_the_reset_level_and_a_missing_cost_are_refused_and_change_nothing()
    {
        // The free kind is asked for the leading role, so the refusal cannot come from a price.
        Assert.Equal(SandboxServants.RestoreRefused, Reset(ServantRestoreType.FREE, Leader, changes: false).Back);
        Assert.Equal(SandboxServants.RestoreRefused, Reset(ServantRestoreType.GOLD, Wan, changes: false).Back); // level 8, below 10
        // The price is raised far above the gold held, so the grown card, which is otherwise ready
        // for a reset, is refused for the cost alone. Its reply names no items, and the card stays
        // at level 12.
        Costs.Resets[12] = (SandboxBag.GoldItem, 1_000_000);
        var refused = Reset(ServantRestoreType.GOLD, Grown, changes: false);
        Assert.Equal((SandboxServants.RestoreCostShort, 0), (refused.Back, refused.ItemIdList.Count));
        Assert.Equal(12u, Servant(Grown).Level);
        Assert.Equal(8u, Servant(Wan).Level);
    }
}
