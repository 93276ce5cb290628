namespace Protocol.Messages;

/// <summary>The head picture and frame of some role (6, 14).</summary>
public static partial class HeadPicPrimaryMessage
{
    public static readonly MessageId Id = new(6, 14);

    /// <summary>Client to server: the role's unique id.</summary>
    [WireRecord]
    public sealed partial record Request(string Uid) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => HeadPicPrimaryMessage.Id;
    }

    /// <summary>Server to client: the uid, its head picture and its frame.</summary>
    [WireRecord]
    public sealed partial record Response(string Uid, uint HeadPicId, uint FrameId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => HeadPicPrimaryMessage.Id;
    }
}
