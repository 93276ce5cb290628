/*
 * Builds a request without fields: it lists no applicants, unlike CmdAgreeAllApplyFriendCommand,
 * whose caller must supply the ids.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Refuses every pending application (78, 13).</summary>
public sealed class CmdRefuseAddFriendCommand : RequestLogicCommand<CmdRefuseAddFriendCommand>, IRequestFactory<CmdRefuseAddFriendCommand>
{
    public static CmdRefuseAddFriendCommand Create() => new();

    public CmdRefuseAddFriendCommand() : base(RefuseAddFriendMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
