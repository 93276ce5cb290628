/*
 * Builds the request that accepts one applicant by id and name; CmdAgreeApplyFriendNewResponse
 * reads the answer, which belongs to the same message.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Agrees to one application (78, 5).</summary>
public sealed class CmdAgreeApplyFriendCommand : RequestLogicCommand<CmdAgreeApplyFriendCommand>, IRequestFactory<CmdAgreeApplyFriendCommand>
{
    public static CmdAgreeApplyFriendCommand Create() => new();

    public CmdAgreeApplyFriendCommand() : base(AgreeApplyFriendMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string playerId, string playerName)
    {
        var writer = CreateNewWriter();
        // A null id or name is written as an empty string.
        new AgreeApplyFriendMessage.Request(playerId ?? "", playerName ?? "").Write(writer);
        return writer;
    }
}
