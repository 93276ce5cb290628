/*
 * Builds the request to reload one friend; the response carries a type as well, which
 * CmdRefreshSingleFriendResponse passes on with the record.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for one friend's fields again (78, 30).</summary>
public sealed class CmdRefreshSingleFriendCommand : RequestLogicCommand<CmdRefreshSingleFriendCommand>, IRequestFactory<CmdRefreshSingleFriendCommand>
{
    public static CmdRefreshSingleFriendCommand Create() => new();

    public CmdRefreshSingleFriendCommand() : base(RefreshSingleFriendMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string friendId, RefreshFriendType type)
    {
        var writer = CreateNewWriter();
        // A null id is written as an empty string, and the type as one byte.
        new RefreshSingleFriendMessage.Request(friendId ?? "", (byte)type).Write(writer);
        return writer;
    }
}
