using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The own faction's event log (26, 38): the reader refills its own list, which the faction data keeps (change 7).</summary>
public sealed class FactionEventListReader : ResponseToLs
{
    public int m_Count;
    public List<FactionEventListData> eventListDataDic = new();

    public FactionEventListReader() : base(FactionEventListMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = FactionEventListMessage.Response.Read(reader);
        eventListDataDic.Clear();
        m_Count = body.Events.Count;
        foreach (var e in body.Events)
            eventListDataDic.Add(new FactionEventListData
            {
                eventyears = e.Years, eventTimer = e.Timer, eventPlayerOneName = e.PlayerOne, eventPlayerTwoName = e.PlayerTwo, upDatePostType = e.PostType,
                emFactionEventType = (EmFactionEventType)e.Type, EmFactionEventSmallType = (EmFactionEventSmallType)e.SmallType, ItemId = e.ItemId, ItemCount = e.ItemCount,
            });
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateEventList(this);
    }
}
