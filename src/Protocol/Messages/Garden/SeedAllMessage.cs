namespace Protocol.Messages;

/// <summary>Plants one seed in the empty owned pots of a garden (24, 7); the server picks the pots.</summary>
public static partial class SeedAllMessage
{
    public static readonly MessageId Id = new(24, 7);

    /// <summary>Client to server: u8 garden type, u32 seed item.</summary>
    [WireRecord]
    public sealed partial record Request(byte Type, uint SeedId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SeedAllMessage.Id;
    }

    /// <summary>Server to client: u8 garden type, u8 success.</summary>
    [WireRecord]
    public sealed partial record Response(byte Type, byte Success) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => SeedAllMessage.Id;
    }
}
