using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The world boss's state (56, 10), kept in the activity data.</summary>
public sealed class UpdateWorldBossReader : ResponseToLs
{
    public UpdateWorldBossReader() : base(UpdateWorldBossMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var b = UpdateWorldBossMessage.Response.Read(reader);
        Activity.UpdateWorldBoss(new UpdateWorldBossData
        {
            Level = b.Level,
            Hp = b.Hp,
            HeartenLevel = b.HeartenLevel,
            NeedRevive = b.NeedRevive,
            ReviveCount = b.ReviveCount,
            NeedReviveTime = CommonFunc.TicksToDateTime(b.NeedReviveTime),
        });
    }

    private static DialogActivityData Activity => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
}
