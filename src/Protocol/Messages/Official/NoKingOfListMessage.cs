namespace Protocol.Messages;

/// <summary>The post has no imperial list yet (31, 9).</summary>
public static partial class NoKingOfListMessage
{
    public static readonly MessageId Id = new(31, 9);

    /// <summary>Server to client: no fields.</summary>
    [WireRecord]
    public sealed partial record Push : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => NoKingOfListMessage.Id;
    }
}
