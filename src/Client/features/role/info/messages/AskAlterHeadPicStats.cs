/*
 * Input packs the picture id into a new writer and returns it; the caller has to send that writer,
 * since nothing here passes it to the connection.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Wears another head picture (6, 8).</summary>
public sealed class AskAlterHeadPicStats : RequestLogicCommand<AskAlterHeadPicStats>, IRequestFactory<AskAlterHeadPicStats>
{
    public static AskAlterHeadPicStats Create() => new();

    public AskAlterHeadPicStats() : base(AlterHeadPicMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Input(uint id)
    {
        var writer = CreateNewWriter();
        new AlterHeadPicMessage.Request(id).Write(writer);
        return writer;
    }
}
