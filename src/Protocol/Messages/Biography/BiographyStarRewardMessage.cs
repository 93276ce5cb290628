namespace Protocol.Messages;

/// <summary>Claiming one of a biography's three star rewards (20, 214).</summary>
public static partial class BiographyStarRewardMessage
{
    public static readonly MessageId Id = new(20, 214);

    /// <summary>Client to server: u32 biography, then u8 reward number (1 to 3).</summary>
    [WireRecord]
    public sealed partial record Request(uint BiographyId, byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BiographyStarRewardMessage.Id;
    }

    /// <summary>Server to client: the claimed flag and, when set, the items.</summary>
    [WireRecord]
    public sealed partial record Response(BiographyRewardItems Reward) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BiographyStarRewardMessage.Id;
    }
}
