using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The awakening reply (10, 4): its result code, passed to the servant data (change 8).</summary>
public sealed class UpgradeServantAwakeningReader : ResponseToLs
{
    public byte Back;

    public UpgradeServantAwakeningReader() : base(UpgradeServantAwakeningMessage.Id)
    {
    }

    public void Reader(AbstractBinaryMsgReader reader)
    {
        Back = UpgradeServantAwakeningMessage.Response.Read(reader).Back;
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Reader(reader);
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdateAwaken(Back);
    }
}
