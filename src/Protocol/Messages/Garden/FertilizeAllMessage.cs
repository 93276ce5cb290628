namespace Protocol.Messages;

/// <summary>Fertilises every growing pot of a garden (24, 5).</summary>
public static partial class FertilizeAllMessage
{
    public static readonly MessageId Id = new(24, 5);

    /// <summary>Client to server: u8 garden type.</summary>
    [WireRecord]
    public sealed partial record Request(byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FertilizeAllMessage.Id;
    }

    /// <summary>Server to client: u8 garden type, u8 success.</summary>
    [WireRecord]
    public sealed partial record Response(byte Type, byte Success) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FertilizeAllMessage.Id;
    }
}
