namespace Protocol.Messages;

/// <summary>Activating one bond slot of a servant (10, 211).</summary>
public static partial class ActivationKizunaMessage
{
    public static readonly MessageId Id = new(10, 211);

    /// <summary>Result of <see cref="Response"/> for an activated bond.</summary>
    public const byte Success = 1;

    public const byte Refused = 0;

    /// <summary>Client to server: u32 servant id, u8 bond slot (1 to 6).</summary>
    [WireRecord]
    public sealed partial record Request(uint ServantId, byte Slot) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ActivationKizunaMessage.Id;
    }

    /// <summary>Server to client: u32 servant id, u8 result.</summary>
    [WireRecord]
    public sealed partial record Response(uint ServantId, byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ActivationKizunaMessage.Id;
    }
}
