using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The silencing's result (28, 9).</summary>
public sealed class CmdReceiveShutupOtherResult : ResponseToLs
{
    public CmdReceiveShutupOtherResult() : base(ShutupOtherMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = ShutupOtherMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().ShutOther((ShutErrorState)r.State, r.TargetId, r.TargetName, r.Merit);
    }
}
