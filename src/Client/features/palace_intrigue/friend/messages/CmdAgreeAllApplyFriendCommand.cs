/*
 * Builds the request that accepts several applicants at once; its answer has a separate message id
 * and is handled by CmdReceiveAgreeAllApplyFriendResponse.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Agrees to the listed applications (78, 14).</summary>
public sealed class CmdAgreeAllApplyFriendCommand : RequestLogicCommand<CmdAgreeAllApplyFriendCommand>, IRequestFactory<CmdAgreeAllApplyFriendCommand>
{
    public static CmdAgreeAllApplyFriendCommand Create() => new();

    public CmdAgreeAllApplyFriendCommand() : base(AgreeAllApplyFriendMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(IReadOnlyList<string> playerIdList)
    {
        var writer = CreateNewWriter();
        // The caller chooses the ids; none are taken from the friend data here.
        new AgreeAllApplyFriendMessage.Request(new ValueList<string>(playerIdList)).Write(writer);
        return writer;
    }
}
