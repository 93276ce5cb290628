using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The equipment upgrade reply (10, 20), passed to the servant data (change 6).</summary>
public sealed class UpgradeServantEquipmentReader : ResponseToLs
{
    public UpgradeServantEquipmentData data = new();

    public UpgradeServantEquipmentReader() : base(UpgradeServantEquipmentMessage.Id)
    {
    }

    public void Reader(AbstractBinaryMsgReader reader)
    {
        var m = UpgradeServantEquipmentMessage.Response.Read(reader);
        data = new UpgradeServantEquipmentData { ServantId = m.ServantId, Back = m.Back, Number = m.Number };
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Reader(reader);
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpgradeEquipment(data);
    }
}
