namespace Protocol.Messages;

/// <summary>Wearing another head-picture frame (6, 9).</summary>
public static partial class AlterHeadFrameMessage
{
    public static readonly MessageId Id = new(6, 9);

    /// <summary>Client to server: the head-picture frame id.</summary>
    [WireRecord]
    public sealed partial record Request(uint PicId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AlterHeadFrameMessage.Id;
    }

    /// <summary>Server to client: the id, then the return code (1 accepted).</summary>
    [WireRecord]
    public sealed partial record Response(uint PicId, byte RetCode) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AlterHeadFrameMessage.Id;
    }
}
