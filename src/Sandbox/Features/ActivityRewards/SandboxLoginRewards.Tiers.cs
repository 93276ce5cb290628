/*
 * Answers requests to list and claim two kinds of tiered rewards, by role level and by minutes
 * online today. A list request is checked against the activity tables, then answered from the
 * role's stored claims. A claim looks up the tier, tests the level or time, and records the mark
 * inside a store update. Only then are the items granted, the success sent and the list pushed
 * again. Level claims stay recorded across days, while online claims belong to one calendar day
 * and are cleared on first use on another.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The level rewards (59/1–59/2: a tier once the role's level reaches it) and the online rewards
/// (61/1–61/2: a tier once the time online since the role entry reaches its minutes, claimed once a day).
/// </summary>
public sealed partial class SandboxLoginRewards
{
    /// <summary>The broadcast after which the client asks for every online-reward activity.</summary>
    public const int BiographyBroadcast = 31;

    /// <summary>The time the session's role has been online today (the online-time feature's count, restarted at midnight).</summary>
    private TimeSpan OnlineToday(SandboxSession session) => _features.Get<ISandboxOnlineTime>().OnlineToday(session) ?? TimeSpan.Zero;

    private bool IsLevelActivity(uint id) => Tables.Activities(SandboxLoginRewardTables.LevelKind).Contains(id);

    private bool IsOnlineActivity(uint id) => Tables.Activities(SandboxLoginRewardTables.OnlineKind).Contains(id);

    /// <summary>The claimed tiers alone: the client's dot takes every level the list holds for claimed.</summary>
    private LevelRewardListMessage.Response LevelListOf(uint activityId, LoginRewardState s)
    {
        // A role with no claims here gets an empty list, and this read adds no entry to its state.
        var claimed = s.LevelClaimed.GetValueOrDefault(activityId) ?? [];
        // The table sets the order and the claims only filter it: with tiers 10, 20 and 30 and
        // only 20 claimed, the list holds 20 alone.
        return new LevelRewardListMessage.Response(activityId,
            new ValueList<TierMark>(Tables.TiersOf(activityId).Where(t => claimed.Contains(t.Condition)).Select(static t => new TierMark(t.Condition, true)).ToArray()));
    }

    /// <summary>
    /// Needs a session with a role; the role-entry path checks for one before calling.
    /// </summary>
    private void PushLevelList(SandboxSession session, uint activityId) => session.Send(MessageBody.Frame(LevelListOf(activityId, StateOf(session.Role!.Id))));

    private void LevelList(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<LevelRewardListMessage.Request>(session, reader, r => IsLevelActivity(r.ActivityId) ? null : "not a level-reward activity");
        if (request != null) PushLevelList(session, request.ActivityId);
    }

    private void LevelClaim(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<LevelRewardGetRewardMessage.Request>(session, reader, r => IsLevelActivity(r.ActivityId) ? null : "not a level-reward activity");
        if (request == null) return;
        long roleId = session.Role!.Id;
        // A level that matches no tier's condition gives null, which the next test turns into a
        // refusal.
        var tier = Tables.TiersOf(request.ActivityId).FirstOrDefault(t => t.Condition == request.Level);
        uint level = _server.RoleInfo.StateOf(roleId).Level;
        // The store is reached only when the tier exists and the level suffices. Looking for the
        // mark and adding it share one update, whose result decides whether anything is granted.
        bool granted = tier != null && level >= tier.Condition && Store.Update(roleId, static () => new LoginRewardState(), s =>
        {
            if (!s.LevelClaimed.TryGetValue(request.ActivityId, out var claimed)) s.LevelClaimed[request.ActivityId] = claimed = new();
            if (claimed.Contains(request.Level)) return false;
            claimed.Add(request.Level);
            return true;
        });
        if (!granted)
        {
            session.Send(MessageBody.Frame(LevelRewardGetRewardMessage.Response.Refused));
            return;
        }
        // The mark is already stored here, so repeating the request is refused instead of paid
        // again.
        Grant(roleId, tier!.Items);
        session.Send(MessageBody.Frame(new LevelRewardGetRewardMessage.Response(true, Wire(tier.Items))));
        PushLevelList(session, request.ActivityId);
    }

    /// <summary>Today's online claims; a new day starts them again.</summary>
    private List<uint> OnlineClaimsToday(LoginRewardState s, uint activityId)
    {
        int today = Today().DayNumber;
        if (s.OnlineDay != today)
        {
            // One day number covers all online activities, so the first call on a new day, for
            // whichever activity, empties the claims of each.
            s.OnlineDay = today;
            s.OnlineClaimed.Clear();
        }
        if (!s.OnlineClaimed.TryGetValue(activityId, out var claimed)) s.OnlineClaimed[activityId] = claimed = new();
        // This is the state's own list, not a copy: what a claim adds to it becomes part of the
        // state.
        return claimed;
    }

    private TimeSpan Online(SandboxSession session) => OnlineToday(session);

    private void PushOnlineList(SandboxSession session, uint activityId)
    {
        // An update rather than a plain read, because asking for the list may itself start the new
        // day. The copy keeps the marks usable after the update ends.
        var claimed = Store.Update(session.Role!.Id, static () => new LoginRewardState(), s => OnlineClaimsToday(s, activityId).ToList());
        // Unlike the level list, unclaimed tiers are sent too, marked false.
        var tiers = Tables.TiersOf(activityId).Select(t => new TierMark(t.Condition, claimed.Contains(t.Condition))).ToArray();
        session.Send(MessageBody.Frame(new OnlineRewardListMessage.Response(activityId, Online(session).Ticks, new ValueList<TierMark>(tiers))));
    }

    private void OnlineList(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        // The activity id is tested only for a single-activity request; one for all activities
        // passes whatever id it carries.
        var request = FeatureRequest.Read<OnlineRewardListMessage.Request>(session, reader,
            r => r.Kind == OnlineRewardListMessage.AllActivities || r.Kind == OnlineRewardListMessage.OneActivity && IsOnlineActivity(r.ActivityId) ? null : "not an online-reward request");
        if (request == null) return;
        if (request.Kind == OnlineRewardListMessage.OneActivity) PushOnlineList(session, request.ActivityId);
        else foreach (uint id in Tables.Activities(SandboxLoginRewardTables.OnlineKind)) PushOnlineList(session, id);
    }

    private void OnlineClaim(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<OnlineRewardGetRewardMessage.Request>(session, reader, r => IsOnlineActivity(r.ActivityId) ? null : "not an online-reward activity");
        if (request == null) return;
        long roleId = session.Role!.Id;
        var tier = Tables.TiersOf(request.ActivityId).FirstOrDefault(t => t.Condition == request.Condition);
        // The limit is inclusive: a tier of 10 is refused at 9:59 online and allowed at 10:00
        // exactly.
        bool granted = tier != null && Online(session) >= TimeSpan.FromMinutes(tier.Condition) && Store.Update(roleId, static () => new LoginRewardState(), s =>
        {
            // Fetching the list through the day check first keeps yesterday's mark from blocking
            // today's claim.
            var claimed = OnlineClaimsToday(s, request.ActivityId);
            if (claimed.Contains(request.Condition)) return false;
            claimed.Add(request.Condition);
            return true;
        });
        if (!granted)
        {
            session.Send(MessageBody.Frame(new OnlineRewardGetRewardMessage.Response(false, ValueList<ActivityItem>.Empty)));
            return;
        }
        Grant(roleId, tier!.Items);
        session.Send(MessageBody.Frame(new OnlineRewardGetRewardMessage.Response(true, Wire(tier.Items))));
        PushOnlineList(session, request.ActivityId);
    }
}
