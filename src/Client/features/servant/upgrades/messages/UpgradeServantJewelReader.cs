using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The gem upgrade reply (10, 68), passed to the servant data (change 7).</summary>
public sealed class UpgradeServantJewelReader : ResponseToLs
{
    public UpgradeServantJewelData data = new();

    public UpgradeServantJewelReader() : base(UpgradeServantJewelMessage.Id)
    {
    }

    public void Reader(AbstractBinaryMsgReader reader)
    {
        var m = UpgradeServantJewelMessage.Response.Read(reader);
        data = new UpgradeServantJewelData { ServantId = m.ServantId, Back = m.Back };
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Reader(reader);
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpgradeJewel(data);
    }
}
