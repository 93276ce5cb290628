using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The own room closed (28, 55).</summary>
public sealed class CmdReceiveResultOfCoTourismClosed : ResponseToLs
{
    public CmdReceiveResultOfCoTourismClosed() : base(CoTourismExitMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        _ = CoTourismExitMessage.Closed.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnRoomClosed();
    }
}
