namespace Protocol.Messages;

/// <summary>Exchanges favourability for love value, or buys it (65, 31).</summary>
public static partial class ObtainLoveValueMessage
{
    public static readonly MessageId Id = new(65, 31);

    /// <summary>Client to server: the obtain type (1 favourability, 2 gold).</summary>
    [WireRecord]
    public sealed partial record Request(byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ObtainLoveValueMessage.Id;
    }

    /// <summary>Server to client: the obtain type, its return code.</summary>
    [WireRecord]
    public sealed partial record Response(byte ObtainType, byte ReturnCode) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ObtainLoveValueMessage.Id;
    }
}
