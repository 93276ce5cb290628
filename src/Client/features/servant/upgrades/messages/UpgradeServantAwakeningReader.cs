using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The awakening reply (10, 4): its result code, passed to the servant data (change 8).</summary>
public sealed class UpgradeServantAwakeningReader : ResponseReader<UpgradeServantAwakeningMessage.Response>
{
    public byte Back;

    protected override void Handle(UpgradeServantAwakeningMessage.Response m)
    {
        Back = m.Back;
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdateAwaken(Back);
    }
}
