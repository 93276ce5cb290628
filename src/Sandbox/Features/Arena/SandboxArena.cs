using System.Collections.Concurrent;
using System.Globalization;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The arena: the day's challenges and purchases (32, 1; pushed with the role and after each
/// change), the cool-down (32, 2), buying challenges (32, 3), the role's place on the arena board
/// (told with the other boards' places by the leaderboards), the opponents around it (22, 5: the robots of the robot table, on the places just
/// above the role's) and the two checks before a challenge (22, 6 and 22, 7). Prices are the
/// server's own (constants 10054 per started minute of cool-down, 11023 per challenge bought) and
/// paid in ingots from the bag; a request the role cannot pay is answered with the unchanged state.
/// </summary>
public sealed partial class SandboxArena : ISandboxFeature, ISandboxArena, ISandboxGmVerbs, ISandboxBattleKind
{
    public const uint ArenaBoard = 1008, Ingots = ISandboxBag.GoldItem;

    /// <summary>The arena points, paid for each challenge and spent in the arena's exchange.</summary>
    public const uint PointsItem = 500028;
    public const uint MinutePriceConstant = 10054, PlusPriceConstant = 11023, DefaultPlusPrice = 10;
    public const int DailyChallenges = 5, DailyPurchases = 2, StartRank = 20, MaxOpponents = 5;

    /// <summary>The broadcast that has the client ask for the day's counts again (32, 1), sent when the server's day turns.</summary>
    public const int DayRefreshKind = 40;

    /// <summary>How long a challenge blocks the next one.</summary>
    public static readonly TimeSpan Cooling = TimeSpan.FromMinutes(10);

    /// <summary>How early the client may report a cool-down over (its countdown truncates to whole seconds).</summary>
    public static readonly TimeSpan EndGrace = TimeSpan.FromSeconds(2);

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxArena(SandboxFeatures features, IArenaStore? store = null)
    {
        _features = features;
        _server = features.Server;
        _store = store;
    }

    private IArenaStore? _store;
    public IArenaStore Store => _store ??= new SqliteArenaStore(_server.Database);

    /// <summary>Where prices are paid.</summary>
    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    /// <summary>The battles the robots fight in, which figure their line-ups.</summary>
    private ISandboxBattle Battle => _features.Get<ISandboxBattle>();

    private SandboxBattleTables Tables => _server.Options.BattleTables;

    public void Attach()
    {
        _features.Get<ISandboxBattle>().AddKind(BattleType, this);
        _ = Store;
        _server.RoleEntered += PushStanding;
        _server.RegisterGameHandler(ArenaFrequencyRefreshMessage.Id, CountsAsked);
        _server.RegisterGameHandler(ArenaCoolingMessage.Id, CoolingAsked);
        _server.RegisterGameHandler(ArenaPlusFrequencyMessage.Id, BuyChallenges);
        _server.RegisterGameHandler(ArenaRoleMessage.Id, OpponentsAsked);
        _server.RegisterGameHandler(CheckArenaIsChallengeMessage.Id, BusyAsked);
        _server.RegisterGameHandler(CheckArenaChallengeMessage.Id, HolderAsked);
        _server.OnDayTurn(DayTurned);
    }

    /// <summary>"add arenaChanllageNum N": N more challenges today, pushed with the day's counts.</summary>
    public void AddGmVerbs(ISandboxGm gm) => gm.AddCommand("add arenaChanllageNum", (session, words) =>
    {
        if (ISandboxGm.AddForm(words, "arenaChanllageNum #") is not [> 0 and var n] || session.Role == null) return false;
        var s = Update(session.Role.Id, s =>
        {
            s.Remain = (int)Math.Min((long)s.Remain + n, int.MaxValue);
            return s;
        });
        SendCounts(session, s);
        return true;
    });

    /// <summary>When the server's day turns, the roles online ask again for their new day's challenges.</summary>
    private void DayTurned()
    {
        _server.Broadcasts.Push(DayRefreshKind);
    }

    private DateTimeOffset Now => _server.Options.Time.GetUtcNow();

    private string Today => _server.Options.Time.DayKey();

    private ArenaState Start() => new() { Day = Today, Remain = DailyChallenges, Plus = DailyPurchases, Rank = StartRank };

    /// <summary>The role's arena state, renewed on a new day (the cool-down and the place stay).</summary>
    public ArenaState StateOf(long roleId) => Update(roleId, static s => s);

    private T Update<T>(long roleId, Func<ArenaState, T> change) => Store.Update(roleId, Start, s =>
    {
        if (s.Day != Today) (s.Day, s.Remain, s.Plus) = (Today, DailyChallenges, DailyPurchases);
        if (s.CoolingEndTicks != 0 && s.CoolingEndTicks <= Now.UtcTicks) s.CoolingEndTicks = 0;
        return change(s);
    });

    /// <summary>A date as the client reads it: ticks and kind (UTC), or 0 for none.</summary>
    public static long Wire(long utcTicks) => utcTicks == 0 ? 0 : new DateTime(utcTicks, DateTimeKind.Utc).ToBinary();

