using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The palace level reply (10, 350): its result code, passed to the servant data (change 10).</summary>
public sealed class UpgradePalacePowerLevelReader : ResponseReader<UpgradePalacePowerLevelMessage.Response>
{
    public byte Back;

    protected override void Handle(UpgradePalacePowerLevelMessage.Response m)
    {
        Back = m.Back;
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpgradePalace(Back);
    }
}
