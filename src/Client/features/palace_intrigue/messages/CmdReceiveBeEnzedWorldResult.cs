using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Another player granted grace to the world (28, 17, pushed).</summary>
public sealed class CmdReceiveBeEnzedWorldResult : ResponseToLs
{
    public CmdReceiveBeEnzedWorldResult() : base(BeEnzedWorldMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().ReceiveOtherZada(BeEnzedWorldMessage.Push.Read(reader).SponsorName);
    }
}
