using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The VIP day rewards (59, 4–5): one bundle a day for each VIP level of a running activity of kind 132
/// that the role has reached. 59/4 answers the claimed flag of every level of the activity's reward rows;
/// 59/5 grants a level's bundle once a day (state 1), refuses a level above the role's VIP (4), a level
/// claimed today (3) or an activity or level the tables do not hold (2); a refusal changes nothing.
/// </summary>
public sealed class SandboxVipDayRewards : ISandboxFeature
{
    public const uint Kind = 132;
    public const byte Succ = 1, Error = 2, AlreadyGeted = 3, NotMatched = 4;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxVipDayRewards(SandboxFeatures features, IVipDayRewardStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteVipDayRewardStore(_server.Database);
    }

    public IVipDayRewardStore Store { get; }

    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    private SandboxLoginRewardTables Tables => _server.Options.ActivityTables.LoginRewards;

    public void Attach()
    {
        _server.RegisterGameHandler(VipDayRewardListMessage.Id, List);
        _server.RegisterGameHandler(VipDayRewardGetRewardMessage.Id, Claim);
    }

    private bool Running(uint activityId) => Tables.Activities(Kind).Contains(activityId);

    private int Today => _server.Options.Time.Today().DayNumber;

    /// <summary>Today's claimed levels of the activity (a new day starts them again).</summary>
    private List<uint> ClaimedToday(VipDayRewardState s, uint activityId)
    {
        if (s.Day != Today)
        {
            s.Day = Today;
            s.Claimed.Clear();
        }
        if (!s.Claimed.TryGetValue(activityId, out var levels)) s.Claimed[activityId] = levels = new();
        return levels;
    }

    /// <summary>Whether a level of running activity <paramref name="activityId"/> at or below the role's VIP level is not claimed today
    /// (read without changing the store).</summary>
    public bool DayRewardDue(RoleRecord role, uint activityId)
    {
        ArgumentNullException.ThrowIfNull(role);
        if (!Running(activityId)) return false;
        var s = Store.Get(role.Id, static () => new VipDayRewardState());
        var claimed = s.Day == Today ? s.Claimed.GetValueOrDefault(activityId) ?? [] : [];
        uint vip = _server.RoleInfo.StateOf(role.Id).VipLevel;
        return Tables.TiersOf(activityId).Any(t => t.Condition <= vip && !claimed.Contains(t.Condition));
    }

    public IReadOnlyList<uint> ClaimedLevels(long roleId, uint activityId) =>
        Store.Update(roleId, static () => new VipDayRewardState(), s => ClaimedToday(s, activityId).ToList());

    private void List(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<VipDayRewardListMessage.Request>(session, reader, r => Running(r.ActivityId) ? null : "not a running VIP day-reward activity");
        if (request == null) return;
        var claimed = ClaimedLevels(session.Role!.Id, request.ActivityId);
        var levels = Tables.TiersOf(request.ActivityId).Select(t => new TierMark(t.Condition, claimed.Contains(t.Condition))).ToArray();
        session.Send(MessageBody.Frame(new VipDayRewardListMessage.Response(request.ActivityId, new ValueList<TierMark>(levels))));
    }

    private void Claim(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<VipDayRewardGetRewardMessage.Request>(session, reader, static _ => null);
        if (request == null) return;
        long roleId = session.Role!.Id;
        var tier = Running(request.ActivityId) ? Tables.TiersOf(request.ActivityId).FirstOrDefault(t => t.Condition == request.Level) : null;
        byte state = tier == null ? Error
            : _server.RoleInfo.StateOf(roleId).VipLevel < request.Level ? NotMatched
            : Store.Update(roleId, static () => new VipDayRewardState(), s =>
            {
                var levels = ClaimedToday(s, request.ActivityId);
                if (levels.Contains(request.Level)) return AlreadyGeted;
                levels.Add(request.Level);
                return Succ;
            });
        if (state == Succ)
            foreach (var (item, count) in tier!.Items) Bag.Grant(roleId, item, count);
        session.Send(MessageBody.Frame(new VipDayRewardGetRewardMessage.Response(request.ActivityId, request.Level, state, state is Succ or AlreadyGeted)));
    }
}
