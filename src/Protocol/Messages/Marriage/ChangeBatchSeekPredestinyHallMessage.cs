namespace Protocol.Messages;

/// <summary>The next batch of the hall (65, 65).</summary>
public static partial class ChangeBatchSeekPredestinyHallMessage
{
    public static readonly MessageId Id = new(65, 65);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ChangeBatchSeekPredestinyHallMessage.Id;
    }

    /// <summary>Server to client: the return code.</summary>
    [WireRecord]
    public sealed partial record Response(byte ReturnCode) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ChangeBatchSeekPredestinyHallMessage.Id;
    }
}
