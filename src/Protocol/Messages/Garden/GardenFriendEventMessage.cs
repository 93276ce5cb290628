namespace Protocol.Messages;

/// <summary>One logged friend action: u64 friend id, u8 event type, string date text.</summary>
[WireRecord]
public sealed partial record GardenFriendEvent(ulong FriendId, byte EventType, string DateText);

/// <summary>The log of friends' actions in the player's own garden (24, 3).</summary>
public static partial class GardenFriendEventMessage
{
    public static readonly MessageId Id = new(24, 3);

    /// <summary>Client to server: u8 garden type.</summary>
    [WireRecord]
    public sealed partial record Request(byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GardenFriendEventMessage.Id;
    }

    /// <summary>Server to client: u8 garden type, u32 count of events.</summary>
    [WireRecord]
    public sealed partial record Response(byte Type, [Count(WireType.U32)] ValueList<GardenFriendEvent> Events) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => GardenFriendEventMessage.Id;
    }
}
