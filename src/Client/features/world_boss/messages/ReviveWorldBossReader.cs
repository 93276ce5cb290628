/*
 * Hands the revive answer's flag to the activity data; on its notice the shown DialogWorldBoss
 * tips success or refusal.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>Whether the paid revive was made (56, 4).</summary>
public sealed class ReviveWorldBossReader : ResponseReader<ReviveWorldBossMessage.Response>
{
    protected override void Handle(ReviveWorldBossMessage.Response m)
    {
        Activity.Revive(m.Back);
    }

    private static DialogActivityData Activity => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
}
