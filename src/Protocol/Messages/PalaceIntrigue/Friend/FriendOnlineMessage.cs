namespace Protocol.Messages;

/// <summary>A friend came online or went offline (78, 93, pushed).</summary>
public static partial class FriendOnlineMessage
{
    public static readonly MessageId Id = new(78, 93);

    /// <summary>Server to client: the friend's id and u8 online.</summary>
    [WireRecord]
    public sealed partial record Push(string FriendId, bool Online) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => FriendOnlineMessage.Id;
    }
}
