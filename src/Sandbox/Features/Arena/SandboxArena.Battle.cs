using System.Collections.Concurrent;
using System.Globalization;
using Protocol.Messages;

namespace Sandbox;

/// <summary>
/// The arena battle (type 101, sign 1, chapter and level 1100000) on the battle server: a challenge
/// the role may start against one of its robots, named with the role's own uid and name. The robot's
/// lead role and servants stand on stations 0 up at the robot's level; the enemy line-up is pushed
/// (3, 14) ahead of the answer. The end takes a challenge and starts the cool-down.
/// </summary>
public sealed partial class SandboxArena
{
    public const uint BattleType = 101, ChallengeLevel = 1100000;
    public const byte ArenaSign = 1;

    /// <summary>The opponent of each role's running arena battle.</summary>
    private readonly ConcurrentDictionary<long, string> _fighting = new();

    bool ISandboxBattleKind.NamesPlayers => true;

    /// <summary>The robot's line-up: its first lead role, then its servants, all at its level; none for an uid no robot has.</summary>
    public IReadOnlyList<(uint Id, uint Level)>? LineUpOf(string uid) =>
        uint.TryParse(uid, NumberStyles.None, CultureInfo.InvariantCulture, out uint id) && Tables.Robots.TryGetValue(id, out var robot) ? LineUpOf(robot) : null;

    /// <summary>A robot's line-up: its first lead role, then its servants, all at its level.</summary>
    public static IReadOnlyList<(uint Id, uint Level)> LineUpOf(SandboxBattleTables.Robot robot)
    {
        var line = new List<(uint, uint)>();
        if (robot.LeadingRoles.Count > 0) line.Add((robot.LeadingRoles[0], robot.Level));
        foreach (var s in robot.Servants.Take(5)) line.Add((s, robot.Level));
        return line;
    }

    public string? Refusal(SandboxSession session, BattleStartMessage.Request request)
    {
        var role = session.Role!;
        if (request.BattleSign != ArenaSign) return $"sign {request.BattleSign} is not the arena's";
        if (request.ChapterId != ChallengeLevel || request.LevelId != ChallengeLevel) return $"level {request.LevelId} is not the arena's";
        if (request.SelfUid != role.Uid || request.SelfName != role.Name) return "the challenger is not the role";
        string? refusal = ChallengeRefusal(role.Id, request.OtherUid);
        if (refusal != null) return refusal;
        var opponent = Opponent(role.Id, request.OtherUid)!;
        if (request.OtherName != opponent.RoleName) return "the opponent's name is not its own";
        _fighting[role.Id] = request.OtherUid;
        return null;
    }

    IReadOnlyList<(uint Id, uint Level)>? ISandboxBattleKind.Enemies(SandboxSession session, BattleStartMessage.Request request) =>
        Opponent(session.Role!.Id, request.OtherUid) == null ? null : LineUpOf(request.OtherUid);

    BattleStartMessage.Response? ISandboxBattleKind.Starting(SandboxSession session, BattleStartMessage.Request request)
    {
        var line = LineUpOf(request.OtherUid) ?? [];
        session.Send(MessageBody.Frame(new EnemyBattleArrayMessage.Push(true,
            new ValueList<EnemyBattleArrayMessage.Enemy>(line.Select((e, i) => new EnemyBattleArrayMessage.Enemy(i, e.Id))))));
        return new BattleStartMessage.Response(request.ChapterId, request.LevelId, request.BattleType, request.Site,
            request.SelfUid, request.OtherUid, 0, ArenaSign, 0);
    }

    /// <summary>The end pays the arena points of the challenge, and the result lists them.</summary>
    public IReadOnlyList<BattleOverMessage.Pair> Over(SandboxSession session, SandboxCombat combat, SandboxCombat.Verdict verdict)
    {
        if (!_fighting.TryRemove(session.Role!.Id, out var uid)) return [];
        uint points = Fought(session, uid, verdict.Result == SandboxCombat.FriendWin);
        return points == 0 ? [] : ISandboxBag.BattlePairs([(PointsItem, points)]);
    }
}
