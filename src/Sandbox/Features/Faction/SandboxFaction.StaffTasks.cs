using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

public sealed partial class SandboxFaction
{
    // only tasks that want something are listed; the handed-in count is the faction's
    private void StaffTasksAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<FactionStaffTaskMessage.Request>(session, reader, static _ => null) == null) return;
        if (OwnFaction(session, "the staff tasks") is not { } own) return;
        SendStaffTasks(session, own.Faction.Id);
    }

    private void SendStaffTasks(SandboxSession session, long factionId)
    {
        long roleId = session.Role!.Id;
        var tasks = Tables.StaffTasks.Where(t => t.Max > 0).Select(t => new FactionStaffTaskMessage.StaffTask(t.Id, t.ItemId, t.Max,
            Math.Min(Store.HandedIn(factionId, t.Id), t.Max), t.Content, Store.TookPart(factionId, t.Id, roleId),
            new ValueList<FactionStaffTaskMessage.Reward>(t.Rewards.Select(r => new FactionStaffTaskMessage.Reward(r.ItemId, r.Count)))));
        session.Send(MessageBody.Frame(new FactionStaffTaskMessage.Response(new ValueList<FactionStaffTaskMessage.StaffTask>(tasks))));
    }

    // a hand-in names a listed task and its item (3), holds 1 to what the bag has (1) and no more than the task still wants (2);
    // the items leave the bag, the faction's log gets the hand-in and the hand-in that completes the task earns its rewards;
    // a hand-in taken is followed by the task list, whose counts the shown list draws
    private void StaffHandIn(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<ContributionStaffTaskMessage.Request>(session, reader, static _ => null) is not { } request) return;
        if (OwnFaction(session, "a staff hand-in") is not { } own) return;
        var role = session.Role!;
        long factionId = own.Faction.Id;
        var task = Tables.StaffTasks.FirstOrDefault(t => t.Id == request.TaskId && t.Max > 0);
        uint handed = task == null ? 0 : Math.Min(Store.HandedIn(factionId, task.Id), task.Max);
        byte result;
        if (task == null || task.ItemId != request.ItemId) result = ContributionStaffTaskMessage.WrongTask;
        else if (request.ItemCount == 0 || Bag.BagOf(role.Id).Held(task.ItemId) < request.ItemCount) result = ContributionStaffTaskMessage.ItemLack;
        else if (request.ItemCount > task.Max - handed) result = ContributionStaffTaskMessage.OverWanted;
        else if (!Bag.TryPay(session, [(task.ItemId, request.ItemCount)], out _)) result = ContributionStaffTaskMessage.ItemLack;
        else
        {
            Store.HandIn(factionId, task.Id, role.Id, request.ItemCount);
            Store.AddEvent(factionId, new FactionEventRow(NowTicks, FactionEventListMessage.EventTask, 0, role.Name, "", 0, task.ItemId, request.ItemCount));
            if (handed + request.ItemCount >= task.Max)
                foreach (var (item, count) in task.Rewards) Bag.Grant(role.Id, item, count);
            result = ContributionStaffTaskMessage.Succeed;
        }
        session.Send(MessageBody.Frame(new ContributionStaffTaskMessage.Response(request.TaskId, result)));
        if (result == ContributionStaffTaskMessage.Succeed) SendStaffTasks(session, factionId);
    }
}
