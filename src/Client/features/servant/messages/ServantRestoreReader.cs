using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The restore reply (10, 597): the result and the items given back, handed to the servant data (change 20).</summary>
public sealed class ServantRestoreReader : ResponseReader<ServantRestoreMessage.Response>
{
    protected override void Handle(ServantRestoreMessage.Response m) =>
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().ServantRestoreBack(Read(m));

    public static ServantRestoreData Read(ServantRestoreMessage.Response m)
    {
        var data = new ServantRestoreData { Back = m.Back };
        foreach (var item in m.Items)
        {
            data.ItemIdList.Add(item.ItemId);
            data.ItemNumberList.Add(item.Count);
        }
        return data;
    }
}
