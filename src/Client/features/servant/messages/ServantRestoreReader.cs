using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The restore reply (10, 597): the result and the items given back, handed to the servant data (change 20).</summary>
public sealed class ServantRestoreReader : ResponseToLs
{
    public ServantRestoreReader() : base(ServantRestoreMessage.Id)
    {
    }

    public ServantRestoreData Reader(AbstractBinaryMsgReader reader)
    {
        var m = ServantRestoreMessage.Response.Read(reader);
        var data = new ServantRestoreData { Back = m.Back };
        foreach (var item in m.Items)
        {
            data.ItemIdList.Add(item.ItemId);
            data.ItemNumberList.Add(item.Count);
        }
        return data;
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().ServantRestoreBack(Reader(reader));
}
