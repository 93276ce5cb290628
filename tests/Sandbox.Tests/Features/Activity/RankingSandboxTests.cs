using Client;
using Protocol.Messages;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The rankings' server side: robots and the role itself, best first, the role's own totals from what it paid or spent.</summary>
public sealed class RankingSandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData), servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData),
        battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData), uid: Uid);

    /// <summary>The account's uid in the form new accounts get (18 decimal digits).</summary>
    private const string Uid = "418000000000000042";
    private const ulong PlayerId = 418000000000000042;

    public void Dispose() => _road.Dispose();

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    private UpdatePayRankData PayRank()
    {
        Data.PayRank.Clear();
        _road.Send(() => Data.PayRank.ContainsKey(9023), UpdatePayRankWriter.Writer(9023, new DialogActivityPayRank.PayRankInfo()));
        return Data.PayRank[9023];
    }

    [Fact]
    public void A_ranking_lists_robots_and_the_role_by_value_with_places_from_one()
    {
        Data.CombatPowerRank.Clear();
        _road.Send(() => Data.CombatPowerRank.ContainsKey(9020), UpdateCombatPowerRankWriter.Writer(9020, new DialogActivityCombatPowerRank.CombatPowerRankInfo()));
        var rows = Data.CombatPowerRank[9020].CombatPowerRankList;
        Assert.Equal([1, 2, 3, 4], rows.Select(r => r.Rank));
        Assert.Equal(rows.Select(r => r.CombatPower).OrderByDescending(v => v), rows.Select(r => r.CombatPower));
        // the player's own id, as the client knows it: the panel finds its place by it, whatever the name
        var own = Assert.Single(rows, r => r.OnlyId == PlayerId);
        Assert.Equal((Uid, FeatureRoad.RoleName), (UserInfo.Instance.dwUserOnlyId, own.Name));
        var entries = rows.Select(r => new ActivityRankPanel.RankEntry(r.OnlyId, r.Rank, r.Name, r.CombatPower, r.AvatarId, r.AvatarFrameId, r.VipLevel)).ToList();
        Assert.Equal(own.Rank, ActivityRankPanel.OwnPlace(entries, UserInfo.Instance.dwUserOnlyId, "another name"));
        Assert.All(rows, r => Assert.NotEqual(0u, r.AvatarId));
        // ranked by the line-up's power, the figure the panel shows as the player's own, not the whole retinue's
        var power = _road.Server.RoleInfo.PowerInStep(_road.ServerSide.Role!);
        Assert.NotEqual(power.TotalPower, power.EmbattlePower);
        Assert.Equal(power.EmbattlePower, own.CombatPower);
    }

    [Fact]
    public void The_official_ranking_answers_its_own_id_and_an_id_asked_on_another_rankings_pair_gets_nothing()
    {
        Data.OfficialRank.Clear();
        Data.LevelRank.Clear();
        // the official ranking's id asked on the level ranking's pair first, answered by nothing
        _road.Send(() => Data.LevelRank.ContainsKey(9021),
            UpdateLevelRankWriter.Writer(9022, new DialogActivityLevelRank.LevelRankInfo()),
            UpdateLevelRankWriter.Writer(9021, new DialogActivityLevelRank.LevelRankInfo()));
        Assert.False(Data.LevelRank.ContainsKey(9022) || Data.OfficialRank.ContainsKey(9022));
        _road.Send(() => Data.OfficialRank.ContainsKey(9022), UpdateOfficialRankWriter.Writer(9022, "{}"));
        var rows = Data.OfficialRank[9022].OfficialRankList;
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(r => r.Rank));
        Assert.Single(rows, r => r.OnlyId == PlayerId);
    }

    // the ranked robots are the arena's: the power and level of each agree with the power and level boards
    [Fact]
    public void A_ranked_robot_shows_the_power_and_level_it_has_on_the_boards()
    {
        Data.CombatPowerRank.Clear();
        Data.LevelRank.Clear();
        _road.Send(() => Data.CombatPowerRank.ContainsKey(9020) && Data.LevelRank.ContainsKey(9021),
            UpdateCombatPowerRankWriter.Writer(9020, new DialogActivityCombatPowerRank.CombatPowerRankInfo()),
            UpdateLevelRankWriter.Writer(9021, new DialogActivityLevelRank.LevelRankInfo()));
        var role = _road.ServerSide.Role!;
        var powers = _road.Features.Get<SandboxRanks>().Board(1000, UpdateRankMessage.RoleBoard, role, 0).Entries!.Select(e => e!.Role!).ToDictionary(e => e.RoleUid);
        var levels = Data.LevelRank[9021].LevelRankList.ToDictionary(r => r.OnlyId);
        var robots = Data.CombatPowerRank[9020].CombatPowerRankList.Where(r => r.OnlyId != PlayerId).ToList();
        Assert.Equal([90103ul, 90104ul, 90105ul], robots.Select(r => r.OnlyId));
        Assert.All(robots, r =>
        {
            var board = powers[r.OnlyId.ToString(System.Globalization.CultureInfo.InvariantCulture)];
            Assert.Equal((board.RoleName, board.RoleCombatValue, board.RoleLv), (r.Name, r.CombatPower, levels[r.OnlyId].Level));
        });
    }

    // the ranking runs from a day before the road's start for a week: from its start time, up to but not at its end time
    [Theory]
    [InlineData(-86_400, 700u)]
    [InlineData(-86_401, 0u)]
    [InlineData(6 * 86_400 - 1, 700u)]
    [InlineData(6 * 86_400, 0u)]
    public void A_payment_counts_for_the_ranking_from_its_start_time_and_not_at_its_over_time(int seconds, uint counted)
    {
        _road.Clock.Now += TimeSpan.FromSeconds(seconds);
        _road.Features.Get<SandboxActivities>().Paid(null, _road.RoleId, 700);
        Assert.Equal(counted, PayRank().UserpayNum);
    }

    [Fact]
    public void What_the_role_pays_while_the_ranking_runs_is_its_own_total_and_moves_it_up()
    {
        var before = PayRank();
        Assert.Equal(0u, before.UserpayNum);
        Assert.Equal(4, before.PayRankList.Single(r => r.OnlyId == PlayerId).Rank);

        _road.Features.Get<SandboxActivities>().Paid(null, _road.RoleId, 700);
        var after = PayRank();
        Assert.Equal(700u, after.UserpayNum);
        var top = after.PayRankList[0];
        Assert.Equal((PlayerId, 1, 700u), (top.OnlyId, top.Rank, top.PayNum));

        _road.Clock.Advance(TimeSpan.FromDays(6.5));
        _road.Features.Get<SandboxActivities>().Paid(null, _road.RoleId, 50);
        Assert.Equal(700u, PayRank().UserpayNum);
    }

    [Fact]
    public void An_upload_of_one_kind_for_another_kinds_activity_is_not_answered()
    {
        Data.LevelRank.Clear();
        Data.CombatPowerRank.Clear();
        _road.Send(() => Data.CombatPowerRank.ContainsKey(9020),
            UpdateLevelRankWriter.Writer(9020, new DialogActivityLevelRank.LevelRankInfo()),
            UpdateCombatPowerRankWriter.Writer(9020, new DialogActivityCombatPowerRank.CombatPowerRankInfo()));
        Assert.Empty(Data.LevelRank);
    }
}
