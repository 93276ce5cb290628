/*
 * Turns each row into a KingOfListData and hands the list to DialogOfficialRankData, which
 * replaces its old list instead of merging.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The imperial list (31, 8): a new list in message order, change 7.</summary>
public sealed class CmdGetUpdateKingOfListFromLs : ResponseReader<KingOfListMessage.Response>
{
    protected override void Handle(KingOfListMessage.Response m)
    {
        // A message without rows gives an empty list, which still raises change 7, not the no-list
        // change 8.
        var list = m.Rows.Select(r => new KingOfListData
        {
            rankingNumber = r.RankingNumber, integralCount = r.IntegralCount, StrengthValue = r.StrengthValue, userName = r.UserName,
            userId = r.UserId, officialGetResultType = (OfficialGetResultType)r.ResultType, resultPublishTime = r.PublishTime,
        }).ToList();
        ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>().UpdateHuangBangList(list);
    }
}
