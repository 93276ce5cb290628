using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The world-boss fight has begun (56, 1): both rankings start empty.</summary>
public sealed class StartWorldBossReader : ResponseToLs
{
    public StartWorldBossReader() : base(StartWorldBossMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        StartWorldBossMessage.Push.Read(reader);
        Activity.StartWorldBoss();
    }

    private static DialogActivityData Activity => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
}
