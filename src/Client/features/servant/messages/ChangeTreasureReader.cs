using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The treasure change reply (10, 751): done when the byte is not 0 (change 14).</summary>
public sealed class ChangeTreasureReader : ResponseToLs
{
    public bool Back;

    public ChangeTreasureReader() : base(ChangeTreasureMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Back = ChangeTreasureMessage.Response.Read(reader).Back != 0;
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().ChangeTreasure(Back);
    }
}
