/*
 * Builds the message that leaves a viewed co-tourism room; Writer only returns the filled writer,
 * and sending it is up to the caller.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Leaves a room only looked at (28, 55): host id, content id.</summary>
public sealed class CmdCoTourismExitRoom : RequestLogicCommand<CmdCoTourismExitRoom>, IRequestFactory<CmdCoTourismExitRoom>
{
    public static CmdCoTourismExitRoom Create() => new();

    public CmdCoTourismExitRoom() : base(CoTourismExitMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string hostId, string contentId)
    {
        var writer = CreateNewWriter();
        // A null id is written as an empty string.
        new CoTourismExitMessage.Request(hostId ?? string.Empty, contentId ?? string.Empty).Write(writer);
        return writer;
    }
}
