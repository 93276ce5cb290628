namespace Protocol.Messages;

/// <summary>Posts the own seek notice (65, 62).</summary>
public static partial class AnnounceSeekPredestinyMessage
{
    public static readonly MessageId Id = new(65, 62);

    /// <summary>Client to server: the declaration.</summary>
    [WireRecord]
    public sealed partial record Request(string SeekPredestinyDeclaration) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AnnounceSeekPredestinyMessage.Id;
    }

    /// <summary>Server to client: the return code.</summary>
    [WireRecord]
    public sealed partial record Response(byte ReturnCode) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AnnounceSeekPredestinyMessage.Id;
    }
}
