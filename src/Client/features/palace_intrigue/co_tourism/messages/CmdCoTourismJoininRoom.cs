/*
 * Builds the message that takes a seat in a co-tourism room; Writer returns it for the caller to
 * send.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Takes a seat of a room (28, 45): host id, content id, seat.</summary>
public sealed class CmdCoTourismJoininRoom : RequestLogicCommand<CmdCoTourismJoininRoom>, IRequestFactory<CmdCoTourismJoininRoom>
{
    public static CmdCoTourismJoininRoom Create() => new();

    public CmdCoTourismJoininRoom() : base(CoTourismJoinMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string hostId, string contentId, int index)
    {
        var writer = CreateNewWriter();
        // Null ids become empty strings, while the seat index is passed on as given, without a
        // range check.
        new CoTourismJoinMessage.Request(hostId ?? string.Empty, contentId ?? string.Empty, index).Write(writer);
        return writer;
    }
}
