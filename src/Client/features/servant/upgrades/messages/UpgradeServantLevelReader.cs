/*
 * Copies each decoded level-up reply into a new object, stores it and passes it to the servant
 * data.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The level-up reply (10, 2), passed to the servant data (change 4).</summary>
public sealed class UpgradeServantLevelReader : ResponseReader<UpgradeServantLevelMessage.Response>
{
    public UpgradeServantLevel data = new();

    protected override void Handle(UpgradeServantLevelMessage.Response m)
    {
        // All and NeedItemId keep their defaults, false and 0, whatever was requested.
        data = new UpgradeServantLevel { ServantId = m.ServantId, Back = m.Back, Number = m.Number };
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpgradeLevel(data);
    }
}
