/*
 * Turns payments and spends into per-role activity progress and pays out the tiers that progress
 * unlocks. Paid and Consumed pick the activities running now, write their progress in a single
 * PayStore.Update and, when the role has a session, send the new state. Claims arrive through the
 * handlers that AttachPayTiers registers: the tier is looked up in the configuration, checked and
 * marked inside one Update, and only then are its items granted. The static builders SingleOf,
 * CumulativeOf and ContinuousOf turn the stored state into messages, both for these pushes and for
 * AnswerPayTiers.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// Single pay (113), cumulative pay (112) and cumulative consume (117): progress comes only from the
/// sandbox's pay credit, the gold a role spends and the GM's "pay N" / "consume N", inside each activity's own period; a claim
/// needs a configured tier that is reached and not yet claimed, inside the reward window.
/// </summary>
public sealed partial class SandboxActivities
{
    public const int SinglePayKind = 113, CumulativePayKind = 112, CumulativeConsumeKind = 117, ContinuousPayKind = 116;

    /// <summary>
    /// Holds one PayActivityState per role, with progress and claims keyed by activity id. The
    /// rankings, both malls and the reward conversion keep their per-role counts in the same state,
    /// so a change to its shape touches them too.
    /// </summary>
    public IPayActivityStore PayStore { get; }

    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    private long NowSeconds => _server.Options.Time.GetUtcNow().ToUnixTimeSeconds();

    private static PayActivityState NewPay() => new();

    /// <summary>
    /// A read for display or an early check. Changes go through PayStore.Update, whose callback
    /// receives the state to modify.
    /// </summary>
    public PayActivityState PayStateOf(long roleId) => PayStore.Get(roleId, NewPay);

    /// <summary>
    /// Yields the activities of a kind whose configuration PayTierConfig.Of accepts; one that gives
    /// null is skipped silently. For the continuous kind a tier's Amount is the day number and its
    /// Times is the pay that day needs, whereas for single pay Amount is the price to reach and
    /// Times the number of rewards.
    /// </summary>
    private IEnumerable<(uint Id, PayTierConfig Config)> OfKind(int kind)
    {
        string key = kind switch { CumulativeConsumeKind => "Consume", ContinuousPayKind => "Day", _ => "Pay" };
        string times = kind == ContinuousPayKind ? "NeedPay" : "RewardCout";
        foreach (var a in Activities.Where(a => a.Kind == kind))
            if (PayTierConfig.Of(a.Configuration, key, times) is { } c) yield return (a.Id, c);
    }

    /// <summary>
    /// Null for an unknown id, for an id that belongs to another kind, and for a configuration that
    /// cannot be read, so callers need just one null check.
    /// </summary>
    private PayTierConfig? Config(int kind, uint id) => OfKind(kind).Where(x => x.Id == id).Select(static x => x.Config).FirstOrDefault();

    /// <summary>A payment of <paramref name="amount"/>: each running single-pay tier it reaches counts once (up to its times); the cumulative totals grow.</summary>
    public void Paid(SandboxSession? session, long roleId, uint amount)
    {
        // Without this stop a zero payment would still create a daily entry and push messages.
        if (amount == 0) return;
        // The clock is read once so that a payment falling on a period's edge is judged at the
        // same second for all four lists.
        long now = NowSeconds;
        // The three tier lists are materialised because each is walked twice, in the update and
        // for the messages, while OfKind is lazy and would read the configurations again.
        var single = OfKind(SinglePayKind).Where(x => x.Config.Running(now)).ToList();
        var cumulative = OfKind(CumulativePayKind).Where(x => x.Config.Running(now)).ToList();
        var continuous = OfKind(ContinuousPayKind).Where(x => x.Config.Running(now)).ToList();
        var ranked = RunningRankings(PayRankKind, now).ToList();
        // Fixed before the update so that the day written to DailyPay and the day shown in the
        // reply agree even if midnight passes in between.
        int today = Today;
        PayStore.Update(roleId, NewPay, s =>
        {
            foreach (var (id, _) in continuous)
            {
                if (!s.DailyPay.TryGetValue(id, out var daily)) s.DailyPay[id] = daily = new();
                // Payments of one date add up: 10 and then 20 on the same day are stored as 30,
                // and that sum is compared with the day's need.
                daily[today] = Add(daily.GetValueOrDefault(today), amount);
            }
            foreach (var (id, c) in single)
            {
                var reached = Map(s.Reached, id);
                // One payment counts once for each tier at or below it, and payments are not added
                // together. With tiers 6, 30 and 100, a payment of 30 raises 6 and 30 by one and
                // leaves 100 alone, while two payments of 15 raise only tier 6, twice. The cap at
                // Times stops further payments from earning extra claims.
                foreach (var t in c.Tiers.Where(t => t.Amount <= amount))
                    reached[t.Amount] = Math.Min(reached.GetValueOrDefault(t.Amount) + 1, t.Times);
            }
            foreach (var (id, _) in cumulative) s.Totals[id] = Add(s.Totals.GetValueOrDefault(id), amount);
            // Pay rankings keep their sums in the same Totals map under their own activity id,
            // which is where OwnRankValue reads them.
            foreach (var id in ranked) s.Totals[id] = Add(s.Totals.GetValueOrDefault(id), amount);
            return true;
        });
        // Called before the null check so that it also runs for a role without a session; only the
        // sends are skipped then.
        var fountains = FountainsPaid(roleId, amount);
        if (session == null) return;
        foreach (uint id in fountains) session.Send(MessageBody.Frame(FountainStateOf(roleId, id)));
        // The state is read again after the update, so the message carries the progress this
        // payment just made.
        foreach (var (id, c) in single) session.Send(MessageBody.Frame(SingleOf(id, c, PayStateOf(roleId))));
        foreach (var (id, c) in cumulative) session.Send(MessageBody.Frame(new CumulativePayListMessage.Reply(CumulativeOf(id, c, PayStateOf(roleId)))));
        foreach (var (id, c) in continuous) session.Send(MessageBody.Frame(ContinuousOf(id, c, PayStateOf(roleId), today)));
    }

    /// <summary>The server's date as a day number.</summary>
    private int Today => _server.Options.Time.Today().DayNumber;

    /// <summary>
    /// Continuous day n is the n-th day on which the role paid at least that day's need: each paying date,
    /// in order, finishes the next day when it reaches its need. Today's pay short of it shows on the next day.
    /// </summary>
    public static UpdateContinuousPayMessage.Reply ContinuousOf(uint id, PayTierConfig c, PayActivityState s, int today)
    {
        // Example with needs 6 for day 1 and 30 for day 2, and payments of 10, 20 and 30 on three
        // dates: the first date finishes day 1, the second falls short of 30 and finishes nothing,
        // the third finishes day 2. A date finishes at most one day, however large its pay.
        var days = c.Tiers.OrderBy(static t => t.Amount).ToList();
        var reached = new Dictionary<uint, uint>();
        uint next = 1, paidToday = 0;
        bool finishedToday = false;
        // The walk relies on DailyPay giving its dates in ascending order; another order would
        // match payments to the wrong days.
        foreach (var (date, amount) in s.DailyPay.GetValueOrDefault(id) ?? new())
        {
            // Taken before the need is tested, so today's pay is reported even when it falls short
            // or when no day is left to finish.
            if (date == today) paidToday = amount;
            // Days must be numbered 1, 2, 3 without a gap. If the number in next is not
            // configured, no later date can finish anything.
            var day = days.FirstOrDefault(t => t.Amount == next);
            if (day == null || amount < day.Times) continue;
            reached[next++] = amount;
            if (date == today) finishedToday = true;
        }
        var claimed = s.DaysClaimed.GetValueOrDefault(id) ?? [];
        // A finished day shows what its own date paid. The first unfinished day shows today's pay,
        // unless today already finished a day, because that pay is then used up; the remaining
        // days show 0.
        var list = days.Select(t => new UpdateContinuousPayMessage.PayDay(t.Amount, reached.ContainsKey(t.Amount) ? (byte)1 : (byte)0,
            claimed.Contains(t.Amount) ? (byte)1 : (byte)0, reached.TryGetValue(t.Amount, out uint p) ? p : t.Amount == next && !finishedToday ? paidToday : 0)).ToArray();
        // The day finished today stays current until the date changes. If day 2 was finished
        // today, next is 3 but current is 2, and tomorrow it becomes 3. Once the last day is done
        // and the date has moved on, current is one past that day.
        uint current = finishedToday ? next - 1 : next;
        return new(id, current, paidToday, finishedToday ? (byte)1 : (byte)0, new ValueList<UpdateContinuousPayMessage.PayDay>(list));
    }

    /// <summary>A day's claim: 0 and the items, 1 when the day is not reached, 2 when unknown, claimed or outside the reward window.</summary>
    private (byte Code, PayTierConfig.Tier? Tier) ClaimDay(long roleId, GetContinuousPayRewardMessage.Request claim)
    {
        var c = Config(ContinuousPayKind, claim.ActivityId);
        var tier = c?.Find(claim.Day);
        if (c == null || tier == null || !c.Claiming(NowSeconds)) return (GetContinuousPayRewardMessage.Claimed, null);
        int today = Today;
        // Check and mark happen in the same callback, on the state being changed, so the decision
        // does not rest on an earlier read.
        byte code = PayStore.Update(roleId, NewPay, s =>
        {
            // Finish is worked out from the payments again rather than stored, so pay made today
            // can be claimed the same day. First relies on the tier found above, since
            // ContinuousOf lists each configured tier.
            var day = ContinuousOf(claim.ActivityId, c, s, today).Days.First(d => d.Day == claim.Day);
            if (day.Finish == 0) return GetContinuousPayRewardMessage.NotReached;
            if (day.GetReward != 0) return GetContinuousPayRewardMessage.Claimed;
            if (!s.DaysClaimed.TryGetValue(claim.ActivityId, out var claimed)) s.DaysClaimed[claim.ActivityId] = claimed = new();
            claimed.Add(claim.Day);
            return GetContinuousPayRewardMessage.Granted;
        });
        // Items are given after the mark is written, so a repeated request meets the mark and gets
        // nothing.
        return code == GetContinuousPayRewardMessage.Granted ? (code, Give(roleId, tier)) : (code, null);
    }

    /// <summary>A spend of <paramref name="amount"/> counted by the running cumulative-consume activities.</summary>
    public void Consumed(SandboxSession? session, long roleId, uint amount)
    {
        if (amount == 0) return;
        long now = NowSeconds;
        var running = OfKind(CumulativeConsumeKind).Where(x => x.Config.Running(now)).ToList();
        var ranked = RunningRankings(ConsumeRankKind, now).ToList();
        PayStore.Update(roleId, NewPay, s =>
        {
            foreach (var (id, _) in running) s.Totals[id] = Add(s.Totals.GetValueOrDefault(id), amount);
            // Ranked totals grow without a push; only the cumulative-consume activities are sent
            // below, and a ranking shows the new sum when it is next built.
            foreach (var id in ranked) s.Totals[id] = Add(s.Totals.GetValueOrDefault(id), amount);
            return true;
        });
        if (session == null) return;
        foreach (var (id, c) in running) session.Send(MessageBody.Frame(new CumulativeConsumeListMessage.Reply(CumulativeOf(id, c, PayStateOf(roleId)))));
    }

    /// <summary>
    /// Adds in 64 bits and stops at the top of uint instead of wrapping: 4294967290 plus 10 gives
    /// 4294967295. A wrapped total would drop below tiers already reached.
    /// </summary>
    private static uint Add(uint a, uint b) => (uint)Math.Min((ulong)a + b, uint.MaxValue);

    /// <summary>
    /// Gets the activity's inner map and adds an empty one when missing. Since it changes the
    /// state, call it inside an Update callback; the message builders use GetValueOrDefault
    /// instead.
    /// </summary>
    private static Dictionary<uint, uint> Map(Dictionary<uint, Dictionary<uint, uint>> of, uint id)
    {
        if (!of.TryGetValue(id, out var map)) of[id] = map = new();
        return map;
    }

    /// <summary>Each configured tier: times reached (at most its times) and times claimed.</summary>
    public static SinglePayListMessage.Reply SingleOf(uint id, PayTierConfig c, PayActivityState s)
    {
        // Either map is null until the role has progress or a claim here, which shows as 0. The
        // reached count is capped again by the configuration in use, so a stored 5 against Times 3
        // shows 3.
        var reached = s.Reached.GetValueOrDefault(id);
        var taken = s.Taken.GetValueOrDefault(id);
        return new(id, new ValueList<SinglePayListMessage.Progress>(c.Tiers.Select(t => new SinglePayListMessage.Progress(t.Amount,
            Math.Min(reached?.GetValueOrDefault(t.Amount) ?? 0, t.Times), taken?.GetValueOrDefault(t.Amount) ?? 0)).ToArray()));
    }

    /// <summary>The total, each configured tier's claimed flag, and the red dot for a reached unclaimed tier.</summary>
    public static CumulativeProgressFields CumulativeOf(uint id, PayTierConfig c, PayActivityState s)
    {
        uint total = s.Totals.GetValueOrDefault(id);
        var claimed = s.Claimed.GetValueOrDefault(id) ?? [];
        // With tiers 100 and 500, a total of 300 and 100 claimed there is no dot; at 500 the dot
        // appears until that tier is claimed.
        bool dot = c.Tiers.Any(t => total >= t.Amount && !claimed.Contains(t.Amount));
        return new(id, total, new ValueList<TierClaimed>(c.Tiers.Select(t => new TierClaimed(t.Amount, claimed.Contains(t.Amount) ? (byte)1 : (byte)0)).ToArray()), dot ? (byte)1 : (byte)0);
    }

    /// <summary>The state answer to a configuration upload, from the sandbox's own copy; false when the pair is not one of these kinds.</summary>
    private bool AnswerPayTiers(SandboxSession session, MessageId pair, uint id)
    {
        long roleId = session.Role!.Id;
        if (pair == SinglePayListMessage.Id)
        {
            // An unknown id sends nothing, yet the method still returns true, because the result
            // only says whether the pair belongs to these kinds. The session must already have a
            // role.
            if (Config(SinglePayKind, id) is { } c) session.Send(MessageBody.Frame(SingleOf(id, c, PayStateOf(roleId))));
        }
        else if (pair == CumulativePayListMessage.Id)
        {
            if (Config(CumulativePayKind, id) is { } c) session.Send(MessageBody.Frame(new CumulativePayListMessage.Reply(CumulativeOf(id, c, PayStateOf(roleId)))));
        }
        else if (pair == UpdateContinuousPayMessage.Id)
        {
            if (Config(ContinuousPayKind, id) is { } c) session.Send(MessageBody.Frame(ContinuousOf(id, c, PayStateOf(roleId), Today)));
        }
        else if (pair == CumulativeConsumeListMessage.Id)
        {
            if (Config(CumulativeConsumeKind, id) is { } c) session.Send(MessageBody.Frame(new CumulativeConsumeListMessage.Reply(CumulativeOf(id, c, PayStateOf(roleId)))));
        }
        else
        {
            return false;
        }
        return true;
    }

    private void AttachPayTiers()
    {
        // The four handlers share one order: a request that reads as null ends without an answer,
        // the claim's result is sent next, and the refreshed state follows only when something was
        // granted.
        _server.RegisterGameHandler(GetContinuousPayRewardMessage.Id, (session, reader) =>
        {
            var request = FeatureRequest.Read<GetContinuousPayRewardMessage.Request>(session, reader, static _ => null);
            if (request == null) return;
            var (code, tier) = ClaimDay(session.Role!.Id, request);
            session.Send(MessageBody.Frame(new GetContinuousPayRewardMessage.Response(code, tier?.Wire ?? ValueList<ActivityItem>.Empty)));
            if (tier != null) AnswerPayTiers(session, UpdateContinuousPayMessage.Id, request.ActivityId);
        });
        _server.RegisterGameHandler(SinglePayGetRewardMessage.Id, (session, reader) =>
        {
            var request = FeatureRequest.Read<SinglePayGetRewardMessage.Request>(session, reader, static _ => null);
            if (request == null) return;
            var tier = ClaimSingle(session.Role!.Id, request.Fields);
            session.Send(MessageBody.Frame(new SinglePayGetRewardMessage.Response(tier == null ? TierClaimResult.Refused : new TierClaimResult(true, tier.Wire))));
            if (tier != null) AnswerPayTiers(session, SinglePayListMessage.Id, request.Fields.ActivityId);
        });
        _server.RegisterGameHandler(CumulativePayGetRewardMessage.Id, (session, reader) =>
        {
            var request = FeatureRequest.Read<CumulativePayGetRewardMessage.Request>(session, reader, static _ => null);
            if (request == null) return;
            var tier = ClaimCumulative(session.Role!.Id, CumulativePayKind, request.Fields);
            session.Send(MessageBody.Frame(new CumulativePayGetRewardMessage.Response(tier == null ? TierClaimResult.Refused : new TierClaimResult(true, tier.Wire))));
            if (tier != null) AnswerPayTiers(session, CumulativePayListMessage.Id, request.Fields.ActivityId);
        });
        _server.RegisterGameHandler(CumulativeConsumeGetRewardMessage.Id, (session, reader) =>
        {
            var request = FeatureRequest.Read<CumulativeConsumeGetRewardMessage.Request>(session, reader, static _ => null);
            if (request == null) return;
            // Passing the kind keeps a consume claim from matching a cumulative-pay activity, as
            // Config filters by kind before id.
            var tier = ClaimCumulative(session.Role!.Id, CumulativeConsumeKind, request.Fields);
            session.Send(MessageBody.Frame(new CumulativeConsumeGetRewardMessage.Response(tier == null ? TierClaimResult.Refused : new TierClaimResult(true, tier.Wire))));
            if (tier != null) AnswerPayTiers(session, CumulativeConsumeListMessage.Id, request.Fields.ActivityId);
        });
    }

    /// <summary>One claim of a reached single-pay tier; null (nothing changed) when refused.</summary>
    private PayTierConfig.Tier? ClaimSingle(long roleId, TierClaimFields claim)
    {
        var c = Config(SinglePayKind, claim.ActivityId);
        var tier = c?.Find(claim.Tier);
        // Claiming is tested here, not the Running that decides whether a payment counts, so
        // earning and collecting follow separate windows.
        if (c == null || tier == null || !c.Claiming(NowSeconds)) return null;
        bool ok = PayStore.Update(roleId, NewPay, s =>
        {
            var taken = Map(s.Taken, claim.ActivityId);
            // A tier never reached gives 0, and 0 taken is already not below it, so the claim is
            // refused. With 3 reached and 2 taken one claim passes, and the next is refused.
            uint reached = Math.Min(s.Reached.GetValueOrDefault(claim.ActivityId)?.GetValueOrDefault(tier.Amount) ?? 0, tier.Times);
            if (taken.GetValueOrDefault(tier.Amount) >= reached) return false;
            taken[tier.Amount] = taken.GetValueOrDefault(tier.Amount) + 1;
            return true;
        });
        return ok ? Give(roleId, tier) : null;
    }

    /// <summary>The claim of a cumulative tier the total reaches, once; null (nothing changed) when refused.</summary>
    private PayTierConfig.Tier? ClaimCumulative(long roleId, int kind, TierClaimFields claim)
    {
        var c = Config(kind, claim.ActivityId);
        var tier = c?.Find(claim.Tier);
        if (c == null || tier == null || !c.Claiming(NowSeconds)) return null;
        bool ok = PayStore.Update(roleId, NewPay, s =>
        {
            if (!s.Claimed.TryGetValue(claim.ActivityId, out var claimed)) s.Claimed[claim.ActivityId] = claimed = new();
            // The claim mark is the tier's Amount, so the amounts within one activity need to be
            // distinct for each tier to be claimable.
            if (s.Totals.GetValueOrDefault(claim.ActivityId) < tier.Amount || claimed.Contains(tier.Amount)) return false;
            claimed.Add(tier.Amount);
            return true;
        });
        return ok ? Give(roleId, tier) : null;
    }

    /// <summary>
    /// Skips items configured with a zero count and returns the tier, whose Wire list the handlers
    /// put in the answer.
    /// </summary>
    private PayTierConfig.Tier Give(long roleId, PayTierConfig.Tier tier)
    {
        foreach (var (item, count) in tier.Items)
            if (count > 0) Bag.Grant(roleId, item, count);
        return tier;
    }
}
