/*
 * Converts each event of the answer into a FactionEventListData, in message order, and then hands
 * the whole reader to DialogFactionData.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The own faction's event log (26, 38): the reader refills its own list, which the faction data keeps (change 7).</summary>
public sealed class FactionEventListReader : ResponseReader<FactionEventListMessage.Response>
{
    public int m_Count;
    public List<FactionEventListData> eventListDataDic = new();

    protected override void Handle(FactionEventListMessage.Response body)
    {
        // Without this, an answer of 3 events followed by one of 2 would leave 5 entries beside an
        // m_Count of 2.
        eventListDataDic.Clear();
        m_Count = body.Events.Count;
        foreach (var e in body.Events)
            eventListDataDic.Add(new FactionEventListData
            {
                eventyears = e.Years, eventTimer = e.Timer, eventPlayerOneName = e.PlayerOne, eventPlayerTwoName = e.PlayerTwo, upDatePostType = e.PostType,
                emFactionEventType = (EmFactionEventType)e.Type, EmFactionEventSmallType = (EmFactionEventSmallType)e.SmallType, ItemId = e.ItemId, ItemCount = e.ItemCount,
            });
        // Comes last so that the receiver finds the list complete; an empty answer still gets
        // here, with no entries.
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateEventList(this);
    }
}
