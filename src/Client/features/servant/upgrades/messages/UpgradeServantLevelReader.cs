using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The level-up reply (10, 2), passed to the servant data (change 4).</summary>
public sealed class UpgradeServantLevelReader : ResponseToLs
{
    public UpgradeServantLevel data = new();

    public UpgradeServantLevelReader() : base(UpgradeServantLevelMessage.Id)
    {
    }

    public void Reader(AbstractBinaryMsgReader reader)
    {
        var m = UpgradeServantLevelMessage.Response.Read(reader);
        data = new UpgradeServantLevel { ServantId = m.ServantId, Back = m.Back, Number = m.Number };
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Reader(reader);
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpgradeLevel(data);
    }
}
