using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Whether the attack may start its battle (56, 3).</summary>
public sealed class AttackWorldBossReader : ResponseToLs
{
    public AttackWorldBossReader() : base(AttackWorldBossMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Activity.CombatWorldBoss(AttackWorldBossMessage.Response.Read(reader).Back);
    }

    private static DialogActivityData Activity => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
}
