using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The gift records of a kind (24, 50): given ones (1) or received ones (2); records of another kind are dropped.</summary>
public sealed class CmdGetFlowerPresentDataResponseData : ResponseToLs
{
    public FlowerPresentRequestType flowerPresentRequestType;
    public List<FlowerPresentInfo> FlowerPresentInfoList = new();

    public CmdGetFlowerPresentDataResponseData() : base(FlowerPresentRecordsMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = FlowerPresentRecordsMessage.Response.Read(reader);
        flowerPresentRequestType = (FlowerPresentRequestType)m.Kind;
        FlowerPresentInfoList = m.Records.Select(r => new FlowerPresentInfo(r.PlayerId, (FlowerPresentType)r.PresentType, r.FlowerId, r.Count, r.Date)).ToList();
        var data = ZRDataSubjectManager.Instance.GetData<DialogFlowerPresentData>();
        if (flowerPresentRequestType == FlowerPresentRequestType.GET_RECEIVEMESSAGE) data.UpdateFlowerPresentReceiveInfo(FlowerPresentInfoList);
        else if (flowerPresentRequestType == FlowerPresentRequestType.GET_GIVEMESSAGE) data.UpdateFlowerPresentGiveInfo(FlowerPresentInfoList);
    }
}

/// <summary>The result of the player's own gift (24, 51).</summary>
public sealed class CmdFlowerGiveDataResponseData : ResponseToLs
{
    public CmdFlowerGiveDataResponseData() : base(FlowerGiveMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = FlowerGiveMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogFlowerPresentData>().NotifyGiveFlowerInfo(
            new PresentFlowerResultMessageInfo(m.Ok, (FlowerPresentType)m.PresentType, m.FlowerId, m.PlayerId, m.CharmAdded));
    }
}

/// <summary>A gift arrived for this player (24, 52).</summary>
public sealed class CmdFlowerReceiveDataResponseData : ResponseToLs
{
    public CmdFlowerReceiveDataResponseData() : base(FlowerReceivedMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = FlowerReceivedMessage.Push.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogFlowerPresentData>().NotifyReceiveFlowerInfo(m.Ok, m.FlowerId);
    }
}
