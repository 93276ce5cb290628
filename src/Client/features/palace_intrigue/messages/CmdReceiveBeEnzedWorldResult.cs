using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>Another player granted grace to the world (28, 17, pushed).</summary>
public sealed class CmdReceiveBeEnzedWorldResult : ResponseReader<BeEnzedWorldMessage.Push>
{
    protected override void Handle(BeEnzedWorldMessage.Push m)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().ReceiveOtherZada(m.SponsorName);
    }
}
