using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Somebody silenced the player (28, 19, pushed).</summary>
public sealed class CmdReceiveBeShutedupResult : ResponseToLs
{
    public CmdReceiveBeShutedupResult() : base(BeShutedupMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().BeShuted(BeShutedupMessage.Push.Read(reader).Name);
    }
}
