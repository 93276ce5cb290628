using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>Whether the player may enter the world-boss fight (56, 6): the activity data tells its observers (change 8 with the answer).</summary>
public sealed class EntryWorldBossReader : ResponseReader<EntryWorldBossMessage.Response>
{
    protected override void Handle(EntryWorldBossMessage.Response m)
    {
        bool entry = m.Entry;
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().EntryWorldBoss(entry);
    }
}
