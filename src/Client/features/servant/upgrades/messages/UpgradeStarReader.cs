/*
 * Keeps the latest star-up reply in StarData and passes the same object to the servant data.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The star-up reply (10, 155), passed to the servant data (change 3).</summary>
public sealed class UpgradeStarReader : ResponseReader<UpgradeStarMessage.Response>
{
    public UpgradeServantStarData StarData = new();

    protected override void Handle(UpgradeStarMessage.Response m)
    {
        // A new object per reply leaves one kept from an earlier reply unchanged.
        StarData = new UpgradeServantStarData { ServantId = m.ServantId, Back = m.Back };
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdateUpgradeStar(StarData);
    }
}
