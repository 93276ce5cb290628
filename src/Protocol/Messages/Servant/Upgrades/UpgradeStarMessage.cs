namespace Protocol.Messages;

/// <summary>A servant's next star (10, 155).</summary>
public static partial class UpgradeStarMessage
{
    public static readonly MessageId Id = new(10, 155);

    /// <summary>Result codes of <see cref="Response"/>.</summary>
    public const byte AtMaximum = 2, Done = 3, ItemShort = 4;

    /// <summary>Client to server: u32 servant id.</summary>
    [WireRecord]
    public sealed partial record Request(uint ServantId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpgradeStarMessage.Id;
    }

    /// <summary>Server to client: u32 servant id, u8 result.</summary>
    [WireRecord]
    public sealed partial record Response(uint ServantId, byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpgradeStarMessage.Id;
    }
}
