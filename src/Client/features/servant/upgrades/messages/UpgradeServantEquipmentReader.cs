/*
 * Turns each decoded reply into a new data object that both the field and the servant data
 * receive.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The equipment upgrade reply (10, 20), passed to the servant data (change 6).</summary>
public sealed class UpgradeServantEquipmentReader : ResponseReader<UpgradeServantEquipmentMessage.Response>
{
    /// <summary>
    /// Starts as an empty object, so reading it before any reply gives zeros, not null.
    /// </summary>
    public UpgradeServantEquipmentData data = new();

    protected override void Handle(UpgradeServantEquipmentMessage.Response m)
    {
        data = new UpgradeServantEquipmentData { ServantId = m.ServantId, Back = m.Back, Number = m.Number };
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpgradeEquipment(data);
    }
}
