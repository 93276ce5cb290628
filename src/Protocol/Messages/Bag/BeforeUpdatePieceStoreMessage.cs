namespace Protocol.Messages;

/// <summary>A piece-store refresh (13, 2): asked for with its type; the answer says how many are left.</summary>
public static partial class BeforeUpdatePieceStoreMessage
{
    public static readonly MessageId Id = new(13, 2);

    public const byte Valid = 1, MoneyLess = 2, ItemLess = 3, NoTimes = 4, IsReseting = 5;

    /// <summary>Client to server: u8 the refresh type.</summary>
    [WireRecord]
    public sealed partial record Request(byte RefreshType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BeforeUpdatePieceStoreMessage.Id;
    }

    /// <summary>Server to client: u8 refresh type, u8 code, u32 refreshes left.</summary>
    [WireRecord]
    public sealed partial record Response(byte RefreshType, byte ReturnCode, uint RefreshTimes) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BeforeUpdatePieceStoreMessage.Id;
    }
}
