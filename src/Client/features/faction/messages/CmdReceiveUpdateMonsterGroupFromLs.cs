using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A boss's monster hit points before a challenge (26, 7), then change 30. On success the faction data's monster hit points are replaced by the reply's; otherwise they stay. The result goes on either way.</summary>
public sealed class CmdReceiveUpdateMonsterGroupFromLs : ResponseReader<FactionBossHpMessage.Response>
{
    protected override void Handle(FactionBossHpMessage.Response body)
    {
        var hub = ZRDataSubjectManager.Instance.GetData<DialogFactionData>();
        if (body.Result == FactionBossHp.Succeed)
        {
            hub.factionMonsterHpList.Clear();
            foreach (var m in body.Monsters) hub.factionMonsterHpList[m.MonsterId] = m.Hp;
        }
        hub.FactionCopyChallengeHpTest((ResultType)body.Result);
    }
}
