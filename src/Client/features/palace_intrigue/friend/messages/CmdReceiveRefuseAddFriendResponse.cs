/*
 * Handles the answer that shares its message id with CmdRefuseAddFriendCommand, leaving the body
 * unread and the friend data unchanged.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The refuse-all answer (78, 13): accepted and ignored.</summary>
public sealed class CmdReceiveRefuseAddFriendResponse : ResponseToLs
{
    public CmdReceiveRefuseAddFriendResponse() : base(RefuseAddFriendMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        _ = reader;
    }
}
