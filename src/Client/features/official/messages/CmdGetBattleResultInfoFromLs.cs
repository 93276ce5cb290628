using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>
/// The battle list (31, 12): result 0 gives the rows with the own summary on the first (no rows:
/// no summary and an empty list, code 10); result 1 an empty list (code 12); any other nothing.
/// </summary>
public sealed class CmdGetBattleResultInfoFromLs : ResponseReader<BattleResultInfoMessage.Response>
{
    protected override void Handle(BattleResultInfoMessage.Response body)
    {
        var rank = ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>();
        if (body.Result == 1)
        {
            rank.UpdateBattleResultListWithoutBattle(new List<OfficialBattleData>());
            return;
        }
        if (body.Result != 0 || body.List == null) return;
        var list = body.List.Rows.Select(r => new OfficialBattleData { playerUserId = r.PlayerUserId, playerUserName = r.PlayerUserName, challengeResult = r.ChallengeResult }).ToList();
        if (list.Count > 0)
            (list[0].officialGetResultType, list[0].rankCount, list[0].intergalNumber) = ((OfficialGetResultType)body.List.OwnResultType, body.List.RankCount, body.List.IntergalNumber);
        rank.UpdateBattleResultList(list);
    }
}
