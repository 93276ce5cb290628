/*
 * Carries the friend-garden traffic between the client and the server: requests for a friend's
 * pots, for watering them and for the log of friends' actions, and the readers of the three
 * answers. Each request takes a new writer from its base class, writes one protocol body into it
 * and returns it for the caller to send. Each reader turns the protocol reply into client types,
 * keeps the result in a public member and passes it to a data model, which notifies the screens.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for a friend's nine pots (24, 111).</summary>
public sealed class CmdFriendGardenGetGardenDataRequestData : RequestLogicCommand<CmdFriendGardenGetGardenDataRequestData>, IRequestFactory<CmdFriendGardenGetGardenDataRequestData>
{
    public static CmdFriendGardenGetGardenDataRequestData Create() => new();

    /// <summary>
    /// The message id given to the base ties this request to its protocol body, so the two must
    /// name the same message.
    /// </summary>
    public CmdFriendGardenGetGardenDataRequestData() : base(FriendGardenMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(CmdGetFriendRequestMessageData data, GardenFarmType gardenFarmType)
    {
        var w = CreateNewWriter();
        // Both enums go out as their byte values, so renumbering them changes the message. The
        // friend screens pass UPDATEGARDEN (1) for a flower house and UPDATEFARM (11) for a farm.
        new FriendGardenMessage.Request(data.friendUseID, (byte)data.friendGardenEventType, (byte)gardenFarmType).Write(w);
        return w;
    }
}

/// <summary>Waters every thirsty pot of a friend's garden (24, 112).</summary>
public sealed class CmdFriendGardenWaterOnePotRequestData : RequestLogicCommand<CmdFriendGardenWaterOnePotRequestData>, IRequestFactory<CmdFriendGardenWaterOnePotRequestData>
{
    public static CmdFriendGardenWaterOnePotRequestData Create() => new();

    public CmdFriendGardenWaterOnePotRequestData() : base(WaterFriendGardenMessage.Id)
    {
    }

    /// <summary>
    /// No pot is named here, just the friend and the garden type; the reply brings back counts
    /// rather than pot numbers.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(string friendUseID, GardenFarmType gardenFarmType)
    {
        var w = CreateNewWriter();
        new WaterFriendGardenMessage.Request(friendUseID, (byte)gardenFarmType).Write(w);
        return w;
    }

    /// <summary>The pair's second form, naming the pots; no screen sends it.</summary>
    public AbstractBinaryMsgWriter WriterMultiplePot(ulong friendUseID, List<uint> flowerpotIdList)
    {
        var w = CreateNewWriter();
        // A null list is sent as an empty one instead of failing.
        new WaterFriendGardenMessage.MultiplePotRequest(friendUseID, new(flowerpotIdList ?? new List<uint>())).Write(w);
        return w;
    }
}

/// <summary>Asks for the log of friends' actions in one of the player's own gardens (24, 3).</summary>
public sealed class CmdGetGardenFriendEventRequestData : RequestLogicCommand<CmdGetGardenFriendEventRequestData>, IRequestFactory<CmdGetGardenFriendEventRequestData>
{
    public static CmdGetGardenFriendEventRequestData Create() => new();

    public CmdGetGardenFriendEventRequestData() : base(GardenFriendEventMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(GardenFarmType gardenFarmType)
    {
        var w = CreateNewWriter();
        new GardenFriendEventMessage.Request((byte)gardenFarmType).Write(w);
        return w;
    }
}

/// <summary>A friend's pots (24, 111): stored by their place 1 to 9; a reply with another count than nine is logged and dropped.</summary>
public sealed class CmdUpdateFriendGardenResponseData : ResponseReader<FriendGardenMessage.Response>
{
    public Dictionary<uint, FriendFlowerpotInfo> FriendGardenInfoDic { get; private set; } = new();

    protected override void Handle(FriendGardenMessage.Response m)
    {
        // A new map is made for each reply because the model keeps the one it was handed: clearing
        // the old map in place would also empty the pots the screens draw from.
        FriendGardenInfoDic = new Dictionary<uint, FriendFlowerpotInfo>();
        if (m.Count != FriendGardenMessage.PotCount)
        {
            // This return comes before the model is told, so after a wrong count the model keeps
            // the pots of the last good reply and no screen redraws.
            GameDebugLog.LogError("Error,please check your logic,the flowerpotCount is:" + m.Count);
            return;
        }
        for (int i = 0; i < m.Pots.Count; i++)
        {
            var p = m.Pots[i];
            // The key is the place in the reply, not the pot's id: the first pot gets slot 1 and
            // the ninth slot 9, matching the numbers in the screen's control names. The id is kept
            // inside the pot's own record.
            FriendGardenInfoDic[(uint)(i + 1)] = new FriendFlowerpotInfo(p.PotId, (FlowerPotStateType)p.State, p.SeedId, p.NeedWater);
        }
        ZRDataSubjectManager.Instance.GetData<DialogFriendGardenData>().UpdateFriendALLGardenData(this, (GardenFarmType)m.Type);
    }

    public void ReadFriendGardenInfoDic()
    {
    }
}

/// <summary>A watering of a friend's garden answered (24, 112).</summary>
public sealed class CmdFriendGardenControlOneFlowerPotResponseData : ResponseReader<WaterFriendGardenMessage.Response>
{
    public CmdWaterFriendGardenResultMessageData? cmdWaterFriendGardenResultMessageData;

    protected override void Handle(WaterFriendGardenMessage.Response m)
    {
        cmdWaterFriendGardenResultMessageData = new CmdWaterFriendGardenResultMessageData(m.SuccessCount, m.FertilizerCount);
        // The model clears the thirst marks of the pots it holds before it passes these counts on
        // to the screen.
        ZRDataSubjectManager.Instance.GetData<DialogFriendGardenData>().UpdateWaterFriendGardenResult(cmdWaterFriendGardenResultMessageData, (GardenFarmType)m.Type);
    }
}

/// <summary>The log of friends' actions in an own garden (24, 3), in the order the server sent it.</summary>
public sealed class CmdGetGardenFriendEventResponseData : ResponseReader<GardenFriendEventMessage.Response>
{
    public List<GardenFriendEventInfo> gardenFriendEventInfoList = new();

    protected override void Handle(GardenFriendEventMessage.Response m)
    {
        // ToList builds the entries once, so the model and this reader share one finished list.
        gardenFriendEventInfoList = m.Events.Select(e => new GardenFriendEventInfo(e.FriendId, (GardenEventType)e.EventType, e.DateText)).ToList();
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().RefreshGardenFriendEventData(gardenFriendEventInfoList, (GardenFarmType)m.Type);
    }
}