    private void PushStanding(SandboxSession session)
    {
        if (session.Role == null) return;
        var s = StateOf(session.Role.Id);
        SendCounts(session, s);
    }

    /// <summary>Sends the role its places on the boards after its arena place moved.</summary>
    private void OwnRanksChanged(SandboxSession session) => _features.Get<ISandboxRanks>().PushOwnRanks(session);

    /// <summary>A challenge fought goes in the palace log and counts for the challenge quests on the server's word.</summary>
    private void Challenged(SandboxSession session, string opponent, bool won)
    {
        _features.Get<ISandboxPalaceIntrigue>().LogArenaChallenge(session.Role!, opponent, won);
        _features.Get<ISandboxQuests>().Researched(session.Role!, ChallengeResearch);
    }

    /// <summary>The task goal an arena challenge fought counts for (the arena's jump).</summary>
    public const uint ChallengeResearch = 143;

    private void CountsAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<ArenaFrequencyRefreshMessage.Request>(session, reader, static _ => null) == null) return;
        SendCounts(session, StateOf(session.Role!.Id));
    }

    private static void SendCounts(SandboxSession session, ArenaState s) =>
        session.Send(MessageBody.Frame(new ArenaFrequencyRefreshMessage.Response(s.Remain, s.Plus)));

    private static string? CoolingFault(ArenaCoolingMessage.Request r) => r.Type switch
    {
        ArenaCoolingMessage.Refresh or ArenaCoolingMessage.End => null,
        ArenaCoolingMessage.SpeedUp => r.MoneyId == Ingots ? null : $"speed-up paid with item {r.MoneyId}",
        _ => $"cool-down type {r.Type} is the server's to start",
    };

    private void CoolingAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<ArenaCoolingMessage.Request>(session, reader, CoolingFault);
        if (request == null) return;
        long roleId = session.Role!.Id;
        var s = StateOf(roleId);
        switch (request.Type)
        {
            case ArenaCoolingMessage.Refresh:
                SendCooling(session, ArenaCoolingMessage.Refresh, s.CoolingEndTicks);
                break;
            case ArenaCoolingMessage.End when s.CoolingEndTicks == 0 || s.CoolingEndTicks - Now.UtcTicks <= EndGrace.Ticks:
                Update(roleId, static a => a.CoolingEndTicks = 0);
                SendCooling(session, ArenaCoolingMessage.End, 0);
                break;
            case ArenaCoolingMessage.End:
                // reported over too early: the client restarts its countdown on the real end
                SendCooling(session, ArenaCoolingMessage.Refresh, s.CoolingEndTicks);
                break;
            case ArenaCoolingMessage.SpeedUp:
                SpeedUp(session, s);
                break;
        }
    }

    /// <summary>The server's price of the rest of a cool-down: every started minute at constant 10054.</summary>
    public uint SpeedUpPrice(long endTicks)
    {
        double seconds = (endTicks - Now.UtcTicks) / (double)TimeSpan.TicksPerSecond;
        if (seconds <= 0) return 0;
        return (uint)Math.Ceiling(seconds / 60) * Tables.Constants.GetValueOrDefault(MinutePriceConstant);
    }

    private void SpeedUp(SandboxSession session, ArenaState s)
    {
        uint price = SpeedUpPrice(s.CoolingEndTicks);
        if (s.CoolingEndTicks != 0 && price > 0 && !Bag.TryPay(session, [(Ingots, price)], out _))
        {
            session.Send(MessageBody.Frame(new ArenaCoolingMessage.Response(ArenaCoolingMessage.SpeedUp, false)));
            return;
        }
        Update(session.Role!.Id, static a => a.CoolingEndTicks = 0);
        SendCooling(session, ArenaCoolingMessage.SpeedUp, 0);
    }

    private static void SendCooling(SandboxSession session, byte type, long endTicks) =>
        session.Send(MessageBody.Frame(new ArenaCoolingMessage.Response(type, true, Wire(endTicks))));

    private void BuyChallenges(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<ArenaPlusFrequencyMessage.Request>(session, reader, static _ => null) == null) return;
        long roleId = session.Role!.Id;
        var s = StateOf(roleId);
        uint price = Tables.Constants.GetValueOrDefault(PlusPriceConstant, DefaultPlusPrice);
        if (s.Plus >= 1 && Bag.TryPay(session, [(Ingots, price)], out _))
            s = Update(roleId, static a =>
            {
                a.Remain++;
                a.Plus--;
                return a;
            });
        SendCounts(session, s);
    }

    /// <summary>
    /// Every robot at its place: the robots fill the places in their table order (the highest level
    /// first), skipping the role's own place.
    /// </summary>
    public List<ArenaRoleMessage.Role> PlacesOf(ArenaState s)
    {
        var robots = Tables.RobotsByPlace();
        var roles = new List<ArenaRoleMessage.Role>(robots.Count);
        for (int i = 0; i < robots.Count; i++)
        {
            var r = robots[i];
            int place = i + 1 < s.Rank ? i + 1 : i + 2;
            uint lead = r.LeadingRoles.Count > 0 ? r.LeadingRoles[0] : 0;
            roles.Add(new ArenaRoleMessage.Role(place, r.Id.ToString(CultureInfo.InvariantCulture), lead, r.Name, RobotPower(r), r.Level, r.Job));
        }
        return roles;
    }

    /// <summary>A robot's power wherever it shows: the line-up power of the servants it fights with.</summary>
    public uint RobotPower(SandboxBattleTables.Robot r) => _robotPowers.GetOrAdd(r.Id, _ => Battle.LineUpPower(LineUpOf(r)));

    // the tables do not change while the server runs
    private readonly ConcurrentDictionary<uint, uint> _robotPowers = new();

    /// <summary>The robots on the places just above the role's (below it when there are too few), highest place number first.</summary>
    public List<ArenaRoleMessage.Role> OpponentsOf(ArenaState s)
    {
        var all = PlacesOf(s);
        var above = all.Where(o => o.Ranking < s.Rank).OrderByDescending(o => o.Ranking).Take(MaxOpponents).ToList();
        var roles = above.Concat(all.Where(o => o.Ranking > s.Rank).OrderBy(o => o.Ranking).Take(MaxOpponents - above.Count)).ToList();
        roles.Sort(static (a, b) => b.Ranking.CompareTo(a.Ranking));
        return roles;
    }

    private void OpponentsAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<ArenaRoleMessage.Request>(session, reader,
            static r => r.Count is < 1 or > MaxOpponents ? $"{r.Count} opponents" : null);
        if (request == null) return;
        var opponents = OpponentsOf(StateOf(session.Role!.Id)).Take(request.Count).Cast<ArenaRoleMessage.Role?>();
        session.Send(MessageBody.Frame(new ArenaRoleMessage.Response(new ValueList<ArenaRoleMessage.Role?>(opponents))));
    }

    /// <summary>The opponent of the role with that uid, or none.</summary>
    public ArenaRoleMessage.Role? Opponent(long roleId, string uid) => OpponentsOf(StateOf(roleId)).FirstOrDefault(o => o.RoleUid == uid);

    private void BusyAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<CheckArenaIsChallengeMessage.Request>(session, reader, static _ => null);
        if (request == null) return;
        if (Opponent(session.Role!.Id, request.Uid) == null)
        {
            session.Ignore("arena check: not an opponent of the role");
            return;
        }
        session.Send(MessageBody.Frame(new CheckArenaIsChallengeMessage.Response(false)));
    }

    private void HolderAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<CheckArenaChallengeMessage.Request>(session, reader, static _ => null);
        if (request == null) return;
        var opponents = OpponentsOf(StateOf(session.Role!.Id));
        var holder = opponents.FirstOrDefault(o => o.Ranking == request.Rank);
        if (holder == null || opponents.All(o => o.RoleUid != request.Uid))
        {
            session.Ignore("arena check: no opponent holds that place");
            return;
        }
        session.Send(MessageBody.Frame(holder.RoleUid == request.Uid
            ? new CheckArenaChallengeMessage.Response(false, holder.RoleUid)
            : new CheckArenaChallengeMessage.Response(true, holder.RoleUid, holder.RoleName)));
    }

    /// <summary>
    /// A challenge the role may start now against one of its opponents: one left today and no
    /// cool-down running; null when it may, else why not.
    /// </summary>
    public string? ChallengeRefusal(long roleId, string uid)
    {
        var s = StateOf(roleId);
        if (s.Remain < 1) return "no challenge left today";
        if (s.CoolingEndTicks != 0) return "the cool-down runs";
        return Opponent(roleId, uid) == null ? "not an opponent of the role" : null;
    }

    /// <summary>A challenge fought: one challenge fewer and the cool-down started; a won challenge takes the opponent's place when it is better. Returns the arena points it paid.</summary>
    public uint Fought(SandboxSession session, string uid, bool won)
    {
        long roleId = session.Role!.Id;
        int? place = Opponent(roleId, uid)?.Ranking;
        long end = Now.UtcTicks + Cooling.Ticks;
        int from = 0;
        var s = Update(roleId, a =>
        {
            from = a.Rank;
            a.Remain = Math.Max(0, a.Remain - 1);
            a.CoolingEndTicks = end;
            if (won && place is int p && p < a.Rank) a.Rank = p;
            return a;
        });
        // the challenge pays the arena points of the place it was fought from
        uint points = Tables.ArenaPointsAt(from, won);
        if (points > 0) Bag.Grant(roleId, PointsItem, points);
        SendCounts(session, s);
        SendCooling(session, ArenaCoolingMessage.Start, s.CoolingEndTicks);
        OwnRanksChanged(session);
        Challenged(session, uid, won);
        return points;
    }
}
