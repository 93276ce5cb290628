namespace Protocol.Messages;

/// <summary>Composes a manual card from its pieces (12, 2).</summary>
public static partial class ComposeCardMessage
{
    public static readonly MessageId Id = new(12, 2);

    public const byte Valid = 1, AddServantError = 2, ItemReduceError = 3, PieceLess = 4, PieceIdInvalid = 5, CardIdInvalid = 6, MonsterTableError = 7;

    /// <summary>Client to server: u32 card id.</summary>
    [WireRecord]
    public sealed partial record Request(uint CardId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ComposeCardMessage.Id;
    }

    /// <summary>Server to client: u8 code; the u32 card id only for <see cref="Valid"/>.</summary>
    [WireRecord]
    public sealed partial record Response(byte ReturnCode, [When("ReturnCode == Valid")] uint CardId = 0) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ComposeCardMessage.Id;
    }
}
