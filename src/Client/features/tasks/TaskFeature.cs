using Protocol.Messages;
using Wq.Engine.Net;
using static Client.JumpSteps;

namespace Client;

/// <summary>
/// The tasks and schedule's registration: the task screen the guide looks in after a reward; the quest messages of module 15 and the adventure messages of module 101, the daily schedule and
/// quest resets, the task engine cleared with the player record, the jumps to the task, schedule, growth and adventure screens,
/// and the adventure and quest tables.
/// </summary>
public sealed class TaskFeature : IClientFeature
{
    // the function ids its jumps check
    public const uint AdventureFunction = 10014, GrowingFunction = 10061;

    public void Register(FeatureRegistry r)
    {
        r.Provide<TaskScreenSource>(static () => ZRUIHelper.Instance.GetInstance<DialogTask>());
        r.Entrance<DialogAdventure>("DialogAdventure");
        r.Entrance<DialogSchedule>("DialogSchedule");
        r.Entrance<DialogTask>("DialogTask");
        r.Entrance<DialogGrowing>("DialogGrowing");
        // made here: the broadcasts that send these can come on any screen
        _ = CmdScheduleRewardStateSend.Instance;
        _ = CmdScheduleBoxStateSend.Instance;
        _ = CmdQuestResetMessageDataRequest.Instance;
        r.Broadcast(emRefreshFromPsType.SCHEDULE, ScheduleReset);
        r.Broadcast(emRefreshFromPsType.EVERYDAYQUESTRESET, static _ => ClientContext.Send(CmdQuestResetMessageDataRequest.Instance.Writer()));
        r.Jump(JumpRow.Opens<DialogAdventure>(AdventureFunction), ResearchType.AchievementConsumption);
        r.Jump(JumpRow.Opens<DialogSchedule>(DialogSchedule.EntranceFunction), ResearchType.ShowDialogSchedule);
        r.Jump(JumpRow.Opens<DialogTask>(DialogTask.TaskFunction), ResearchType.DialogTask);
        r.Jump(JumpRow.Opens<DialogGrowing>(GrowingFunction), ResearchType.GrowingTask);
        r.Jump(JumpRow.Opens<DialogTask>(JumpRow.NoCheck, d => ClickTab(d, d.m_DialogPublicUI, 1, 2)), ResearchType.EveryDayTask);
        r.Response<CmdQuestLoginMessageData>();
        r.Response<CmdSubmitTaskMessageData>();
        r.Response<CmdCreTaskMessageData>();
        r.Response<CmdQuestDoingMessageData>();
        r.Response<CmdQuestFinishMessageData>();
        r.Response<CmdQuestDialogMessageData>();
        r.Response<CmdQuestRefreshMessageData>();
        r.Response<CmdQuestTipsMessageData>();
        r.Response<CmdQuestFilmDialogugMessageData>();
        r.Response<CmdRefrenshPraticeTaskMessageData>();
        r.Response<CmdToNpcVisitMessageData>();
        r.Response<CmdQuestClientFinishMessageData>();
        r.Response<CmdCretTaskCompleteMarkMessageData>();
        r.Response<CmdToNpcVisitDelMessageData>();
        r.Response<CmdQuestResetMessageData>();
        r.Response<CmdQuestFirstPullMessageData>();
        r.Response<CmdCreActivityTaskMessageData>();
        r.Response<AdventureListReader>();
        r.Response<AdventureTriggerReader>();
        r.Response<AdventureFinishReader>();
        r.Response<AdventureTriggerBackReader>();
        r.Response<CmdLienessMessageReader>();
        r.Response<CmdBoxStateMessageReader>();
        r.Response<CmdScheduleRewardStateReader>();
        r.Response<CmdGetScheduleRewardReader>();
        r.Reset(UserInfoResetStep.TaskMain, static () => { if (ZRTaskMain.HasInstance) ZRTaskMain.Instance.Clear(); });
        r.Reset(static () => ZRDataSubjectManager.Instance.GetData<DialogScheduleData>().Reset());
        r.Table(GameDBBatch.EnterGame, 63, new GameDBTableEntry("qiyu_data", () => AdventureTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 71, new GameDBTableEntry("richeng_data", () => ScheduleTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 74, new GameDBTableEntry("zhouli_data", () => WeekCalenderTableManger.Instance));
        r.Table(GameDBBatch.EnterGame, 75, new GameDBTableEntry("richeng_reward_data", () => AwardBoxTableManager.Instance));
        r.Table(GameDBBatch.Role, 3, new GameDBTableEntry("mission_data", () => TaskDataManager.Instance, sexDependent: true));
    }

    /// <summary>
    /// The daily schedule reset: with the schedule screen shown, its tasks restart and their reward
    /// state is asked for; the liveness is read and applied whether or not the screen was ever built.
    /// </summary>
    private static void ScheduleReset(AbstractBinaryMsgReader reader)
    {
        var helper = ZRUIHelper.Instance;
        DialogSchedule? dialog = helper.ContainInstance<DialogSchedule>() ? helper.GetInstance<DialogSchedule>() : null;
        if (dialog != null)
        {
            if (dialog.GameObject.ActiveSelf)
            {
                foreach (var task in ZRTaskMain.Instance.Data.GetTaskList(emTaskType.SCHEDULE)) task.progress = 0;
                ClientContext.Send(CmdScheduleRewardStateSend.Instance.Writer());
                dialog._TaskTypeClick(emTaskType.SCHEDULE);
            }
            else
            {
                GameDebugLog.LogError("重置日程活跃度");
            }
        }
        // Applied even before the schedule screen is first built: else its first opening after the daily
        // reset shows yesterday's liveness and the entrance keeps a box mark for boxes now out of reach.
        uint liveness = BroadcastMessage.Value.Read(reader).Number;
        var data = ZRDataSubjectManager.Instance.GetData<DialogScheduleData>();
        data.UpdateScheduleLivenessList(liveness);
        UserInfo.Instance.LivenessNum = data.playerLiveness;
        data.UpdateBoxState(new List<uint>());
        dialog?.UpdateShceduleBoxState(new List<uint>());
    }
}
