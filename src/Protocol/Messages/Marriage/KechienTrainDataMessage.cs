namespace Protocol.Messages;

/// <summary>The couple's training position (65, 20).</summary>
public static partial class KechienTrainDataMessage
{
    public static readonly MessageId Id = new(65, 20);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => KechienTrainDataMessage.Id;
    }

    /// <summary>Server to client: order, level.</summary>
    [WireRecord]
    public sealed partial record Response(uint Order, uint Lv) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => KechienTrainDataMessage.Id;
    }
}
