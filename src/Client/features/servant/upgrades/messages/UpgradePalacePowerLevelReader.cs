using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The palace level reply (10, 350): its result code, passed to the servant data (change 10).</summary>
public sealed class UpgradePalacePowerLevelReader : ResponseToLs
{
    public byte Back;

    public UpgradePalacePowerLevelReader() : base(UpgradePalacePowerLevelMessage.Id)
    {
    }

    public void Reader(AbstractBinaryMsgReader reader)
    {
        Back = UpgradePalacePowerLevelMessage.Response.Read(reader).Back;
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Reader(reader);
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpgradePalace(Back);
    }
}
