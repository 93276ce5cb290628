/*
 * Runs the monthly sign-in on the state kept per role in Store, with its calendar, boxes and
 * make-up prices taken from Tables. The request handlers check that the activity is of the sign-in
 * kind, bring the state into the current month through Roll, and decide on the count of sign-ins
 * rather than on calendar dates. Own sign-ins and make-ups raise the same counter, and NextReward
 * turns that counter into the row to pay. A successful claim is recorded first, then granted, then
 * answered, and last the whole list is pushed again so the client sees the new counts.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>The sign-in: the cycle's list, today's sign-in, make-ups for gold and the four boxes.</summary>
public sealed partial class SandboxLoginRewards
{
    private bool IsSignInActivity(uint id) => Tables.Activities(SandboxLoginRewardTables.SignInKind).Contains(id);

    /// <summary>A new month starts a new cycle.</summary>
    private static void Roll(LoginRewardState s, DateOnly today)
    {
        // The year is part of the key, so the same month of a later year also starts a new cycle.
        int month = today.Year * 100 + today.Month;
        if (s.SignInMonth == month) return;
        s.SignInMonth = month;
        s.Signed = 0;
        // Day numbers are never negative, so -1 cannot equal today and the role counts as not
        // signed in.
        s.SignedOn = -1;
        s.RemedyUsed = 0;
        s.Boxes.Clear();
    }

    /// <summary>
    /// Rolls inside Store.Update rather than on a Get, so that a reset goes through the store
    /// before the state is used.
    /// </summary>
    private LoginRewardState RolledState(long roleId) => Store.Update(roleId, static () => new LoginRewardState(), s =>
    {
        Roll(s, Today());
        return s;
    });

    /// <summary>
    /// Expects a state already rolled to this month; otherwise last month's count and boxes would
    /// be shown.
    /// </summary>
    private UpdateSignInListMessage.Response ListOf(uint activityId, LoginRewardState s)
    {
        var today = Today();
        var month = Tables.MonthOf(today.Month);
        uint max = month?.RemedyMax ?? 0;
        // The marks run from 1 to Signed without gaps, because only the number of sign-ins is
        // kept, not their dates.
        var marks = Enumerable.Range(1, s.Signed).Select(static k => new SignInMark((byte)k, (byte)k)).ToArray();
        return new UpdateSignInListMessage.Response(activityId, month?.SignInType ?? 0, (byte)DateTime.DaysInMonth(today.Year, today.Month),
            new ValueList<SignInMark>(marks), (byte)s.Signed, s.Boxes.Contains(1), s.Boxes.Contains(2), s.Boxes.Contains(3), s.Boxes.Contains(4),
            max > (uint)s.RemedyUsed ? max - (uint)s.RemedyUsed : 0, max, s.SignedOn == today.DayNumber);
    }

    /// <summary>Whether the role has a sign-in to make today: a sign-in activity whose next day pays, and no sign-in yet today.</summary>
    public bool SignInDue(RoleRecord role)
    {
        ArgumentNullException.ThrowIfNull(role);
        // a copy of the state, rolled to today as the next request would roll it
        var s = Store.Get(role.Id, static () => new LoginRewardState());
        Roll(s, Today());
        return s.SignedOn != Today().DayNumber
            && Tables.Activities(SandboxLoginRewardTables.SignInKind).Any(id => NextReward(role.Id, id, s) != null);
    }

    private void PushSignInList(SandboxSession session, uint activityId) =>
        session.Send(MessageBody.Frame(ListOf(activityId, RolledState(session.Role!.Id))));

    private void SignInList(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        // The lambda returns null to accept the request or a text to reject it; a null result from
        // Read ends the handler with no list sent.
        var request = FeatureRequest.Read<UpdateSignInListMessage.Request>(session, reader, r => IsSignInActivity(r.ActivityId) ? null : "not a sign-in activity");
        if (request != null) PushSignInList(session, request.ActivityId);
    }

    /// <summary>The calendar row the next sign-in earns, doubled for a VIP level at or above its mark.</summary>
    private List<(uint Item, uint Count)>? NextReward(long roleId, uint activityId, LoginRewardState s)
    {
        var month = Tables.MonthOf(Today().Month);
        if (month == null) return null;
        // The day looked up is the next sign-in's ordinal, not the date: with 4 signed, row 5 pays
        // even on the 9th. If several rows match, the last in table order wins.
        var row = Tables.SignIn.LastOrDefault(r => r.Activity == activityId && r.SignInType == month.SignInType
            && r.Kind == SandboxLoginRewardTables.EveryDay && r.Day == s.Signed + 1);
        if (row == null) return null;
        // A mark of 0 means the row is never doubled; without that test every VIP level would
        // reach it.
        bool doubled = row.NeedVip > 0 && _server.RoleInfo.StateOf(roleId).VipLevel >= row.NeedVip;
        return row.Items.Select(i => (i.Item, doubled ? i.Count * 2 : i.Count)).ToList();
    }

    private void SignIn(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<SignInMessage.Request>(session, reader, r => IsSignInActivity(r.ActivityId) ? null : "not a sign-in activity");
        if (request == null) return;
        long roleId = session.Role!.Id;
        // The check and the mark share one Update. NextReward must run before Signed goes up,
        // since it looks for Signed + 1; a null result leaves both sign-in fields as Roll left
        // them.
        var items = Store.Update(roleId, static () => new LoginRewardState(), s =>
        {
            var today = Today();
            Roll(s, today);
            if (s.SignedOn == today.DayNumber || NextReward(roleId, request.ActivityId, s) is not { } reward) return null;
            s.SignedOn = today.DayNumber;
            s.Signed++;
            return reward;
        });
        if (items == null)
        {
            session.Send(MessageBody.Frame(new SignInMessage.Response(false, ValueList<ActivityItem>.Empty)));
            return;
        }
        Grant(roleId, items);
        session.Send(MessageBody.Frame(new SignInMessage.Response(true, Wire(items))));
        PushSignInList(session, request.ActivityId);
    }

    /// <summary>Days of the month up to today not signed: today counts only once signed.</summary>
    public static int MissedDays(int dayOfMonth, int signed, bool signedToday) => dayOfMonth - signed - (signedToday ? 0 : 1);

    private void RemedySignIn(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<RemedySignInMessage.Request>(session, reader, r => IsSignInActivity(r.ActivityId) ? null : "not a sign-in activity");
        if (request == null) return;
        long roleId = session.Role!.Id;
        var s = RolledState(roleId);
        var today = Today();
        var month = Tables.MonthOf(today.Month);
        byte code = RemedySignInMessage.Done;
        var reward = NextReward(roleId, request.ActivityId, s);
        // On day 10 with 7 signed and none today, 10 - 7 - 1 = 2 days can be made up; with 9
        // signed it is 0 and the request is refused.
        if (MissedDays(today.Day, s.Signed, s.SignedOn == today.DayNumber) <= 0 || reward == null) code = RemedySignInMessage.NoMissedDay;
        else if (month == null || s.RemedyUsed >= month.RemedyMax) code = RemedySignInMessage.NoneLeft;
        else
        {
            // The price follows the make-ups already used, and the last entry repeats: with prices
            // 10 and 20, the first costs 10 and all later ones 20. An empty list makes them free.
            uint gold = month.Gold.Count == 0 ? 0 : month.Gold[Math.Min(s.RemedyUsed, month.Gold.Count - 1)];
            // Payment is tried only after the other checks pass, so those refusals cost no gold.
            if (gold > 0 && !Bag.TryPay(session, [(ISandboxBag.GoldItem, gold)], out _)) code = RemedySignInMessage.GoldShort;
        }
        if (code != RemedySignInMessage.Done)
        {
            session.Send(MessageBody.Frame(new RemedySignInMessage.Response(code, ValueList<ActivityItem>.Empty)));
            return;
        }
        // SignedOn stays untouched, so a make-up does not use up today's own sign-in.
        Store.Update(roleId, static () => new LoginRewardState(), x =>
        {
            x.Signed++;
            x.RemedyUsed++;
            return 0;
        });
        Grant(roleId, reward!);
        session.Send(MessageBody.Frame(new RemedySignInMessage.Response(RemedySignInMessage.Done, Wire(reward!))));
        PushSignInList(session, request.ActivityId);
    }

    private void OpenBox(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<SignInTreasureBoxMessage.Request>(session, reader,
            r => !IsSignInActivity(r.ActivityId) ? "not a sign-in activity" : r.Box is < 1 or > 4 ? "no such box" : null);
        if (request == null) return;
        long roleId = session.Role!.Id;
        var items = Store.Update(roleId, static () => new LoginRewardState(), s =>
        {
            Roll(s, Today());
            var month = Tables.MonthOf(Today().Month);
            // For a box row, Sort is the box number and Day the sign-ins it needs: a row with Day
            // 7 opens once Signed is 7, make-ups included. Its items are paid as listed, without
            // VIP doubling.
            var row = month == null ? null : Tables.SignIn.FirstOrDefault(r => r.Activity == request.ActivityId && r.SignInType == month.SignInType
                && r.Kind == SandboxLoginRewardTables.TreasureBox && r.Sort == request.Box);
            if (row == null || s.Boxes.Contains(request.Box) || s.Signed < row.Day) return null;
            s.Boxes.Add(request.Box);
            return row.Items;
        });
        if (items == null)
        {
            session.Send(MessageBody.Frame(new SignInTreasureBoxMessage.Response(false, request.Box, ValueList<ActivityItem>.Empty)));
            return;
        }
        Grant(roleId, items);
        session.Send(MessageBody.Frame(new SignInTreasureBoxMessage.Response(true, request.Box, Wire(items))));
        PushSignInList(session, request.ActivityId);
    }
}
