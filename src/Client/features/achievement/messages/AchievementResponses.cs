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

/// <summary>The role's title (25, 4).</summary>
public sealed class CmdUpdateAchievementTitleResponseData : ResponseToLs
{
    public CmdUpdateAchievementTitleResponseData() : base(AchievementTitleMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = AchievementTitleMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogAchievementData>().NotifyUpdateTitle(body.ReturnCode, body.TitleId);
    }
}

/// <summary>A reward claim's answer (25, 5): its type, code and the items given.</summary>
public sealed class CmdGetAchievementRewardResponseData : ResponseToLs
{
    public byte GetRewardType;
    public byte ReturnCode;
    public readonly Dictionary<uint, uint> DicReward = new();

    public CmdGetAchievementRewardResponseData() : base(AchievementRewardMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = AchievementRewardMessage.Response.Read(reader);
        (GetRewardType, ReturnCode) = (body.Type, body.ReturnCode);
        DicReward.Clear();
        foreach (var item in body.Items) DicReward[item.ItemId] = item.Count;
        ZRDataSubjectManager.Instance.GetData<DialogAchievementData>().NotifyGetAchievementRewardResponse(this);
    }
}

/// <summary>A points receipt's answer (25, 6).</summary>
public sealed class CmdReceiveAchievementPointResponseData : ResponseToLs
{
    public byte ReceiveType;
    public uint Id;
    public byte ReturnCode;

    public CmdReceiveAchievementPointResponseData() : base(ReceiveAchievementPointMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = ReceiveAchievementPointMessage.Response.Read(reader);
        (ReceiveType, Id, ReturnCode) = (body.Type, body.AchievementId, body.ReturnCode);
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
