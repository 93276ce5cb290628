using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The applicants to the own faction (26, 33): the reader refills its own map (a repeated name takes the later record) and is kept by the faction data (change 5).</summary>
public sealed class GetApplyforJoinListReader : ResponseToLs
{
    public uint factionCurNum;
    public uint factionSumNum;
    public int m_Count;
    public readonly OrderedDictionary<string, ApplyforListData> ApplyforListDataDic = new(StringComparer.Ordinal);

    public GetApplyforJoinListReader() : base(ApplicantListMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = ApplicantListMessage.Response.Read(reader);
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
