namespace Protocol.Messages;

/// <summary>Resets the stroll plan (33, 4).</summary>
public static partial class ResetRambleTaskMessage
{
    public static readonly MessageId Id = new(33, 4);

    public const byte Succeed = 1, VipInsufficient = 2, IngotInsufficient = 3;

    /// <summary>Client to server: the stroll's companion (u32).</summary>
    [WireRecord]
    public sealed partial record Request(uint NpcId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ResetRambleTaskMessage.Id;
    }

    /// <summary>Server to client: the result (u8: 1 done, 2 no resets left at the VIP level, 3 too few ingots).</summary>
    [WireRecord]
    public sealed partial record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ResetRambleTaskMessage.Id;
    }
}
