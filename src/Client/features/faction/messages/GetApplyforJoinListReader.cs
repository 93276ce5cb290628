using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The applicants to the own faction (26, 33): the reader refills its own map (a repeated name takes the later record) and is kept by the faction data (change 5).</summary>
public sealed class GetApplyforJoinListReader : ResponseReader<ApplicantListMessage.Response>
{
    public uint factionCurNum;
    public uint factionSumNum;
    public int m_Count;
    public readonly OrderedDictionary<string, ApplyforListData> ApplyforListDataDic = new(StringComparer.Ordinal);

    protected override void Handle(ApplicantListMessage.Response body)
    {
        ApplyforListDataDic.Clear();
        (factionCurNum, factionSumNum, m_Count) = (body.CurNum, body.SumNum, body.Applicants.Count);
        foreach (var a in body.Applicants)
            ApplyforListDataDic[a.Name] = new ApplyforListData
            {
                p_PlayerName = a.Name, p_PlayerId = a.PlayerId, p_PlayerHeadIconId = a.HeadIconId, p_PlayerHeadBoxId = a.HeadBoxId,
                p_PlayerGrade = a.Grade, p_PlayerVipLeve = a.VipLeve, p_CombatPower = a.CombatPower,
            };
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateApplyforList(this);
    }
}
