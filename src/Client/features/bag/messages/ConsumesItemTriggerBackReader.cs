using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The item-consumed trigger (101, 132): recorded as the gained trigger is.</summary>
public sealed class ConsumesItemTriggerBackReader : ResponseToLs
{
    public ConsumesItemTriggerBackReader() : base(ItemTriggerMessage.ConsumeId)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = ItemTriggerMessage.Consume.Read(reader);
        NetworkEngine.Instance.RecordPlayerAction(GetItemTriggerBackReader.ActionType, GetItemTriggerBackReader.ActionText(m.Item, m.Amount));
    }
}
