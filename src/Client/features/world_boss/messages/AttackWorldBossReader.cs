/*
 * Hands the attack answer's flag to the activity data; on its notice DialogWorldBoss starts the
 * battle or only shows a tip.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>Whether the attack may start its battle (56, 3).</summary>
public sealed class AttackWorldBossReader : ResponseReader<AttackWorldBossMessage.Response>
{
    protected override void Handle(AttackWorldBossMessage.Response m)
    {
        Activity.CombatWorldBoss(m.Back);
    }

    private static DialogActivityData Activity => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
}
