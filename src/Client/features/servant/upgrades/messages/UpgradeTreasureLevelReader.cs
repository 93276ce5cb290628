using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The treasure level reply (10, 567): its result code, passed to the servant data (change 13).</summary>
public sealed class UpgradeTreasureLevelReader : ResponseReader<UpgradeTreasureLevelMessage.Response>
{
    public byte Back;

    protected override void Handle(UpgradeTreasureLevelMessage.Response m)
    {
        Back = m.Back;
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpgradeTreasureLevel(Back);
    }
}
