/*
 * Builds the message that asks to view a co-tourism room; Writer returns it filled, and the caller
 * does the sending.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Views a room (28, 38): host id, content id.</summary>
public sealed class CmdCoTourismReviewRoom : RequestLogicCommand<CmdCoTourismReviewRoom>, IRequestFactory<CmdCoTourismReviewRoom>
{
    public static CmdCoTourismReviewRoom Create() => new();

    public CmdCoTourismReviewRoom() : base(CoTourismReviewMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string hostId, string contentId)
    {
        var writer = CreateNewWriter();
        // A null host or content id goes out as an empty string.
        new CoTourismReviewMessage.Request(hostId ?? string.Empty, contentId ?? string.Empty).Write(writer);
        return writer;
    }
}
