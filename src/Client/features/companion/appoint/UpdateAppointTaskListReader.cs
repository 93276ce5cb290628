using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// The appointment task list (45, 1): each task with its needs and, once under way, its servants by
/// slot; a slot whose servant the servant data cannot build is skipped and logged. Each answer hands
/// the companion data model a map of its own.
/// </summary>
public sealed class UpdateAppointTaskListReader : ResponseToLs
{
    public const string UnbuiltServantLog = "Error,appointed servant could not be built: ";

    public UpdateAppointTaskListReader() : base(UpdateAppointTaskListMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().UpdateTaskList(Read(reader));

    public static Dictionary<uint, AppointTaskData> Read(AbstractBinaryMsgReader reader)
    {
        var servants = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        var tasks = new Dictionary<uint, AppointTaskData>();
        foreach (var t in UpdateAppointTaskListMessage.Response.Read(reader).Tasks)
        {
            var task = new AppointTaskData
            {
                taskListNum = t.Num, taskStateType = (TaskStateType)t.State, currentRemainTime = t.RemainTime, leaderServantJob = t.LeaderJob,
                leaderQuality = t.LeaderQuality, leaderNeedNum = t.LeaderNeed, CommonerNeedNum = t.Commoners.Count,
                commonServantJob = t.Commoners.Select(static c => c.Job).ToList(), CommonerQuality = t.Commoners.Select(static c => c.Quality).ToList(),
            };
            foreach (var s in t.Servants)
            {
                if (servants.GetNewCombatServant(s.ServantId, out var unit, true)) task.currentAppointedServants[s.Slot] = unit;
                else GameDebugLog.LogError(UnbuiltServantLog + s.ServantId + " (task " + t.Num + ", slot " + s.Slot + ")");
            }
            tasks[t.Num] = task;
        }
        return tasks;
    }
}
