namespace Protocol.Messages;

/// <summary>The collection manual's cards (12, 1).</summary>
public static partial class UpdateManualMessage
{
    public static readonly MessageId Id = new(12, 1);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateManualMessage.Id;
    }

    /// <summary>One card: u32 card id, u8 job group, u32 quality, u8 owned, u32 piece item, u32 pieces needed, u32 pieces held.</summary>
    [WireRecord]
    public sealed partial record Card(uint CardId, byte JobType, uint Quality, bool IsOwn, uint PieceId, uint TotalPieceNum, uint OwnPieceNum)
    {
        public const int Bytes = 22;
    }

    /// <summary>Server to client: i32 cards in the manual, i32 owned, then as many cards as the first count says.</summary>
    [WireRecord]
    public sealed partial record Response(int TotalCardCount, int CurOwnCount, [CountIn("TotalCardCount")] ValueList<Card> Cards) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpdateManualMessage.Id;
    }
}
