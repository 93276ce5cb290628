using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A task sped up (45, 5): a listed task takes its new remaining time (finished at 0, with tip 11110); the list is told again.</summary>
public sealed class UseAccelerateitemReader : ResponseToLs
{
    public const uint SpedUpTipId = 11110;

    public UseAccelerateitemReader() : base(UseAccelerateItemMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var data = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        uint taskNum = reader.ReadUint32();
        if (data.currentTaskListData.TryGetValue(taskNum, out var task))
        {
            task.currentRemainTime = reader.ReadUint32();
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(SpedUpTipId));
            if (task.currentRemainTime == 0) task.taskStateType = TaskStateType.COMPLETETASK;
        }
        data.UpdateTaskList(data.currentTaskListData);
    }
}
