using System.Globalization;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The leaderboards: a version match (22, 1) for a known board is always answered as changed and
/// followed by the board's list (22, 2) of at most <see cref="MaxEntries"/> entries, made from the
/// district's roles and the arena's robots, or for a faction board the district's factions; the own places on every board (22, 3), also pushed
/// after role entry with the broadcast that asks for them (1, 400 kind 80). Values come from the
/// features that own them; a board no feature fills lists nobody.
/// </summary>
public sealed class SandboxRanks : ISandboxFeature, ISandboxRanks
{
    public const int MaxEntries = 100, MaxRolesRead = 1000;
    public const int RankBroadcastKind = 80;
    public const uint PowerBoard = 1000, LevelBoard = 1004, ArenaBoard = 1008, IntimacyBoard = 1016;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxRanks(SandboxFeatures features)
    {
        _features = features;
        _server = features.Server;
    }

    private SandboxAchievementTables Tables => _server.Options.AchievementTables;

    /// <summary>The value a role is ranked by on a board (higher is better), by board id.</summary>
    private Func<RoleRecord, uint>? ValueOn(uint board) => board switch
    {
        PowerBoard => r => _features.Get<ISandboxServants>().PowerOf(r).LineUp,
        LevelBoard => Level,
        IntimacyBoard => r => _features.Get<ISandboxCompanions>().TotalIntimacy(r),
        _ => null,
    };

    /// <summary>A district's factions for the faction boards: id, name, level, total power and members.</summary>
    private IEnumerable<(ulong Id, string Name, uint Level, uint Power, int Members)> Factions(RoleRecord viewer) => _features.Get<ISandboxFaction>().BoardOf(viewer);

    /// <summary>The arena, whose places make board 1008.</summary>
    private ISandboxArena Arena => _features.Get<ISandboxArena>();

    /// <summary>The role's level, which every role entry carries.</summary>
    private uint Level(RoleRecord role) => _server.RoleInfo.StateOf(role.Id).Level;

    public void Attach()
    {
        _server.RoleEntered += Entered;
        _server.RegisterGameHandler(MatchRankVersionMessage.Id, MatchAsked);
        _server.RegisterGameHandler(OwnRankMessage.Id, OwnAsked);
        _server.RegisterGameHandler(UpdateRankMessage.Id, BoardAsked);
    }

    private void Entered(SandboxSession session)
    {
        if (session.Role == null) return;
        PushOwnRanks(session);
        _server.Broadcasts.Push(session, RankBroadcastKind);
    }

    /// <summary>Sends the role its places on every board.</summary>
    public void PushOwnRanks(SandboxSession session)
    {
        if (session.Role is not { } role) return;
        session.Send(MessageBody.Frame(OwnRanks(role)));
    }

    public OwnRankMessage.Response OwnRanks(RoleRecord role)
    {
        var places = new List<OwnRankMessage.Rank>();
        foreach (var (board, type) in Tables.Boards)
        {
            if (board == ArenaBoard) places.Add(new OwnRankMessage.Rank(board, Arena.StateOf(role.Id).Rank));
            else if (type == UpdateRankMessage.RoleBoard) places.Add(new OwnRankMessage.Rank(board, PlaceOf(board, role)));
            else if (type == UpdateRankMessage.FactionBoard) places.Add(new OwnRankMessage.Rank(board, FactionPlaceOf(role)));
        }
        if (!Tables.Boards.ContainsKey(ArenaBoard)) places.Add(new OwnRankMessage.Rank(ArenaBoard, Arena.StateOf(role.Id).Rank));
        return new OwnRankMessage.Response(new ValueList<OwnRankMessage.Rank>(places.ToArray()));
    }

