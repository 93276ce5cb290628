/*
 * Input writes the frame id into a new writer and hands that writer back, so the frame change goes
 * out only when the caller sends the result.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Wears another head-picture frame (6, 9).</summary>
public sealed class AskAlterFrameOfHeadPicStats : RequestLogicCommand<AskAlterFrameOfHeadPicStats>, IRequestFactory<AskAlterFrameOfHeadPicStats>
{
    public static AskAlterFrameOfHeadPicStats Create() => new();

    public AskAlterFrameOfHeadPicStats() : base(AlterHeadFrameMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Input(uint id)
    {
        var writer = CreateNewWriter();
        new AlterHeadFrameMessage.Request(id).Write(writer);
        return writer;
    }
}
