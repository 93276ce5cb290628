using System.Collections.Immutable;
using System.Text.Json;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The five rankings (combat power 109, level 121, official rank 122, pay 126, consumption 127): the district's robots and the
/// role itself, ordered by the ranked value, best first. The role's value is its own (power, level, post) or what it paid or
/// spent while the ranking ran; the upload is only "the role looked at it".
/// </summary>
public sealed partial class SandboxActivities
{
    public const int CombatPowerRankKind = 109, LevelRankKind = 121, OfficialRankKind = 122, PayRankKind = 126, ConsumeRankKind = 127;
    public const uint CombatPowerRankId = 9020, LevelRankId = 9021, OfficialRankId = 9022, PayRankId = 9023, ConsumeRankId = 9024;

    /// <summary>The role's official grade (1 for the lowest post), from the official feature.</summary>
    private uint PostOf(long roleId) => ISandboxOfficial.GradeOfPost(_features.Get<ISandboxOfficial>().Store.Get(roleId).Post);

    /// <summary>
    /// The ranked robots: the strongest rows of the robot table, so the client dresses their models from the robot's own suit.
    /// Their name and level are the table's and their power the one they show everywhere; avatar, frame, VIP level, official
    /// grade, paid and spent are the ranking's own. A robot the tables lack is not ranked.
    /// </summary>
    private static readonly ImmutableArray<(uint Id, uint Avatar, uint Frame, uint Vip, uint Post, uint Paid, uint Spent)> Robots =
    [
        (90103, 1, 2, 3, 6, 648, 12000),
        (90104, 3, 1, 1, 4, 98, 3000),
        (90105, 1, 3, 0, 2, 6, 300),
    ];

    /// <summary>A robot's power as the arena and the boards show it.</summary>
    private uint RobotPower(SandboxBattleTables.Robot robot) => _features.Get<ISandboxArena>().RobotPower(robot);

    private uint RobotValue(int kind, SandboxBattleTables.Robot robot, (uint Id, uint Avatar, uint Frame, uint Vip, uint Post, uint Paid, uint Spent) r) => kind switch
    {
        CombatPowerRankKind => RobotPower(robot),
        LevelRankKind => robot.Level,
        OfficialRankKind => r.Post,
        PayRankKind => r.Paid,
        _ => r.Spent,
    };

    private static MessageId? RankPair(int kind) => kind switch
    {
        CombatPowerRankKind => UpdateCombatPowerRankMessage.Id, LevelRankKind => UpdateLevelRankMessage.Id, OfficialRankKind => UpdateOfficialRankMessage.Id,
        PayRankKind => UpdatePayRankMessage.Id, ConsumeRankKind => UpdateConsumeRankMessage.Id, _ => null,
    };

    /// <summary>The role's own value in a ranking of <paramref name="kind"/>.</summary>
    private uint OwnRankValue(int kind, uint activityId, RoleRecord role)
    {
        long roleId = role.Id;
        var info = _server.RoleInfo.PowerInStep(role);
        return kind switch
        {
            // the line-up's power: what the panel shows as the player's own and the power board ranks by
            CombatPowerRankKind => info.EmbattlePower,
            LevelRankKind => info.Level,
            OfficialRankKind => PostOf(roleId),
            _ => PayStateOf(roleId).Totals.GetValueOrDefault(activityId),
        };
    }

    /// <summary>The ranking as the server sends it: best value first, places from 1; a tie keeps the robot ahead.</summary>
    public IReadOnlyList<RankRow> RankingOf(int kind, uint activityId, RoleRecord role)
    {
        if (RankPair(kind) == null) return [];
        var info = _server.RoleInfo.StateOf(role.Id);
        var table = _server.Options.BattleTables.Robots;
        var rows = Robots.Where(r => table.ContainsKey(r.Id))
            .Select(r => (Id: (ulong)r.Id, table[r.Id].Name, Value: RobotValue(kind, table[r.Id], r), r.Avatar, r.Frame, r.Vip)).ToList();
        rows.Add((PlayerIdOf(role), role.Name, OwnRankValue(kind, activityId, role), info.HeadPicId, info.FrameId, info.VipLevel));
        return rows.OrderByDescending(r => r.Value).Select((r, i) => new RankRow(r.Id, i + 1, r.Name, r.Value, r.Avatar, r.Frame, r.Vip)).ToArray();
    }

    /// <summary>The player's id as the other messages carry it (the account's uid); 0 for an uid that is no number.</summary>
    private static ulong PlayerIdOf(RoleRecord role) =>
        ulong.TryParse(role.Uid, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out ulong id) ? id : 0;

    private bool AnswerRanking(SandboxSession session, MessageId pair, uint id)
    {
        if (!IsRankPair(pair)) return false;
        var a = Activities.FirstOrDefault(x => x.Id == id);
        if (a == null || RankPair(a.Kind) != pair) return true;
        var rows = new ValueList<RankRow>(RankingOf(a.Kind, id, session.Role!).ToArray());
        uint own = OwnRankValue(a.Kind, id, session.Role!);
        session.Send(a.Kind switch
        {
            CombatPowerRankKind => MessageBody.Frame(new UpdateCombatPowerRankMessage.Reply(id, rows)),
            LevelRankKind => MessageBody.Frame(new UpdateLevelRankMessage.Reply(id, rows)),
            OfficialRankKind => MessageBody.Frame(new UpdateOfficialRankMessage.Reply(id, rows)),
            PayRankKind => MessageBody.Frame(new UpdatePayRankMessage.Reply(own, id, rows)),
            _ => MessageBody.Frame(new UpdateConsumeRankMessage.Reply(own, id, rows)),
        });
        return true;
    }

    private static bool IsRankPair(MessageId pair) =>
        pair == UpdateCombatPowerRankMessage.Id || pair == UpdateLevelRankMessage.Id || pair == UpdateOfficialRankMessage.Id
        || pair == UpdatePayRankMessage.Id || pair == UpdateConsumeRankMessage.Id;

    /// <summary>The running rankings of <paramref name="kind"/> (by their own "StartTime"/"OverTime").</summary>
    private IEnumerable<uint> RunningRankings(int kind, long now) =>
        Activities.Where(a => a.Kind == kind && RankRuns(a.Configuration, now)).Select(a => a.Id);

    private static bool RankRuns(string json, long now)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            return root.TryGetProperty("StartTime", out var s) && root.TryGetProperty("OverTime", out var e)
                && s.TryGetInt64(out long start) && e.TryGetInt64(out long end) && start <= now && now < end;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
