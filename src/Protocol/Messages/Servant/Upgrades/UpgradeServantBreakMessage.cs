namespace Protocol.Messages;

/// <summary>A servant's break-through (10, 3).</summary>
public static partial class UpgradeServantBreakMessage
{
    public static readonly MessageId Id = new(10, 3);

    /// <summary>Result codes of <see cref="Response"/>.</summary>
    public const byte LevelShort = 3, ItemShort = 4, Done = 5, Refused = 6;

    /// <summary>Client to server: u32 servant id.</summary>
    [WireRecord]
    public sealed partial record Request(uint ServantId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpgradeServantBreakMessage.Id;
    }

    /// <summary>Server to client: u32 servant id, u8 result.</summary>
    [WireRecord]
    public sealed partial record Response(uint ServantId, byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpgradeServantBreakMessage.Id;
    }
}
