using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Whether the role may bribe (26, 2), handed to the faction data (change 28).</summary>
public sealed class CmdGetBriberyResultFromLs : ResponseToLs
{
    public BriberyResultType type;

    public CmdGetBriberyResultFromLs() : base(FactionBriberyMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        type = (BriberyResultType)FactionBriberyMessage.Response.Read(reader).Result;
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().ShowBriberyNumIsEnough(type);
    }
}
