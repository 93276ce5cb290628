using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The gem upgrade reply (10, 68), passed to the servant data (change 7).</summary>
public sealed class UpgradeServantJewelReader : ResponseReader<UpgradeServantJewelMessage.Response>
{
    public UpgradeServantJewelData data = new();

    protected override void Handle(UpgradeServantJewelMessage.Response m)
    {
        data = new UpgradeServantJewelData { ServantId = m.ServantId, Back = m.Back };
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpgradeJewel(data);
    }
}
