/*
 * Builds the removal request; the result comes back as DeleteFriendResultMessage, while the push
 * of DeleteFriendMessage reports a removal by the other side.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Ends a friendship (78, 11).</summary>
[FeatureFace]
public sealed class CmdDeleteFriendCommand : RequestLogicCommand<CmdDeleteFriendCommand>, IRequestFactory<CmdDeleteFriendCommand>
{
    public static CmdDeleteFriendCommand Create() => new();

    public CmdDeleteFriendCommand() : base(DeleteFriendMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string targetId)
    {
        var writer = CreateNewWriter();
        // A null id is written as an empty string.
        new DeleteFriendMessage.Request(targetId ?? "").Write(writer);
        return writer;
    }
}
