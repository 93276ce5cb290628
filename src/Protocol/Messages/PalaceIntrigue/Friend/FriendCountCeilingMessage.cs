namespace Protocol.Messages;

/// <summary>The most friends the player may have (16, 13, pushed).</summary>
public static partial class FriendCountCeilingMessage
{
    public static readonly MessageId Id = new(16, 13);

    /// <summary>Server to client: i32 ceiling.</summary>
    [WireRecord]
    public sealed partial record Push(int Ceiling) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => FriendCountCeilingMessage.Id;
    }
}
