namespace Protocol.Messages;

/// <summary>Hands in items of a faction staff task (26, 201).</summary>
public static partial class ContributionStaffTaskMessage
{
    public static readonly MessageId Id = new(26, 201);

    /// <summary>Results: handed in, too few held, more than the task still wants, not the task's item or no such task.</summary>
    public const byte Succeed = 0, ItemLack = 1, OverWanted = 2, WrongTask = 3;

    /// <summary>Client to server: u32 the task, u32 the item, u32 the count.</summary>
    [WireRecord]
    public sealed partial record Request(uint TaskId, uint ItemId, uint ItemCount) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ContributionStaffTaskMessage.Id;
    }

    /// <summary>Server to client: u32 the task, u8 the result.</summary>
    [WireRecord]
    public sealed partial record Response(uint TaskId, byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ContributionStaffTaskMessage.Id;
    }
}
