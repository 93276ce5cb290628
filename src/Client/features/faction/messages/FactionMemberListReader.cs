using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>
/// The own faction's members (26, 35), kept by the faction data as its member list (change 6). The map is
/// refilled in the server's order (a repeated name takes the later record in the first one's place); the
/// dissolve dates keep their earlier values when no dissolution runs.
/// </summary>
[FeatureFace]
public sealed class FactionMemberListReader : ResponseReader<FactionMemberListMessage.Response>
{
    public DissolveState dissolveState;
    public long countDownEndTime;
    public long cancelEndTime;
    public uint factionCurNum;
    public uint factionSumNum;
    public int m_Count;
    public readonly OrderedDictionary<string, MemberPlayerListData> memberListDataDic = new(StringComparer.Ordinal);

    protected override void Handle(FactionMemberListMessage.Response body)
    {
        dissolveState = (DissolveState)body.DissolveState;
        if (body.DissolveState == 1) (countDownEndTime, cancelEndTime) = (body.CountDownEndTime, body.CancelEndTime);
        (factionCurNum, factionSumNum, m_Count) = (body.CurNum, body.SumNum, body.Members.Count);
        memberListDataDic.Clear();
        foreach (var m in body.Members)
            memberListDataDic[m.PlayerName] = new MemberPlayerListData
            {
                playerName = m.PlayerName, playerId = m.PlayerId, playerHeandIconId = m.HeadIconId, playerHeandBoxId = m.HeadBoxId,
                playerGrade = m.Grade, playerVipLevel = m.VipLevel, playerTremble = m.Tremble, postId = m.PostId, isOnline = m.IsOnline,
                ListOfflineTime = m.IsOnline ? default : FactionTicks.ToDate(m.OfflineTicks),
                weekContribution = m.WeekContribution, sumContribution = m.SumContribution,
            };
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateMemberList(this);
    }
}
