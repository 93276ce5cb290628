/*
 * Builds and sends the query for one hall list, chosen by a single type byte; Send passes Writer's
 * result to ClientContext.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for one list of the hall (65, 60).</summary>
public sealed class CmdUpdateSeekPredestinyDataRequest : RequestLogicCommand<CmdUpdateSeekPredestinyDataRequest>, IRequestFactory<CmdUpdateSeekPredestinyDataRequest>
{
    public static CmdUpdateSeekPredestinyDataRequest Create() => new();

    public CmdUpdateSeekPredestinyDataRequest() : base(SeekPredestinyDataMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(SeekPredestinySubsystemType type)
    {
        var writer = CreateNewWriter();
        // Only the type is sent, with no page or count, so the caller cannot limit the list here.
        new SeekPredestinyDataMessage.Request((byte)type).Write(writer);
        return writer;
    }

    public void Send(SeekPredestinySubsystemType type) => ClientContext.Send(Writer(type));
}
