namespace Protocol.Messages;

/// <summary>A divorce of one kind (65, 90).</summary>
public static partial class KechienDivorceMessage
{
    public static readonly MessageId Id = new(65, 90);

    /// <summary>Client to server: the divorce type.</summary>
    [WireRecord]
    public sealed partial record Request(byte DivorceType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => KechienDivorceMessage.Id;
    }

    /// <summary>Server to client: the divorce type, its return code.</summary>
    [WireRecord]
    public sealed partial record Response(byte DivorceType, byte ReturnCode) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => KechienDivorceMessage.Id;
    }
}
