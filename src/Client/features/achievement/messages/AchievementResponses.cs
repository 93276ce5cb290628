using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The role's achievements (25, 1): the records by id, a later repeat replacing the earlier in its place.</summary>
public sealed class CmdUpdateAchievementResponseData : ResponseToLs
{
    public readonly OrderedDictionary<uint, AchievementData> DicAchievement = new();

    public CmdUpdateAchievementResponseData() : base(AchievementListMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        DicAchievement.Clear();
        foreach (var r in AchievementListMessage.Response.Read(reader).Records) DicAchievement[r.Id] = AchievementData.From(r);
        ZRDataSubjectManager.Instance.GetData<DialogAchievementData>().NotifyUpdate(DicAchievement);
    }
}

/// <summary>The server's point total (25, 3).</summary>
public sealed class CmdSubmitAchievementPointResponseData : ResponseToLs
{
    public CmdSubmitAchievementPointResponseData() : base(AchievementPointMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogAchievementData>().NotifyUpdateAchievementPoint(AchievementPointMessage.Response.Read(reader).Points);
}

/// <summary>The role's title (25, 4): the answer and the title now held.</summary>
public sealed class CmdUpdateAchievementTitleResponseData : ResponseToLs
{
    public UpdateAchievementTitleReturnCode ReturnCode;
    public uint CurAchievementTitleId;

    public CmdUpdateAchievementTitleResponseData() : base(AchievementTitleMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = AchievementTitleMessage.Response.Read(reader);
        (ReturnCode, CurAchievementTitleId) = ((UpdateAchievementTitleReturnCode)body.ReturnCode, body.TitleId);
        ZRDataSubjectManager.Instance.GetData<DialogAchievementData>().NotifyUpdateTitle(ReturnCode, CurAchievementTitleId);
    }
}

/// <summary>A reward claim's answer (25, 5): its type, code and the items given.</summary>
public sealed class CmdGetAchievementRewardResponseData : ResponseToLs
{
    public GetAchievementRewardType GetRewardType;
    public GetAchievementRewardReturnCode ReturnCode;
    public readonly Dictionary<uint, uint> DicReward = new();

    public CmdGetAchievementRewardResponseData() : base(AchievementRewardMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = AchievementRewardMessage.Response.Read(reader);
        (GetRewardType, ReturnCode) = ((GetAchievementRewardType)body.Type, (GetAchievementRewardReturnCode)body.ReturnCode);
        DicReward.Clear();
        foreach (var item in body.Items) DicReward[item.ItemId] = item.Count;
        ZRDataSubjectManager.Instance.GetData<DialogAchievementData>().NotifyGetAchievementRewardResponse(this);
    }
}

/// <summary>A points receipt's answer (25, 6).</summary>
public sealed class CmdReceiveAchievementPointResponseData : ResponseToLs
{
    public ReceiveAchievementPointType ReceiveType;
    public uint Id;
    public ReceiveAchievementPointReturnCode ReturnCode;

    public CmdReceiveAchievementPointResponseData() : base(ReceiveAchievementPointMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = ReceiveAchievementPointMessage.Response.Read(reader);
        (ReceiveType, Id, ReturnCode) = ((ReceiveAchievementPointType)body.Type, body.AchievementId, (ReceiveAchievementPointReturnCode)body.ReturnCode);
        ZRDataSubjectManager.Instance.GetData<DialogAchievementData>().NotifyResponseReceiveAchievementPoint(this);
    }
}

/// <summary>The point rewards and which were received (25, 8), in the server's order.</summary>
public sealed class CmdDeliverPointRewardRecordResponseData : ResponseToLs
{
    public readonly List<AchievementPointRewardData> ListGetAchievementRewardRecord = new();

    public CmdDeliverPointRewardRecordResponseData() : base(PointRewardRecordMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        ListGetAchievementRewardRecord.Clear();
        foreach (var r in PointRewardRecordMessage.Response.Read(reader).Records)
            ListGetAchievementRewardRecord.Add(new AchievementPointRewardData { Id = r.TitleRowId, IsReceive = r.IsReceive });
        ZRDataSubjectManager.Instance.GetData<DialogAchievementData>().NotifyDeliverPointRewardRecord(ListGetAchievementRewardRecord);
    }
}
