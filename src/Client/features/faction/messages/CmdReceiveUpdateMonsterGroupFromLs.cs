using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A boss's monster hit points before a challenge (26, 7), then change 30. On success the faction data's monster hit points are replaced by the reply's; otherwise they stay. The result goes on either way.</summary>
public sealed class CmdReceiveUpdateMonsterGroupFromLs : ResponseToLs
{
    public CmdReceiveUpdateMonsterGroupFromLs() : base(FactionBossHpMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = FactionBossHpMessage.Response.Read(reader);
        var hub = ZRDataSubjectManager.Instance.GetData<DialogFactionData>();
        if (body.Result == FactionBossHp.Succeed)
        {
            hub.factionMonsterHpList.Clear();
            foreach (var m in body.Monsters) hub.factionMonsterHpList[m.MonsterId] = m.Hp;
        }
        hub.FactionCopyChallengeHpTest((ResultType)body.Result);
    }
}
