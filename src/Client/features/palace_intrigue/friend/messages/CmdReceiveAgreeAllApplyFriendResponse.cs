/*
 * Gives the agree-all result message a handler that leaves the body unread, so the friend data
 * does not change here.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The agree-all answer (78, 15): accepted and ignored.</summary>
public sealed class CmdReceiveAgreeAllApplyFriendResponse : ResponseToLs
{
    public CmdReceiveAgreeAllApplyFriendResponse() : base(AgreeAllApplyFriendResultMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        _ = reader;
    }
}