    private void OwnAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<OwnRankMessage.Request>(session, reader, static _ => null) == null) return;
        PushOwnRanks(session);
    }

    private void MatchAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<MatchRankVersionMessage.Request>(session, reader, static _ => null);
        if (request == null) return;
        if (!Tables.Boards.TryGetValue(request.RankId, out byte type))
        {
            session.Send(MessageBody.Frame(new MatchRankVersionMessage.Response(MatchRankVersionMessage.TableNameInvalid)));
            return;
        }
        int version = Version;
        session.Send(MessageBody.Frame(new MatchRankVersionMessage.Response(MatchRankVersionMessage.Different, type, request.RankId, version)));
        session.Send(MessageBody.Frame(Board(request.RankId, type, session.Role!, version)));
        // the places the role holds now come with every list (a faction joined, a power risen since the entry)
        PushOwnRanks(session);
    }

    private void BoardAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<UpdateRankMessage.Request>(session, reader, static _ => null);
        if (request == null) return;
        if (!Tables.Boards.TryGetValue(request.RankId, out byte type))
            session.Send(MessageBody.Frame(new UpdateRankMessage.Response(UpdateRankMessage.TableNameInvalid)));
        else if (type != request.RankType)
            session.Send(MessageBody.Frame(new UpdateRankMessage.Response(UpdateRankMessage.SortNameInvalid)));
        else
        {
            session.Send(MessageBody.Frame(Board(request.RankId, type, session.Role!, Version)));
            PushOwnRanks(session);
        }
    }

    /// <summary>The list changes with the roles' values at any time: the version counts the server's minutes.</summary>
    private int Version => (int)(_server.Options.Time.GetUtcNow().ToUnixTimeSeconds() / 60 % int.MaxValue);

    public UpdateRankMessage.Response Board(uint board, byte type, RoleRecord viewer, int version)
    {
        var entries = new List<UpdateRankMessage.Entry?>();
        if (type == UpdateRankMessage.RoleBoard)
            foreach (var e in RoleEntries(board, viewer).Take(MaxEntries)) entries.Add(new UpdateRankMessage.Entry(Role: e));
        else if (type == UpdateRankMessage.FactionBoard)
            foreach (var e in FactionEntries(viewer).Take(MaxEntries)) entries.Add(new UpdateRankMessage.Entry(Faction: e));
        return new UpdateRankMessage.Response(UpdateRankMessage.Valid, type, board, version, new ValueList<UpdateRankMessage.Entry?>(entries.ToArray()));
    }

    private sealed record Candidate(string Uid, string Name, uint Lead, byte Job, uint Level, uint Value, long Order, byte Gender = 0);

    /// <summary>A role board's entries, best first, numbered from 1: the district's roles, and the robots.</summary>
    private IEnumerable<UpdateRankMessage.RoleEntry> RoleEntries(uint board, RoleRecord viewer)
    {
        if (board == ArenaBoard) return ArenaEntries(viewer);
        if (ValueOn(board) is not { } value) return [];
        var candidates = _server.Roles.RolesIn(viewer.District, MaxRolesRead)
            .Select(r => new Candidate(r.Uid, r.Name, ISandboxRoleInfo.LeadRoleId, (byte)r.Job, Level(r), value(r), r.Id, (byte)r.Sex))
            .Concat(Robots(board));
        return candidates.OrderByDescending(c => c.Value).ThenBy(c => c.Order)
            .Select((c, i) => Entry(i + 1, c, board));
    }

    private IEnumerable<Candidate> Robots(uint board)
    {
        foreach (var r in _server.Options.BattleTables.Robots.Values)
        {
            uint? value = board switch { PowerBoard => Arena.RobotPower(r), LevelBoard => r.Level, _ => null };
            if (value is not uint v) continue;
            uint lead = r.LeadingRoles.Count > 0 ? r.LeadingRoles[0] : 0;
            yield return new Candidate(r.Id.ToString(CultureInfo.InvariantCulture), r.Name, lead, r.Job, r.Level, v, long.MaxValue);
        }
    }

    private static UpdateRankMessage.RoleEntry Entry(int place, Candidate c, uint board) => new(place, c.Uid, c.Lead, c.Name, c.Job)
    {
        RoleLv = c.Level,
        RoleGender = c.Gender,
        RoleCombatValue = board == PowerBoard ? c.Value : 0,
        RoleTotalIntimacy = board == IntimacyBoard ? c.Value : 0,
    };

    /// <summary>The place of the role's faction on the faction board; 0 without a faction or off the board.</summary>
    private int FactionPlaceOf(RoleRecord role)
    {
        if (!ulong.TryParse(_features.Get<ISandboxFaction>().FactionKeyOf(role), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out ulong own)) return 0;
        return FactionEntries(role).Take(MaxEntries).FirstOrDefault(e => e.FactionId == own)?.Ranking ?? 0;
    }

    /// <summary>A faction board's entries: the district's factions by power, then level, then members, numbered from 1.</summary>
    private IEnumerable<UpdateRankMessage.FactionEntry> FactionEntries(RoleRecord viewer) =>
        Factions(viewer).OrderByDescending(f => f.Power).ThenByDescending(f => f.Level).ThenByDescending(f => f.Members).ThenBy(f => f.Id)
            .Select((f, i) => new UpdateRankMessage.FactionEntry(i + 1, f.Id, f.Name, f.Level, f.Power, 0, f.Members));

    /// <summary>The arena board: the district's roles at their arena places and every robot of the viewer's arena, by place.</summary>
    private IEnumerable<UpdateRankMessage.RoleEntry> ArenaEntries(RoleRecord viewer)
    {
        var roles = _server.Roles.RolesIn(viewer.District, MaxRolesRead)
            .Select(r => new UpdateRankMessage.RoleEntry(Arena.StateOf(r.Id).Rank, r.Uid, ISandboxRoleInfo.LeadRoleId, r.Name, (byte)r.Job)
            {
                RoleLv = Level(r),
                // the line-up's power, as the role's own record and the robots' entries carry it
                RoleCombatValue = _server.RoleInfo.PowerInStep(r).EmbattlePower,
            });
        var robots = Arena.PlacesOf(Arena.StateOf(viewer.Id))
            .Select(o => new UpdateRankMessage.RoleEntry(o.Ranking, o.RoleUid, o.RoleLeadingRoleId, o.RoleName, o.RoleOccupation) { RoleLv = o.RoleLv, RoleCombatValue = o.RoleCombatValue });
        return roles.Concat(robots).OrderBy(e => e.Ranking);
    }

    /// <summary>The role's place on a player board (0 when the board lists nobody).</summary>
    private int PlaceOf(uint board, RoleRecord role)
    {
        foreach (var e in RoleEntries(board, role))
            if (e.RoleUid == role.Uid && e.RoleName == role.Name) return e.Ranking;
        return 0;
    }
}
