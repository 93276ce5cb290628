using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A boss's monster hit points before a bribe (26, 8), then change 31. On success the faction data's monster hit points are replaced by the reply's; otherwise they stay. The result goes on either way.</summary>
public sealed class CmdReceiveUpdateMonsterGroupBriberyFromLs : ResponseReader<FactionBriberyBossHpMessage.Response>
{
    protected override void Handle(FactionBriberyBossHpMessage.Response body)
    {
        var hub = ZRDataSubjectManager.Instance.GetData<DialogFactionData>();
        if (body.Result == FactionBossHp.Succeed)
        {
            hub.factionMonsterHpList.Clear();
            foreach (var m in body.Monsters) hub.factionMonsterHpList[m.MonsterId] = m.Hp;
        }
        hub.FactionCopyBriberyHpTest((ResultType)body.Result);
    }
}
