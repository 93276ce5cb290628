using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>
/// The server's order to start an official-post challenge (31, 10): the client asks for a graded
/// arena battle between the two uids, on the chapter and level of the battle it last started.
/// </summary>
public sealed class CmdGetBattleStartDataReader : ResponseReader<OfficialChallengeStartMessage.Push>
{
    protected override void Handle(OfficialChallengeStartMessage.Push m)
    {
        var data = OnBattleDataManager.Instance;
        ClientContext.Send(CmdBattleStartMessageDataRequest.Instance.Writer(data.ChapterID, data.LevelID, BattleType.Pvp, BattleSite.HomeCourt,
            m.SelfUid, m.OtherUid, BattleSign.Grade, string.Empty, string.Empty));
    }
}
