/*
 * Drives ranking and card-composing requests through a FeatureRoad client and compares what the
 * client's models then hold with the server's own features. `_road.Send` takes the condition to
 * wait for first and the frames to send after it, so each condition has to be one that only the
 * awaited answer can meet. Assertions read the `DialogRankData` and `DialogManualData` models or
 * the notices the road records, while bag, servant, faction and power figures come straight from
 * the server side. xUnit builds the class anew for each test case and disposes it afterwards, so
 * every case has its own road.
 */
using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The sandbox's boards, own places and card composing as the client's models receive them, over the shipped tables.</summary>
public sealed class RankManualSandboxTests : IDisposable
{
    /// <summary>
    /// Composing `Card` is expected to take exactly `Pieces` of `Piece`, so the three must agree
    /// with the card's row in the shipped tables.
    /// </summary>
    private const uint Card = 300006, Piece = 200001, Pieces = 20;

    /// <summary>
    /// Held in a field because the road gets this same instance: a test can replace a row here and
    /// the server decides by the new one.
    /// </summary>
    private readonly SandboxAchievementTables _tables = SandboxAchievementTables.FromFolder(ShippedAssets.CsvData);
    private readonly FeatureRoad _road;

    public RankManualSandboxTests()
    {
        _road = new FeatureRoad(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData), servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData),
            battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData), achievementTables: _tables,
            companionTables: SandboxCompanionTables.FromFolder(ShippedAssets.CsvData));
    }

    public void Dispose() => _road.Dispose();

    private static DialogRankData Ranks => ZRDataSubjectManager.Instance.GetData<DialogRankData>();

    private static DialogManualData Manual => ZRDataSubjectManager.Instance.GetData<DialogManualData>();

    /// <summary>
    /// Reads the server's bag rather than a client model, so a difference shows what the server
    /// really took.
    /// </summary>
    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    private bool Owns(uint card) => _road.Features.Get<SandboxServants>().ServantsOf(_road.RoleId).Find(card) != null;

    /// <summary>
    /// Counts over all notices recorded so far, so waiting for a count of 1 also requires that none
    /// of that type and code came earlier.
    /// </summary>
    private int Notices(ZRDataType type, int code) => _road.Notices.Count(n => n.Type == type && n.Code == code);

    [Fact]
    public void A_known_board_answers_changed_then_its_list_with_the_role_and_an_unknown_board_is_refused()
    {
        _road.Send(() => Ranks.GetRankList(1000) != null, CmdMatchRankVersionRequestData.Instance.Writer(1000));
        var board = Ranks.GetRankList(1000)!;
        Assert.InRange(board.Count, 1, 100);
        // Places must run 1, 2, 3 and so on in list order, with no gap and no shared place.
        Assert.Equal(Enumerable.Range(1, board.Count), board.Select(e => e.Ranking));
        // `Single` throws when the role is missing from the board or listed twice, so this is a
        // check as well as a lookup.
        var own = board.Single(e => e.RoleName == FeatureRoad.RoleName);
        // Pairs each entry with the one below it; equal powers are allowed, and a board of one
        // entry passes with no pair to compare.
        Assert.True(board.Zip(board.Skip(1)).All(p => p.First.RoleCombatValue >= p.Second.RoleCombatValue));

        // The request names no board, yet its answer brings the own place on 1000 and on 1008,
        // which the next line relies on.
        _road.Send(() => Ranks.TryGetOwnRankData(1000, out var o) && o!.Ranking == own.Ranking, CmdGetOwnRankRequestData.Instance.CreateNewWriter());
        Assert.True(Ranks.TryGetOwnRankData(1008, out _));

        // Two different refusals: an unknown board id is answered with code 5, an update request
        // pairing the faction type with board 1000 with code 2. Both carry the byte 3.
        _road.Send(() => Notices(ZRDataType.RANK, 5) == 1, CmdMatchRankVersionRequestData.Instance.Writer(999));
        Assert.Equal((byte)3, _road.Notices.Last(n => n.Type == ZRDataType.RANK).Payload);
        _road.Send(() => Notices(ZRDataType.RANK, 2) == 1, CmdUpdateRankRequestData.Instance.Writer(emRankType.FACTION, 1000));
        Assert.Equal((byte)3, _road.Notices.Last(n => n.Type == ZRDataType.RANK).Payload);
        _road.AssertStillOpen();
    }

    [Fact]
    public void An_arena_board_entry_of_a_role_carries_its_line_ups_power()
    {
        _road.Send(() => Ranks.GetRankList(1008) != null, CmdMatchRankVersionRequestData.Instance.Writer(1008));
        var own = Ranks.GetRankList(1008)!.Single(e => e.RoleName == FeatureRoad.RoleName);
        uint lineUp = _road.Server.RoleInfo.PowerInStep(_road.ServerSide.Role!).EmbattlePower;
        // Without this, an entry and a line-up that were both 0 would pass the comparison below.
        Assert.True(lineUp > 0);
        Assert.Equal(lineUp, own.RoleCombatValue);
    }

    // a new role starts at place 20: the robot table's nineteen robots hold every place above it, the strongest first
    [Fact]
    public void The_arena_board_of_a_new_role_lists_places_1_to_20_each_with_a_name_level_and_power()
    {
        _road.Send(() => Ranks.GetRankList(1008) != null, CmdMatchRankVersionRequestData.Instance.Writer(1008));
        var board = Ranks.GetRankList(1008)!;
        // `Range` takes a start and a count, so this is 1 to 20; the role at place 20 is therefore
        // `board[19]`.
        Assert.Equal(Enumerable.Range(1, 20), board.Select(e => e.Ranking));
        Assert.Equal(FeatureRoad.RoleName, board[19].RoleName);
        Assert.All(board, e => Assert.True(e.RoleName != "" && e.RoleLv > 0 && e.RoleCombatValue > 0, $"{e.Ranking} {e.RoleName} {e.RoleLv} {e.RoleCombatValue}"));
        Assert.Equal(("90103", "尚宫秦婉", 40u), (board[0].RoleUid, board[0].RoleName, board[0].RoleLv));
        // the robots fight with the same servants at their levels: a better place is a stronger line-up
        Assert.All(board.Take(18).Zip(board.Skip(1).Take(18)), p => Assert.True(p.First.RoleCombatValue > p.Second.RoleCombatValue, $"{p.First.Ranking} {p.First.RoleCombatValue} {p.Second.RoleCombatValue}"));
        // Index 18 is place 19, the last robot. The strict comparison above pairs places 1 to 18
        // with 2 to 19 and so leaves out the role at place 20, whose power is not tied to the
        // robots' order.
        Assert.Equal(("90102", 19u), (board[18].RoleUid, board[18].RoleLv));
        // Nineteen different uids: no robot holds two places.
        Assert.Equal(19, board.Take(19).Select(e => e.RoleUid).Distinct().Count());
    }

    // a robot's row carries the job of its lead role (300000 is a 翰林), on the power board and in the arena
    [Theory]
    [InlineData(1000u)]
    [InlineData(1008u)]
    public void A_robots_board_entry_carries_the_job_of_its_lead_role(uint boardId)
    {
        _road.Send(() => Ranks.GetRankList(boardId) != null, CmdMatchRankVersionRequestData.Instance.Writer(boardId));
        var robot = Ranks.GetRankList(boardId)!.Single(e => e.RoleUid == "90001");
        Assert.Equal(emJobType.HANLIN_JOB, robot.RoleOccupation);
    }

    [Fact]
    public void The_intimacy_board_and_the_own_record_agree_on_the_roles_intimacy_and_the_entry_carries_its_sex()
    {
        // 150 and 120 to start with, 30 more from two hairpins (liked: 15 a piece)
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, 900001, 2);
        _road.Send(() => UserInfo.Instance.TotalIntimacy == 300,
            Protocol.Messages.MessageBody.Frame(new Protocol.Messages.CompanionNpcMessage.Request(Protocol.Messages.CompanionNpcMessage.GiveGift, 10000, 900001, 2, 0)));
        // Asked for only once the client reads 300 (150 + 120 + 2 × 15), so the gift is already
        // counted when the board is requested.
        _road.Send(() => Ranks.GetRankList(1016) != null, CmdMatchRankVersionRequestData.Instance.Writer(1016));
        var own = Ranks.GetRankList(1016)!.Single(e => e.RoleName == FeatureRoad.RoleName);
        Assert.Equal(300u, own.RoleTotalIntimacy);
        Assert.Equal(emSexType.Female, own.RoleGender);
    }

    [Fact]
    public void The_faction_board_ranks_the_districts_factions_by_their_members_power_then_level()
    {
        var role = _road.ServerSide.Role!;
        _road.Features.Get<SandboxFaction>().Store.Found(role.District, "听雨轩", role, SandboxFaction.LeaderPost, 0);
        uint power = _road.Server.RoleInfo.PowerInStep(role).EmbattlePower;
        Assert.True(power > 0);
        _road.Send(() => Ranks.GetRankList(2000) != null, CmdMatchRankVersionRequestData.Instance.Writer(2000));
        // the founded faction has the role's power; the seeded ones their people's, nobody having joined them: most first
        var board = Ranks.GetRankList(2000)!.Select(e => (e.Ranking, e.FactionName, e.FactionLevel, Power: e.FactionTotalCombatValue, e.FactionMemberNum)).ToList();
        // Level 1 紫薇殿 stands above level 2 青鸾阁, which shows that power is compared before level.
        // The founded faction comes last with its one member.
        Assert.Equal([(1, "紫薇殿", 1u, 20), (2, "青鸾阁", 2u, 12), (3, "凤仪宫", 1u, 5), (4, "听雨轩", 1u, 1)],
            board.Select(e => (e.Ranking, e.FactionName, e.FactionLevel, e.FactionMemberNum)));
        Assert.Equal(power, board[3].Power);
        Assert.True(board[0].Power > board[1].Power && board[1].Power > board[2].Power && board[2].Power > power, string.Join(", ", board));
        // the own places come with the list and name the faction founded after the entry at its place on that board
        Wait.Until(() => Ranks.TryGetOwnRankData(2000, out var own) && own!.Ranking == 4, _road.Player.PollMsg, what: "the own faction's place 4");
    }

    [Fact]
    public void A_joined_seeded_factions_people_have_their_levels_power_on_the_roster_and_the_board_adds_it_up()
    {
        var hub = ZRDataSubjectManager.Instance.GetData<DialogFactionData>();
        // Looked up by name because the join request needs the id the server gave the seeded
        // faction.
        var faction = _road.Features.Get<SandboxFaction>().Store.ListOf(_road.ServerSide.Role!.District).Single(f => f.Name == "凤仪宫");
        _road.Send(() => Ranks.GetRankList(2000) != null, CmdMatchRankVersionRequestData.Instance.Writer(2000));
        // The total before anyone joins, kept to compare with the total after the join less the
        // joiner's share.
        long before = Ranks.GetRankList(2000)!.Single(e => e.FactionName == "凤仪宫").FactionTotalCombatValue;
        _road.Player.SendMsg(CmdApplyforJoinFactionSend.Instance.Writer((ulong)faction.Id));
        // Waits on the server's store, since the roster requested next must already include the
        // role.
        Wait.Until(() => _road.Features.Get<SandboxFaction>().Store.MemberOf(_road.RoleId) != null, what: "the membership");
        // Cleared so that the wait below ends on a roster read after the join, not on one already
        // held.
        hub.factionMemberListRead = null;
        _road.Send(() => hub.factionMemberListRead != null, FactionMemberListSend.Instance.Writer(FactionMemberSort.OnLine));
        var people = hub.factionMemberListRead!.memberListDataDic.Values.ToList();
        // Five seeded people and the role that joined.
        Assert.Equal(6, people.Count);
        // the higher a seated person's level, the higher her power: no two levels share one figure
        var seats = people.Where(m => m.playerName != FeatureRoad.RoleName).OrderBy(m => m.playerGrade).ToList();
        // Neighbours in level order: those of equal level are passed over, otherwise the higher
        // level must have strictly more power.
        Assert.True(seats.Zip(seats.Skip(1)).All(p => p.First.playerGrade == p.Second.playerGrade || p.First.playerTremble < p.Second.playerTremble),
            string.Join(", ", seats.Select(m => $"{m.playerGrade}:{m.playerTremble}")));

        // The board fetched before the join would satisfy the next wait at once, so the held lists
        // are dropped first.
        Ranks.ListRank.Clear();
        _road.Send(() => Ranks.GetRankList(2000) != null, CmdMatchRankVersionRequestData.Instance.Writer(2000));
        var entry = Ranks.GetRankList(2000)!.Single(e => e.FactionName == "凤仪宫");
        Assert.Equal(people.Sum(m => (long)m.playerTremble), entry.FactionTotalCombatValue);
        // the people counted before anyone joined are counted at the power they have once seated
        long joiner = people.Single(m => m.playerName == FeatureRoad.RoleName).playerTremble;
        // New total less the joiner's power must give the old total, so seating the seeded people
        // may not change what they count for.
        Assert.Equal(before, entry.FactionTotalCombatValue - joiner);
        // the own row reads the 战力 of the own screens: the line-up's power
        Assert.Equal(UserInfo.Instance.EmbattleCombatPower, (uint)joiner);
    }

    // another role's 战力 is the one its own screens show, its line-up's power, on its friend row and its card, also after it rose while away
    [Fact]
    public void Another_roles_friend_row_and_card_show_its_line_ups_power_at_the_level_it_has_risen_to()
    {
        var viewer = _road.ServerSide.Role!;
        // Created in the viewer's district, because the friend record below is looked up by id and
        // district.
        Assert.Equal(Wq.Engine.Net.RoleException.None, _road.Server.Roles.Create(new RoleRecord("other-uid", viewer.District, "谢知意", 2, 1, _road.Clock.GetUtcNow()), 1));
        var other = _road.Server.Roles.RolesOf("other-uid", viewer.District).Single();
        uint before = _road.Features.Get<SandboxFriends>().RecordOf(SandboxFriends.IdOf(other), viewer.District)!.Power;
        // Raised on the server while only the viewer has a client here, so the new power must be
        // found without the other role entering.
        _road.Server.RoleInfo.RaiseLevel(other, 25);
        var (lineUp, whole) = _road.Features.Get<SandboxServants>().PowerOf(other);
        // The whole power has to exceed the line-up's, or the checks below could not tell which of
        // the two is shown.
        Assert.True(lineUp > before && whole > lineUp, $"{before} -> {lineUp} (whole {whole})");
        Assert.Equal(lineUp, _road.Server.RoleInfo.PowerInStep(other).EmbattlePower);
        Assert.Equal((lineUp, lineUp), (_road.Features.Get<SandboxFriends>().RecordOf(SandboxFriends.IdOf(other), viewer.District)!.Power,
            _road.Features.Get<SandboxPersonInfo>().CardOf(viewer, other.Uid)!.Power));
    }

    [Fact]
    public void Composing_takes_the_pieces_and_adds_the_servant_once()
    {
        _road.Send(() => Manual.TotalNum > 0, CmdUpdateManualRequestData.Instance.Writer());
        var card = Manual.SortListManual.Single(c => c.CardId == Card);
        // The starting bag must already hold enough pieces; the test grants none itself.
        Assert.True(card.IsComposable);
        Assert.Equal(Manual.SortListManual.Count, Manual.TotalNum);
        Assert.Equal(Manual.SortListManual.Count(c => c.IsOwn), Manual.TotalOwnNum);
        ulong held = Held(Piece);

        // Waits for both the servant on the server and the notice at the client. Success carries
        // the card id as text, a refusal a byte, so the payload tells them apart.
        _road.Send(() => Owns(Card) && _road.Notices.Any(n => n.Type == ZRDataType.MANUAL && "300006".Equals(n.Payload)), CmdComposeCardRequestData.Instance.Writer(Card));
        Assert.Equal(held - Pieces, Held(Piece));

        // owned now, and a card the manual does not list: refused, nothing taken
        foreach (uint id in new uint[] { Card, 999 })
        {
            // Only notices after this index count: the successful composing has already left a
            // MANUAL notice that would end the wait too early.
            int before = _road.Notices.Count;
            _road.Send(() => _road.Notices.Skip(before).Any(n => n.Type == ZRDataType.MANUAL), CmdComposeCardRequestData.Instance.Writer(id));
            Assert.Equal((byte)6, _road.Notices.Last(n => n.Type == ZRDataType.MANUAL).Payload);
        }
        // Checked after both refusals, so the pieces have gone down by 20 once and not again.
        Assert.Equal(held - Pieces, Held(Piece));
    }

    [Fact]
    public void Too_few_pieces_are_refused_and_nothing_changes()
    {
        var row = _tables.Cards[Card];
        // `with` copies the row, and the copy replaces it in the tables the server uses. A cost of
        // 100,000 is meant to exceed what the role holds, so the pieces are the reason for the
        // refusal.
        _tables.Cards[Card] = row with { PiecesNeeded = 100_000 };
        ulong held = Held(Piece);
        _road.Send(() => _road.Notices.Any(n => n.Type == ZRDataType.MANUAL), CmdComposeCardRequestData.Instance.Writer(Card));
        // Too few pieces answer 4, unlike the 6 for a card that is owned or not listed.
        Assert.Equal((byte)4, _road.Notices.Last(n => n.Type == ZRDataType.MANUAL).Payload);
        Assert.Equal(held, Held(Piece));
        Assert.False(Owns(Card));
    }
}
