using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

public sealed partial class SandboxAppointments
{
    private void ListAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<UpdateAppointTaskListMessage.Request>(session, reader, static _ => null) == null) return;
        SendList(session);
    }

    private void Send<T>(SandboxSession session, T body) where T : IMessageBody<T> => session.Send(MessageBody.Frame(body));

    /// <summary>
    /// Starts a waiting task while appointments are left: one servant for each slot 0..n−1, each owned, not the
    /// protagonist, on no other task and of the slot's job and quality exactly. Refused: the bare task number.
    /// </summary>
    private void Start(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<StartAppointTaskMessage.Request>(session, reader, static _ => null) is not { } r) return;
        long roleId = session.Role!.Id;
        var owned = Servants.ServantsOf(roleId).Servants.Select(static s => s.Id).ToHashSet() ?? [];
        uint vip = VipOf(roleId);
        var answer = Change(roleId, s =>
        {
            var task = s.Tasks.FirstOrDefault(t => t.Num == r.TaskNum);
            if (task is not { State: AppointmentTask.Waiting } || !Tables.Rows.TryGetValue(task.Num, out var row) || s.UsedToday >= MostOf(vip, s)) return null;
            if (r.Servants.Count != row.Slots || r.Servants.Select(static p => p.Slot).Distinct().Count() != row.Slots
                || r.Servants.Select(static p => p.ServantId).Distinct().Count() != row.Slots) return null;
            var busy = s.Tasks.Where(static t => t.State != AppointmentTask.Waiting).SelectMany(static t => t.Servants.Values).ToHashSet();
            foreach (var p in r.Servants)
            {
                if (p.Slot >= row.Slots || !owned.Contains(p.ServantId) || busy.Contains(p.ServantId)) return null;
                if (!Tables.Servants.TryGetValue(p.ServantId, out var servant) || servant.Protagonist) return null;
                if ((servant.Job, servant.Quality) != row.Need((int)p.Slot)) return null;
            }
            task.State = AppointmentTask.Running;
            task.EndsAt = Now.UtcTicks + row.Time * TimeSpan.TicksPerSecond;
            task.Servants = new SortedDictionary<uint, uint>(r.Servants.ToDictionary(static p => p.Slot, static p => p.ServantId));
            s.UsedToday++;
            return new StartAppointTaskMessage.Outcome(StartAppointTaskMessage.StopTask,
                new ValueList<AppointSlot>(task.Servants.Select(static p => new AppointSlot(p.Key, p.Value)).ToList()), s.UsedToday);
        });
        Send(session, new StartAppointTaskMessage.Response(r.TaskNum, answer));
    }

    /// <summary>Stops a running task: waiting again, its servants freed, its time whole again. Refused: the bare task number.</summary>
    private void Stop(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<StopAppointTaskMessage.Request>(session, reader, static _ => null) is not { } r) return;
        bool stopped = Change(session.Role!.Id, s =>
        {
            if (s.Tasks.FirstOrDefault(t => t.Num == r.TaskNum) is not { State: AppointmentTask.Running } task) return false;
            task.State = AppointmentTask.Waiting;
            task.EndsAt = 0;
            task.Servants.Clear();
            return true;
        });
        Send(session, new StopAppointTaskMessage.Response(r.TaskNum, stopped ? (byte)AppointmentTask.Waiting : null));
    }

    /// <summary>Collects a complete task: its table rewards granted, a new waiting task in its place. A refusal gets the list as it stands.</summary>
    private void Finish(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<FinishAppointTaskMessage.Request>(session, reader, static _ => null) is not { } r) return;
        long roleId = session.Role!.Id;
        var done = Change<(IReadOnlyList<(uint Item, uint Count)> Awards, uint UsedToday)?>(roleId, s =>
        {
            int at = s.Tasks.FindIndex(t => t.Num == r.TaskNum && t.State == AppointmentTask.Complete);
            if (at < 0) return null;
            var row = Tables.Rows.GetValueOrDefault(r.TaskNum);
            s.Tasks.RemoveAt(at);
            if (Draw(s) is { } fresh) s.Tasks.Insert(at, fresh);
            return ((IReadOnlyList<(uint Item, uint Count)>?)row?.Awards ?? [], s.UsedToday);
        });
        if (done is not { } d)
        {
            SendList(session);
            return;
        }
        foreach (var (item, count) in d.Awards)
            if (count > 0) Bag.Grant(roleId, item, count);
        Send(session, new FinishAppointTaskMessage.Response(r.TaskNum, d.UsedToday));
    }

    /// <summary>
    /// Speeds a running task up: an acceleration item (102000 to 102002) held in the count asked; only the items the
    /// remaining time needs are taken. The answer carries the task's remaining seconds (unchanged on a refusal).
    /// </summary>
    private void SpeedUp(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<UseAccelerateItemMessage.Request>(session, reader, static _ => null) is not { } r) return;
        long roleId = session.Role!.Id;
        var task = StateOf(roleId).Tasks.FirstOrDefault(t => t.Num == r.TaskNum);
        uint remain = task == null ? 0 : RemainOf(task);
        if (task is { State: AppointmentTask.Running } && remain > 0 && r.CostNum > 0 && Tables.SecondsPerItem.TryGetValue(r.ItemId, out uint per) && per > 0
            && Bag.BagOf(roleId).Held(r.ItemId) >= r.CostNum)
        {
            uint spend = (uint)Math.Min(r.CostNum, ((ulong)remain + per - 1) / per);
            if (Bag.TryPay(session, [(r.ItemId, spend)], out _))
                remain = Change(roleId, s =>
                {
                    if (s.Tasks.FirstOrDefault(t => t.Num == r.TaskNum) is not { State: AppointmentTask.Running } t) return 0u;
                    t.EndsAt -= spend * per * TimeSpan.TicksPerSecond;
                    if (t.EndsAt <= Now.UtcTicks) t.State = AppointmentTask.Complete;
                    return RemainOf(t);
                });
        }
        Send(session, new UseAccelerateItemMessage.Response(r.TaskNum, remain));
    }

    /// <summary>
    /// Draws the waiting tasks anew for one refresh item (the sandbox's own price: a request stating another cost is
    /// refused); refused also without the item or with nothing waiting. Refused: the list unchanged.
    /// </summary>
    private void Refresh(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<RefreshAppointTaskListMessage.Request>(session, reader, static _ => null) is not { } r) return;
        long roleId = session.Role!.Id;
        var before = StateOf(roleId);
        bool may = r.Cost == RefreshPrice && (before.Tasks.Count == 0 || before.Tasks.Any(static t => t.State == AppointmentTask.Waiting))
            && Bag.TryPay(session, [(RefreshItem, RefreshPrice)], out _);
        var after = may ? Change(roleId, s =>
        {
            RedrawWaiting(s);
            s.RefreshesToday++;
            return s;
        }) : before;
        Send(session, new RefreshAppointTaskListMessage.Response(ListOf(after), after.RefreshesToday));
    }

    private void RefreshCostAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<RoleRefreshNumMessage.Request>(session, reader, static _ => null) == null) return;
        long roleId = session.Role!.Id;
        bool held = Bag.BagOf(roleId).Held(RefreshItem) >= RefreshPrice;
        Send(session, new RoleRefreshNumMessage.Response(StateOf(roleId).RefreshesToday, held ? RoleRefreshNumMessage.Success : RoleRefreshNumMessage.Fail));
    }

    /// <summary>The counts: appointments used today, refreshes made, the day's most (worked out afresh on every ask).</summary>
    private void CountsAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<UpdateAppointTimesMessage.Request>(session, reader, static r => r.AppointTimesChange > 2 ? "an unknown count change" : null) == null) return;
        long roleId = session.Role!.Id;
        uint vip = VipOf(roleId);
        var s = StateOf(roleId);
        Send(session, new UpdateAppointTimesMessage.Response(s.UsedToday, s.RefreshesToday, MostOf(vip, s)));
    }

    private void RemainAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<AppointRemainTimeMessage.Request>(session, reader, static _ => null) is not { } r) return;
        var task = StateOf(session.Role!.Id).Tasks.FirstOrDefault(t => t.Num == r.TaskId);
        Send(session, new AppointRemainTimeMessage.Response(task == null ? 0 : RemainOf(task)));
    }

    /// <summary>Unlocks the next locked place only, for its gold price; the place gets a waiting task.</summary>
    private void Unlock(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<UnlockAppointTaskMessage.Request>(session, reader, static _ => null) is not { } r) return;
        long roleId = session.Role!.Id;
        var s = StateOf(roleId);
        bool next = r.FieldNum >= 1 && r.FieldNum == s.Places && r.FieldNum == s.Tasks.Count && r.FieldNum <= Tables.UnlockPrices.Count;
        bool paid = next && Bag.TryPay(session, [(ISandboxBag.GoldItem, Tables.UnlockPrices[r.FieldNum - 1])], out _);
        if (paid) Change(roleId, st => st.Places = Math.Max(st.Places, r.FieldNum + 1));
        Send(session, new UnlockAppointTaskMessage.Response(paid ? Succeed : Failure));
    }

    /// <summary>A listed task's servant choice may open while appointments are left.</summary>
    private void OpenAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<OpenChildAppointMessage.Request>(session, reader, static _ => null) is not { } r) return;
        long roleId = session.Role!.Id;
        uint vip = VipOf(roleId);
        var s = StateOf(roleId);
        bool may = s.Tasks.Any(t => t.Num == r.TaskNum) && s.UsedToday < MostOf(vip, s);
        Send(session, new OpenChildAppointMessage.Response(r.TaskNum, may ? Succeed : Failure));
    }

    /// <summary>One appointment bought for the gold of constant 11048: full once the day's purchases are used, failed without the gold.</summary>
    private void Buy(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<AddAppointTimesByGoldMessage.Request>(session, reader, static _ => null) == null) return;
        long roleId = session.Role!.Id;
        byte result;
        if (StateOf(roleId).BoughtToday >= PurchasesOf(roleId)) result = FailForFull;
        else if (Tables.BuyPrice == 0 || !Bag.TryPay(session, [(ISandboxBag.GoldItem, Tables.BuyPrice)], out _)) result = Failure;
        else
        {
            Change(roleId, static s => s.BoughtToday++);
            result = Succeed;
        }
        Send(session, new AddAppointTimesByGoldMessage.Response(result));
    }
}
