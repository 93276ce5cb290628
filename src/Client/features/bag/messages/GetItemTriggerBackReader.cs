using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The item-gained trigger (101, 131): recorded as player action 3 with the text "number+amount".</summary>
public sealed class GetItemTriggerBackReader : ResponseReader<ItemTriggerMessage.Get>
{
    public const byte ActionType = 3;

    protected override void Handle(ItemTriggerMessage.Get m)
    {
        NetworkEngine.Instance.RecordPlayerAction(ActionType, ActionText(m.Item, m.Amount));
    }

    /// <summary>The number and the signed amount in decimal, joined by "+".</summary>
    public static string ActionText(uint item, int amount) =>
        item.ToString(System.Globalization.CultureInfo.InvariantCulture) + "+" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
