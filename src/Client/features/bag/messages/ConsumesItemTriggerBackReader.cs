using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The item-consumed trigger (101, 132): recorded as the gained trigger is.</summary>
public sealed class ConsumesItemTriggerBackReader : ResponseReader<ItemTriggerMessage.Consume>
{
    protected override void Handle(ItemTriggerMessage.Consume m)
    {
        NetworkEngine.Instance.RecordPlayerAction(GetItemTriggerBackReader.ActionType, GetItemTriggerBackReader.ActionText(m.Item, m.Amount));
    }
}
