using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The treasure level reply (10, 567): its result code, passed to the servant data (change 13).</summary>
public sealed class UpgradeTreasureLevelReader : ResponseToLs
{
    public byte Back;

    public UpgradeTreasureLevelReader() : base(UpgradeTreasureLevelMessage.Id)
    {
    }

    public void Reader(AbstractBinaryMsgReader reader)
    {
        Back = UpgradeTreasureLevelMessage.Response.Read(reader).Back;
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Reader(reader);
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpgradeTreasureLevel(Back);
    }
}
