using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The grid-purchase reply (4, 115): the result byte, handed to the item data.</summary>
public sealed class BuyBagGridReader : ResponseToLs
{
    public BuyBagGridReader() : base(BuyBagGridMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().BackBuyGrid(Reader(reader));

    /// <summary>Reads the result byte.</summary>
    public static byte Reader(AbstractBinaryMsgReader reader) => BuyBagGridMessage.Response.Read(reader).Result;
}
