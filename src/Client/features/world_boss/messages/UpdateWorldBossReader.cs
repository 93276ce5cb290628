using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The world boss's state (56, 10), kept in the activity data (the same record each time).</summary>
public sealed class UpdateWorldBossReader : ResponseToLs
{
    public UpdateWorldBossReader() : base(UpdateWorldBossMessage.Id)
    {
    }

    // every reply fills this one record: the activity data replaces its state with each reply anyway
    private readonly UpdateWorldBossData _reply = new();

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var b = UpdateWorldBossMessage.Response.Read(reader);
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
