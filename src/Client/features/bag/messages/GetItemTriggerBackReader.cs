using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The item-gained trigger (101, 131): recorded as player action 3 with the text "number+amount".</summary>
public sealed class GetItemTriggerBackReader : ResponseToLs
{
    public const byte ActionType = 3;

    public GetItemTriggerBackReader() : base(ItemTriggerMessage.GetId)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = ItemTriggerMessage.Get.Read(reader);
        NetworkEngine.Instance.RecordPlayerAction(ActionType, ActionText(m.Item, m.Amount));
    }

    /// <summary>The number and the signed amount in decimal, joined by "+".</summary>
    public static string ActionText(uint item, int amount) =>
        item.ToString(System.Globalization.CultureInfo.InvariantCulture) + "+" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
