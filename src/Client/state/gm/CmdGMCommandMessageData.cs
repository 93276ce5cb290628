using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The server's answer to a GM command (1, 201): non-zero for success.</summary>
public sealed class CmdGMCommandMessageData : ResponseToLs
{
    public byte Ok;

    public CmdGMCommandMessageData() : base(CmdGMCommandMessageDataRequest.Module, CmdGMCommandMessageDataRequest.Command201) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Ok = reader.ReadUint8();
        ZRDataSubjectManager.Instance.GetData<DialogGMCommandData>().UpdateOk(Ok != 0);
    }
}
