using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The world boss's state (56, 10), kept in the activity data (the same record each time).</summary>
public sealed class UpdateWorldBossReader : ResponseReader<UpdateWorldBossMessage.Response>
{
    // every reply fills this one record: the activity data replaces its state with each reply anyway
    private readonly UpdateWorldBossData _reply = new();

    protected override void Handle(UpdateWorldBossMessage.Response b)
    {
        _reply.Level = b.Level;
        _reply.Hp = b.Hp;
        _reply.HeartenLevel = b.HeartenLevel;
        _reply.NeedRevive = b.NeedRevive;
        _reply.ReviveCount = b.ReviveCount;
        _reply.NeedReviveTime = CommonFunc.TicksToDateTime(b.NeedReviveTime);
        Activity.UpdateWorldBoss(_reply);
    }

    private static DialogActivityData Activity => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
}
