using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The star-up reply (10, 155), passed to the servant data (change 3).</summary>
public sealed class UpgradeStarReader : ResponseToLs
{
    public UpgradeServantStarData StarData = new();

    public UpgradeStarReader() : base(UpgradeStarMessage.Id)
    {
    }

    public void Reader(AbstractBinaryMsgReader reader)
    {
        var m = UpgradeStarMessage.Response.Read(reader);
        StarData = new UpgradeServantStarData { ServantId = m.ServantId, Back = m.Back };
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Reader(reader);
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdateUpgradeStar(StarData);
    }
}
