using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The host's outing ended (28, 52).</summary>
public sealed class CmdReceiveResultOfCoTourismEnding : ResponseToLs
{
    public CmdReceiveResultOfCoTourismEnding() : base(CoTourismEndingMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        _ = CoTourismEndingMessage.Push.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnEnding();
    }
}
