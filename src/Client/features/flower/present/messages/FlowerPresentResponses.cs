/*
 * Turns three server messages about flower gifts into calls on the shared DialogFlowerPresentData:
 * the gift records, the result of the player's own gift and a gift received. Each Handle converts
 * the message's numbers to the client's types and passes them on. Screens learn of new records and
 * of an own gift through that object's change codes, not from the readers.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The gift records of a kind (24, 50): given ones (1) or received ones (2); records of another kind are dropped.</summary>
public sealed class CmdGetFlowerPresentDataResponseData : ResponseReader<FlowerPresentRecordsMessage.Response>
{
    public FlowerPresentRequestType flowerPresentRequestType;
    public List<FlowerPresentInfo> FlowerPresentInfoList = new();

    protected override void Handle(FlowerPresentRecordsMessage.Response m)
    {
        flowerPresentRequestType = (FlowerPresentRequestType)m.Kind;
        // The data object keeps this same list instance, not a copy, so a later change to it here
        // would also change the stored records.
        FlowerPresentInfoList = m.Records.Select(r => new FlowerPresentInfo(r.PlayerId, (FlowerPresentType)r.PresentType, r.FlowerId, r.Count, r.Date)).ToList();
        var data = ZRDataSubjectManager.Instance.GetData<DialogFlowerPresentData>();
        if (flowerPresentRequestType == FlowerPresentRequestType.GET_RECEIVEMESSAGE) data.UpdateFlowerPresentReceiveInfo(FlowerPresentInfoList);
        else if (flowerPresentRequestType == FlowerPresentRequestType.GET_GIVEMESSAGE) data.UpdateFlowerPresentGiveInfo(FlowerPresentInfoList);
    }
}

/// <summary>The result of the player's own gift (24, 51).</summary>
public sealed class CmdFlowerGiveDataResponseData : ResponseReader<FlowerGiveMessage.Response>
{
    protected override void Handle(FlowerGiveMessage.Response m)
    {
        // Only a success goes on to the screens, as code 3; a refusal ends in a log entry and
        // perhaps a tip.
        ZRDataSubjectManager.Instance.GetData<DialogFlowerPresentData>().NotifyGiveFlowerInfo(
            new PresentFlowerResultMessageInfo(m.Ok, (FlowerPresentType)m.PresentType, m.FlowerId, m.PlayerId, m.CharmAdded));
    }
}

/// <summary>A gift arrived for this player (24, 52).</summary>
public sealed class CmdFlowerReceiveDataResponseData : ResponseReader<FlowerReceivedMessage.Push>
{
    protected override void Handle(FlowerReceivedMessage.Push m)
    {
        ZRDataSubjectManager.Instance.GetData<DialogFlowerPresentData>().NotifyReceiveFlowerInfo(m.Ok, m.FlowerId);
    }
}
