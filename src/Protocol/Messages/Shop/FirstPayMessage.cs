namespace Protocol.Messages;

/// <summary>The first-pay state (21, 11).</summary>
public static partial class FirstPayMessage
{
    public static readonly MessageId Id = new(21, 11);

    /// <summary>Client to server: no body.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FirstPayMessage.Id;
    }

    /// <summary>Server to client: paid at least once, then the first-pay reward taken.</summary>
    [WireRecord]
    public sealed partial record Response(byte FirstPay, byte GetReward) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FirstPayMessage.Id;
    }
}
