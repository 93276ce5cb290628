using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The daily schedule of every role. The liveness is the server's own, worked out from the role's
/// schedule quests (the client's reported total is ignored) and answered with 20/16; 20/18 lists
/// the boxes opened today (20/17); a box opens (20/17) only when it exists, the liveness reaches it
/// and it was not opened today, its items going to the bag; 20/20 gives the reward state of every
/// entry the role's sex lists; an entry's reward (20/21) is granted once, when its quest has reached
/// its participations, else refused with result 1. A new server day starts with nothing opened or
/// taken; <see cref="DailyReset"/> also tells an online role (broadcast 45 with its liveness).
/// </summary>
public sealed class SandboxSchedule : ISandboxFeature
{
    public const int ResetKind = 45;
    public const byte ScheduleType = 7;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxSchedule(SandboxFeatures features, IScheduleStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteScheduleStore(_server.Database);
    }

    private SandboxQuests Quests => _features.Get<SandboxQuests>();

    public IScheduleStore Store { get; }

    /// <summary>Where the rewards go.</summary>
    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    private SandboxTaskTables Tables => _server.Options.TaskTables;

    private string Today => _server.Options.Time.DayKey();

    public void Attach()
    {
        _server.RegisterGameHandler(ScheduleLivenessMessage.Id, Liveness);
        _server.RegisterGameHandler(ScheduleBoxStateMessage.Id, BoxStates);
        _server.RegisterGameHandler(ScheduleOpenBoxMessage.Id, OpenBox);
        _server.RegisterGameHandler(ScheduleRewardStateMessage.Id, RewardStates);
        _server.RegisterGameHandler(ScheduleRewardMessage.Id, Claim);
    }

    private T Change<T>(RoleRecord role, Func<ScheduleState, T> change) => Store.Update(role.Id, () => new ScheduleState { Day = Today }, state =>
    {
        if (state.Day != Today) (state.Day, state.OpenedBoxes, state.Claimed) = (Today, new SortedSet<uint>(), new SortedSet<uint>());
        return change(state);
    });

    /// <summary>The role's schedule quests its sex lists, with their rows.</summary>
    private IEnumerable<(SandboxQuest Quest, SandboxScheduleRow Row)> Entries(RoleRecord role) =>
        Quests.StateOf(role).Quests.Where(q => q.Type == ScheduleType)
            .Select(q => (q, Tables.Schedule.GetValueOrDefault(q.Id)))
            .Where(e => e.Item2 != null && e.Item2.ShownFor(role.Sex))
            .Select(e => (e.q, e.Item2!));

    /// <summary>The role's liveness: what each listed schedule quest's progress has earned.</summary>
    public uint LivenessOf(RoleRecord role)
    {
        ulong total = 0;
        foreach (var (q, row) in Entries(role)) total += row.Earned(q.Progress);
        return (uint)Math.Min(uint.MaxValue, total);
    }

    /// <summary>Whether the role has something to take on its schedule today: an entry done and not claimed, or a reached box not opened.</summary>
    public bool Claimable(RoleRecord role)
    {
        var (claimed, opened) = Change(role, s => (new HashSet<uint>(s.Claimed), new HashSet<uint>(s.OpenedBoxes)));
        if (Entries(role).Any(e => e.Quest.Progress >= e.Row.ParticipateNum && !claimed.Contains(e.Quest.Id))) return true;
        uint liveness = LivenessOf(role);
        return Tables.LivenessBoxes.Any(b => b.NeedActivity <= liveness && !opened.Contains(b.Id));
    }

    private void Liveness(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<ScheduleLivenessMessage.Request>(session, reader, static _ => null) == null) return;
        session.Send(MessageBody.Frame(new ScheduleLivenessMessage.Response(0, LivenessOf(session.Role!))));
    }

    private ScheduleOpenBoxMessage.Response Opened(RoleRecord role) => Change(role, s => new ScheduleOpenBoxMessage.Response(new ValueList<uint>(s.OpenedBoxes)));

    private void BoxStates(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<ScheduleBoxStateMessage.Request>(session, reader, static _ => null) == null) return;
        session.Send(MessageBody.Frame(Opened(session.Role!)));
    }

    private void OpenBox(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<ScheduleOpenBoxMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        var box = Tables.LivenessBoxes.FirstOrDefault(b => b.Id == r.BoxId);
        uint liveness = LivenessOf(role);
        string? refused = box == null ? $"no box {r.BoxId}" : liveness < box.NeedActivity ? $"box {r.BoxId} needs {box.NeedActivity}, the role has {liveness}" : null;
        bool opened = refused == null && Change(role, s => s.OpenedBoxes.Add(r.BoxId));
        if (refused == null && !opened) refused = $"box {r.BoxId} was opened today";
        if (refused != null) session.Ignore("request (20,17) refused: " + refused);
        else foreach (var (item, count) in box!.Rewards) Bag.Grant(role.Id, item, count);
        session.Send(MessageBody.Frame(Opened(role)));
    }

    private void RewardStates(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<ScheduleRewardStateMessage.Request>(session, reader, static _ => null) == null) return;
        var role = session.Role!;
        var claimed = Change(role, s => new HashSet<uint>(s.Claimed));
        var entries = Entries(role).Select(e => new ScheduleRewardStateMessage.Entry(e.Quest.Id, claimed.Contains(e.Quest.Id) ? 1u : 0u));
        session.Send(MessageBody.Frame(new ScheduleRewardStateMessage.Response(new ValueList<ScheduleRewardStateMessage.Entry>(entries))));
    }

    private void Claim(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<ScheduleRewardMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        var entry = Entries(role).FirstOrDefault(e => e.Quest.Id == r.TaskId);
        string? refused = entry.Row == null ? $"quest {r.TaskId} is no schedule entry of the role"
            : entry.Quest.Progress < entry.Row.ParticipateNum ? $"quest {r.TaskId} is at {entry.Quest.Progress} of {entry.Row.ParticipateNum}" : null;
        if (refused == null && !Change(role, s => s.Claimed.Add(r.TaskId))) refused = $"quest {r.TaskId} was claimed today";
        if (refused != null)
        {
            session.Ignore("request (20,21) refused: " + refused);
            session.Send(MessageBody.Frame(new ScheduleRewardMessage.Response(ScheduleRewardMessage.Refused, r.TaskId, new ValueList<ScheduleRewardMessage.Item>([]))));
            return;
        }
        foreach (var (item, count) in entry.Row!.Rewards) Bag.Grant(role.Id, item, count);
        var items = entry.Row.Rewards.Select(p => new ScheduleRewardMessage.Item(p.Item, p.Count));
        session.Send(MessageBody.Frame(new ScheduleRewardMessage.Response(ScheduleRewardMessage.Granted, r.TaskId, new ValueList<ScheduleRewardMessage.Item>(items))));
    }

    /// <summary>A new day for a role: the daily quests start again, nothing opened or taken; an online role is told its liveness (broadcast 45).</summary>
    public void DailyReset(RoleRecord role)
    {
        Quests.NewDay(role);
        Store.Update(role.Id, () => new ScheduleState(), s => (s.Day, s.OpenedBoxes, s.Claimed) = (Today, new SortedSet<uint>(), new SortedSet<uint>()));
        var session = _server.Sessions.FirstOrDefault(s => s.Role?.Id == role.Id);
        if (session != null) _server.Broadcasts.Push(session, ResetKind, new BroadcastMessage.Value(LivenessOf(role)));
    }
}
