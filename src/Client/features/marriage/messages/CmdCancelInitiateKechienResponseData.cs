/*
 * Reacts to the arrival of the reply alone: DoLogic leaves the reader untouched and notifies
 * DialogKechienData, so nothing here can tell one reply from another.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The own proposal was withdrawn (65, 3); the body is not read.</summary>
public sealed class CmdCancelInitiateKechienResponseData : ResponseToLs
{

    public CmdCancelInitiateKechienResponseData() : base(CancelInitiateKechienMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().NotifyCancelInitiateKechienReturn();
    }
}
