/*
 * Turns the server's achievement answers into client values and passes them to
 * DialogAchievementData, which is looked up through ZRDataSubjectManager. Each Handle casts or
 * copies what it needs from the decoded message and only then calls one Notify method. That order
 * matters, because some of those methods take the reader itself and read its fields. Collections
 * are emptied at the start of Handle, so they describe the latest answer alone.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The role's achievements (25, 1): the records by id, a later repeat replacing the earlier in its place.</summary>
public sealed class CmdUpdateAchievementResponseData : ResponseReader<AchievementListMessage.Response>
{
    public readonly OrderedDictionary<uint, AchievementData> DicAchievement = new();

    protected override void Handle(AchievementListMessage.Response m)
    {
        DicAchievement.Clear();
        // Ids arriving as 5, 7, 5 give two entries in the order 5, 7, with 5 holding the third
        // record. AchievementData.From does not set IsSubmit, so the mark starts false on these
        // objects.
        foreach (var r in m.Records) DicAchievement[r.Id] = AchievementData.From(r);
        ZRDataSubjectManager.Instance.GetData<DialogAchievementData>().NotifyUpdate(DicAchievement);
    }
}

/// <summary>The server's point total (25, 3).</summary>
public sealed class CmdSubmitAchievementPointResponseData : ResponseReader<AchievementPointMessage.Response>
{
    protected override void Handle(AchievementPointMessage.Response m) =>
        ZRDataSubjectManager.Instance.GetData<DialogAchievementData>().NotifyUpdateAchievementPoint(m.Points);
}

/// <summary>The role's title (25, 4): the answer and the title now held.</summary>
public sealed class CmdUpdateAchievementTitleResponseData : ResponseReader<AchievementTitleMessage.Response>
{
    public UpdateAchievementTitleReturnCode ReturnCode;
    public uint CurAchievementTitleId;

    protected override void Handle(AchievementTitleMessage.Response body)
    {
        (ReturnCode, CurAchievementTitleId) = ((UpdateAchievementTitleReturnCode)body.ReturnCode, body.TitleId);
        ZRDataSubjectManager.Instance.GetData<DialogAchievementData>().NotifyUpdateTitle(ReturnCode, CurAchievementTitleId);
    }
}

/// <summary>A reward claim's answer (25, 5): its type, code and the items given.</summary>
public sealed class CmdGetAchievementRewardResponseData : ResponseReader<AchievementRewardMessage.Response>
{
    public GetAchievementRewardType GetRewardType;
    public GetAchievementRewardReturnCode ReturnCode;
    /// <summary>
    /// Item counts keyed by item id.
    /// </summary>
    public readonly Dictionary<uint, uint> DicReward = new();

    protected override void Handle(AchievementRewardMessage.Response body)
    {
        (GetRewardType, ReturnCode) = ((GetAchievementRewardType)body.Type, (GetAchievementRewardReturnCode)body.ReturnCode);
        DicReward.Clear();
        // A repeated item id keeps the last count and does not add them up: 2 and then 3 of one
        // item leaves 3.
        foreach (var item in body.Items) DicReward[item.ItemId] = item.Count;
        // Listeners receive this reader as the payload; one that needs the rewards later should
        // copy them, since another Handle on the same reader clears DicReward.
        ZRDataSubjectManager.Instance.GetData<DialogAchievementData>().NotifyGetAchievementRewardResponse(this);
    }
}

/// <summary>A points receipt's answer (25, 6).</summary>
public sealed class CmdReceiveAchievementPointResponseData : ResponseReader<ReceiveAchievementPointMessage.Response>
{
    public ReceiveAchievementPointType ReceiveType;
    public uint Id;
    public ReceiveAchievementPointReturnCode ReturnCode;

    protected override void Handle(ReceiveAchievementPointMessage.Response body)
    {
        (ReceiveType, Id, ReturnCode) = ((ReceiveAchievementPointType)body.Type, body.AchievementId, (ReceiveAchievementPointReturnCode)body.ReturnCode);
        ZRDataSubjectManager.Instance.GetData<DialogAchievementData>().NotifyResponseReceiveAchievementPoint(this);
    }
}

/// <summary>The point rewards and which were received (25, 8), in the server's order.</summary>
public sealed class CmdDeliverPointRewardRecordResponseData : ResponseReader<PointRewardRecordMessage.Response>
{
    public readonly List<AchievementPointRewardData> ListGetAchievementRewardRecord = new();

    protected override void Handle(PointRewardRecordMessage.Response m)
    {
        ListGetAchievementRewardRecord.Clear();
        // IsCanReceive stays false here, because it depends on the player's points;
        // UpdateAchievementPointList works it out next.
        foreach (var r in m.Records)
            ListGetAchievementRewardRecord.Add(new AchievementPointRewardData { Id = r.TitleRowId, IsReceive = r.IsReceive });
        ZRDataSubjectManager.Instance.GetData<DialogAchievementData>().NotifyDeliverPointRewardRecord(ListGetAchievementRewardRecord);
    }
}
