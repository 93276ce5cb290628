using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The server's answer to a GM command (1, 201): non-zero for success.</summary>
public sealed class CmdGMCommandMessageData : ResponseToLs
{
    public byte Ok;

    public CmdGMCommandMessageData() : base(GmCommandMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Ok = GmCommandMessage.Response.Read(reader).Ok;
        ZRDataSubjectManager.Instance.GetData<DialogGMCommandData>().UpdateOk(Ok != 0);
    }
}
