namespace Protocol.Messages;

/// <summary>Claiming the finish reward of a biography level (20, 246).</summary>
public static partial class BiographyFinishRewardMessage
{
    public static readonly MessageId Id = new(20, 246);

    /// <summary>Client to server: u32 biography, u32 level.</summary>
    [WireRecord]
    public sealed partial record Request(uint BiographyId, uint LevelId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BiographyFinishRewardMessage.Id;
    }

    /// <summary>Server to client: the claimed flag and, when set, the items.</summary>
    [WireRecord]
    public sealed partial record Response(BiographyRewardItems Reward) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BiographyFinishRewardMessage.Id;
    }
}
