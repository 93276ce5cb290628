namespace Protocol.Messages;

/// <summary>Wearing another head picture (6, 8).</summary>
public static partial class AlterHeadPicMessage
{
    public static readonly MessageId Id = new(6, 8);

    /// <summary>Client to server: the head picture id.</summary>
    [WireRecord]
    public sealed partial record Request(uint PicId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AlterHeadPicMessage.Id;
    }

    /// <summary>Server to client: the id, then the return code (1 accepted).</summary>
    [WireRecord]
    public sealed partial record Response(uint PicId, byte RetCode) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AlterHeadPicMessage.Id;
    }
}
