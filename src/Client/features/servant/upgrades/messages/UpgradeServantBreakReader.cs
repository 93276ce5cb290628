using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The break-through reply (10, 3), passed to the servant data (change 2).</summary>
public sealed class UpgradeServantBreakReader : ResponseToLs
{
    public UpgradeServantBreakData BreakData = new();

    public UpgradeServantBreakReader() : base(UpgradeServantBreakMessage.Id)
    {
    }

    public void Reader(AbstractBinaryMsgReader reader)
    {
        var m = UpgradeServantBreakMessage.Response.Read(reader);
        BreakData = new UpgradeServantBreakData { ServantId = m.ServantId, Back = m.Back };
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Reader(reader);
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdateBreak(BreakData);
    }
}
