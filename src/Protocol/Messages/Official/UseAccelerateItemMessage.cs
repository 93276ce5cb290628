namespace Protocol.Messages;

/// <summary>Speeds a running appointment task up with items (45, 5).</summary>
public static partial class UseAccelerateItemMessage
{
    public static readonly MessageId Id = new(45, 5);

    /// <summary>Client to server: u32 item id, u32 items to spend, u32 task number.</summary>
    [WireRecord]
    public sealed partial record Request(uint ItemId, uint CostNum, uint TaskNum) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UseAccelerateItemMessage.Id;
    }

    /// <summary>Server to client: u32 task number, u32 its remaining seconds (read by the client only for a task it lists).</summary>
    [WireRecord]
    public sealed partial record Response(uint TaskNum, uint RemainTime) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UseAccelerateItemMessage.Id;
    }
}
